/*
 * Holds the help text as one compile-time constant. Nothing links it to the code it describes: the
 * sizes repeat constants in Options, and the option list repeats the cases in OptionsParser.Parse.
 * A change there has to be copied here by hand, for example the 960 that stands for
 * Options.MinimumWidth.
 */
namespace Housewarming.Desktop.CommandLine;

/// <summary>The text <c>--help</c> prints, and the reminder after a wrong option.</summary>
public static class Usage
{
    /// <summary>
    /// In this raw string the indentation of the closing quotes is stripped from each line, so text
    /// lines must be indented at least that far or the file will not compile. Deeper indentation
    /// survives and forms the columns. There is no interpolation, so $XDG_DATA_HOME is printed
    /// literally, and the string ends without a line break.
    /// </summary>
    public const string Text = """
        Usage: Housewarming [options]

        Options:
          --help                  Show this list and exit.
          --scene NAME            Start in the scene NAME instead of the first one.
          --data-dir DIR          Keep saved progress and the log in DIR
                                  (default: $XDG_DATA_HOME/housewarming or ~/.local/share/housewarming).
          --width N               Window width in pixels (960 or more, default 1280).
          --height N              Window height in pixels (540 or more, default 720).
          --fullscreen            Start in borderless full screen (F11 toggles it).
          --mute                  Play without sound.
          --set KEY=VALUE         Write a saved key before the first scene; repeatable. A whole number is
                                  saved as an integer, a decimal number (like 0.5) as a float, else a string;
                                  spaces around the value are dropped. A key the game keeps as a whole
                                  number (like _stars) takes only a whole number.
          --reset-progress        Delete all saved progress (asks first) and start afresh.
          --yes                   With --reset-progress: delete without asking.
          --screenshot FILE       Save a PNG of the window to FILE and quit; needs --quit-after.
          --quit-after SECONDS    Quit after SECONDS of running (the screenshot is taken then).
          --script FILE           Drive the game from a script of waits, clicks, keys, drags and screenshots.
          --bench                 Measure frame times of the main scenes and print one line per scene.

        Under --script, --screenshot and --bench every frame advances the game by exactly 1/60 s
        with a fixed random seed, so two runs show the same thing.

        Exit codes: 0 done, 1 the window or a file failed, 2 a wrong command line or scene name,
        3 a script step failed, 4 another copy of the game is already running on the same data folder.
        """;
}
