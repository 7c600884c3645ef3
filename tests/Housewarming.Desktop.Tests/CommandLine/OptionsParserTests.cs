/*
 * Feeds command lines to the parser and checks which of three results comes back: Run with its
 * options, Help, or Wrong with a problem text. Ordinary lines are written as one string and cut up
 * by Split, while pairs for --set that hold spaces go in as a ready-made array. The last tests
 * turn to the documentation, holding the help text to the option names and both it and the README
 * to the program's exit codes. The tests share no state, so their order does not matter.
 */
using System.Text.RegularExpressions;
using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Scripting;
using Housewarming.Desktop.Tests.Window;

namespace Housewarming.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    /// <summary>
    /// The type assertion stops the test when the parser answers Help or Wrong, so a test that
    /// calls this also proves its line was accepted.
    /// </summary>
    static Options Parsed(string commandLine)
    {
        var result = OptionsParser.Parse(Split(commandLine));
        return Assert.IsType<ParseResult.Run>(result).Options;
    }

    /// <summary>
    /// Cuts at spaces only and knows no quoting, so an argument containing a space cannot be
    /// written this way. An empty string gives no arguments at all.
    /// </summary>
    static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void NoOptionsIsANormalGameAtTheDefaultSize()
    {
        var o = Parsed("");
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.Scene);
        Assert.False(o.Repeatable);
        Assert.Empty(o.Settings);
    }

    /// <summary>
    /// --screenshot and --yes are each refused without their partner, so --quit-after and
    /// --reset-progress have to stay in this line.
    /// </summary>
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = Parsed("--scene Gallery --data-dir /tmp/x --width 1920 --height 1080 --fullscreen --mute " +
                       "--reset-progress --yes --screenshot a.png --quit-after 2.5 --script s.txt");
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Mute && o.ResetProgress && o.Yes);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal(2.5f, o.QuitAfterSeconds);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.True(o.Repeatable);
    }

    /// <summary>
    /// The last row asks for help after a width of 5, which is under the minimum of 960 and would
    /// otherwise be refused.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--scene Gallery --help")]
    [InlineData("--width 5 -h")]
    public void HelpWinsOverEverythingElse(string commandLine) =>
        Assert.IsType<ParseResult.Help>(OptionsParser.Parse(Split(commandLine)));

    /// <summary>
    /// Only an Int fills both number fields; a Float leaves IntValue at 0, even for 1e3, and Text
    /// stays as typed. The pair is cut at its first equals sign, so eq=a=b gives the value a=b.
    /// </summary>
    [Theory]
    [InlineData("--set coins=12", PreferenceKind.Int, 12, 12f, "12")]
    [InlineData("--set coins=-3", PreferenceKind.Int, -3, -3f, "-3")]
    [InlineData("--set volume=0.5", PreferenceKind.Float, 0, 0.5f, "0.5")]
    [InlineData("--set volume=1e3", PreferenceKind.Float, 0, 1000f, "1e3")]
    [InlineData("--set name=Ann", PreferenceKind.String, 0, 0f, "Ann")]
    [InlineData("--set odd=NaN", PreferenceKind.String, 0, 0f, "NaN")]
    [InlineData("--set comma=0,5", PreferenceKind.String, 0, 0f, "0,5")]
    [InlineData("--set eq=a=b", PreferenceKind.String, 0, 0f, "a=b")]
    [InlineData("--set empty=", PreferenceKind.String, 0, 0f, "")]
    public void SetKeepsAnIntAFloatOrAString(string commandLine, PreferenceKind kind, int i, float f, string text)
    {
        var s = Assert.Single(Parsed(commandLine).Settings);
        Assert.Equal((kind, i, f, text), (s.Kind, s.IntValue, s.FloatValue, s.Text));
    }

    /// <summary>
    /// The pair is passed as one argument because Split would break " _coins = -20 " into three. A
    /// trailing tab is dropped as well.
    /// </summary>
    [Theory]
    [InlineData("_stars= 5", "_stars", 5)]
    [InlineData(" _coins = -20 ", "_coins", -20)]
    [InlineData("Obj3ch2=1\t", "Obj3ch2", 1)]
    [InlineData("lives=  7", "lives", 7)]
    public void SetDropsTheSpacesAroundAKeyAndItsValue(string pair, string key, int value)
    {
        var s = Assert.Single(Assert.IsType<ParseResult.Run>(OptionsParser.Parse(["--set", pair])).Options.Settings);
        Assert.Equal((key, PreferenceKind.Int, value), (s.Key, s.Kind, s.IntValue));
    }

    /// <summary>
    /// The spelling counts, not just the amount: 6.0 and 1e0 are whole in value but still refused,
    /// and so is an empty value.
    /// </summary>
    [Theory]
    [InlineData("_stars=2.5", "_stars")]
    [InlineData("_coins=lots", "_coins")]
    [InlineData("_Addedprops=6.0", "_Addedprops")]
    [InlineData("Obj12=1e0", "Obj12")]
    [InlineData("Obj3ch2=yes", "Obj3ch2")]
    [InlineData("tutorial=", "tutorial")]
    public void AKeyTheGameKeepsAsAWholeNumberTakesNothingElse(string pair, string key)
    {
        var wrong = Assert.IsType<ParseResult.Wrong>(OptionsParser.Parse(["--set", pair]));
        Assert.Contains($"the game keeps {key} as a whole number", wrong.Problem);
    }

    /// <summary>
    /// Near misses of the whole-number keys: Obj and Obj3ch lack the closing digits of Obj12 and
    /// Obj3ch2, and _starsX only begins like _stars.
    /// </summary>
    [Theory]
    [InlineData("Objective=2.5", PreferenceKind.Float)]
    [InlineData("Obj=x", PreferenceKind.String)]
    [InlineData("Obj3ch=x", PreferenceKind.String)]
    [InlineData("_starsX=0.5", PreferenceKind.Float)]
    public void OtherKeysStillTakeAFloatOrAString(string pair, PreferenceKind kind) =>
        Assert.Equal(kind, Assert.Single(Assert.IsType<ParseResult.Run>(OptionsParser.Parse(["--set", pair])).Options.Settings).Kind);

    /// <summary>
    /// A repeated key is kept as a second entry, not merged, whereas a repeated --mute or --scene
    /// is an error.
    /// </summary>
    [Fact]
    public void SetRepeatsInCommandLineOrder()
    {
        var settings = Parsed("--set b=1 --mute --set a=x --set b=2").Settings;
        Assert.Equal(["b", "a", "b"], settings.Select(s => s.Key));
        Assert.Equal(2, settings[2].IntValue);
    }

    /// <summary>
    /// Each text is only a fragment the problem must contain. Sizes are tried just under the
    /// minimum, such as 959 against 960, and -720 is refused as not a whole number, not as out of
    /// range. With --bench, a screenshot together with --quit-after gets the "runs on its own"
    /// message.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "Unknown option --frobnicate")]
    [InlineData("Gallery", "Unexpected argument 'Gallery'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --mute", "--scene needs a value")]
    [InlineData("--width", "--width needs a value")]
    [InlineData("--width wide", "--width needs a whole number")]
    [InlineData("--width 959", "from 960")]
    [InlineData("--height 539", "from 540")]
    [InlineData("--height -720", "--height needs a whole number")]
    [InlineData("--width 99999", "to 7680")]
    [InlineData("--height 16384", "to 4320")]
    [InlineData("--set _coins=2147483648", "from -2147483648 to 2147483647")]
    [InlineData("--set _coins=-99999999999999999999999", "from -2147483648 to 2147483647")]
    [InlineData("--set coins", "--set needs KEY=VALUE")]
    [InlineData("--set =5", "--set needs KEY=VALUE")]
    [InlineData("--quit-after 0", "--quit-after needs a number of seconds above 0")]
    [InlineData("--quit-after soon", "--quit-after needs a number")]
    [InlineData("--quit-after 1,5", "--quit-after needs a number")]
    [InlineData("--screenshot a.png", "--screenshot needs --quit-after")]
    [InlineData("--yes", "--yes only goes with --reset-progress")]
    [InlineData("--bench --script s.txt", "--bench runs on its own")]
    [InlineData("--bench --screenshot a.png --quit-after 1", "--bench runs on its own")]
    [InlineData("--bench --quit-after 1", "--bench runs a fixed number of frames")]
    [InlineData("--mute --mute", "--mute is given twice")]
    [InlineData("--scene A --scene B", "--scene is given twice")]
    public void AWrongCommandLineSaysWhatIsWrong(string commandLine, string problem)
    {
        var wrong = Assert.IsType<ParseResult.Wrong>(OptionsParser.Parse(Split(commandLine)));
        Assert.Contains(problem, wrong.Problem);
    }

    [Fact]
    public void TheHelpListsEveryOption()
    {
        // The two leading spaces match an indented entry, so a mention within a sentence after a
        // single space does not count.
        foreach (var option in new[] { "--help", "--scene", "--data-dir", "--width", "--height", "--fullscreen", "--mute", "--set",
                     "--reset-progress", "--yes", "--screenshot", "--quit-after", "--script", "--bench" })
            Assert.Contains("  " + option, Usage.Text);
    }

    /// <summary>The numbers of an "Exit codes: 0 done, 1 …, 4 …." sentence, wherever its lines break.</summary>
    static int[] ExitCodesIn(string text)
    {
        var flat = Regex.Replace(text, @"\s+", " ");
        int start = flat.IndexOf("Exit codes:", StringComparison.Ordinal);
        // Checked before slicing, so a text without the sentence fails with this message instead
        // of a range error.
        Assert.True(start >= 0, "no exit codes are listed");
        // The sentence ends at the first full stop, so one inside a description would cut the list
        // short.
        var sentence = flat[start..flat.IndexOf('.', start)];
        // Takes a number only after a colon or comma and before a space: "Exit codes: 0 done, 1
        // failed, 4 busy" gives 0, 1, 4.
        return Regex.Matches(sentence, @"(?:: |, )(\d+) ").Select(m => int.Parse(m.Groups[1].Value)).ToArray();
    }

    [Fact]
    public void TheHelpAndTheReadmeListEveryExitCodeTheProgramGives()
    {
        // The comparison includes order, so both texts must list the codes in this sequence.
        int[] codes = [0, Program.Failed, Program.WrongCommandLine, ScriptHook.FailedStepExitCode, Program.DataFolderInUse];
        Assert.Equal(codes, ExitCodesIn(Usage.Text));
        Assert.Equal(codes, ExitCodesIn(File.ReadAllText(Path.Combine(GalleryScreenshot.RepositoryRoot(), "README.md"))));
    }
}
