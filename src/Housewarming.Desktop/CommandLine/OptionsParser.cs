/*
 * Turns the argument list into one of three results: a request for help, a problem text, or a
 * finished Options record. Parse walks the list once with an index that TakeValue and TakeSize
 * move past the values they consume, and each accepted option replaces the immutable record with a
 * changed copy. The first problem ends the walk, so the caller gets one message at a time. Rules
 * that tie two options together wait for Check after the walk, because options may come in any
 * order.
 */
using System.Globalization;
using Housewarming.Game.Home;

namespace Housewarming.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="Options"/>, or says what is wrong with it. Touches nothing.</summary>
public static class OptionsParser
{
    public static ParseResult Parse(IReadOnlyList<string> args) => Parse(args, PreferenceKeys.IsWholeNumber);

    /// <param name="isWholeNumberKey">Which saved keys take only a whole number in --set (the game says).</param>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string, bool> isWholeNumberKey)
    {
        // Help is searched for ahead of the walk, so it wins over mistakes elsewhere on the line,
        // and it matches even where a value would stand, as in "--scene -h".
        foreach (var arg in args)
            if (arg is "--help" or "-h") return new ParseResult.Help();

        var options = new Options();
        var settings = new List<PreferenceSetting>();
        var seen = new HashSet<string>();

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Values never reach this test, since the index has already moved past them. --set is
            // exempt because each one adds another setting.
            if (arg != "--set" && arg.StartsWith("--", StringComparison.Ordinal) && !seen.Add(arg))
                return Wrong($"{arg} is given twice.");

            string? problem = null;
            switch (arg)
            {
                case "--scene":
                    if (TakeValue(args, ref i, arg, out var scene, out problem)) options = options with { Scene = scene };
                    break;
                case "--data-dir":
                    if (TakeValue(args, ref i, arg, out var dir, out problem)) options = options with { DataDir = dir };
                    break;
                case "--width":
                    if (TakeSize(args, ref i, arg, Options.MinimumWidth, Options.MaximumWidth, out var width, out problem)) options = options with { Width = width };
                    break;
                case "--height":
                    if (TakeSize(args, ref i, arg, Options.MinimumHeight, Options.MaximumHeight, out var height, out problem)) options = options with { Height = height };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--set":
                    if (TakeValue(args, ref i, arg, out var pair, out problem))
                    {
                        // Only the first equals sign splits the pair: "a=b=c" gives key "a" and
                        // value "b=c". An index of 0 means an empty key and -1 means no sign at
                        // all; both are refused, while an empty value goes on to TryFrom.
                        int eq = pair.IndexOf('=');
                        if (eq <= 0) problem = $"--set needs KEY=VALUE, not '{pair}'.";
                        else if (PreferenceSetting.TryFrom(pair[..eq], pair[(eq + 1)..], isWholeNumberKey, out problem) is { } setting) settings.Add(setting);
                    }
                    break;
                case "--reset-progress":
                    options = options with { ResetProgress = true };
                    break;
                case "--yes":
                    options = options with { Yes = true };
                    break;
                case "--screenshot":
                    if (TakeValue(args, ref i, arg, out var shot, out problem)) options = options with { ScreenshotPath = shot };
                    break;
                case "--quit-after":
                    if (TakeValue(args, ref i, arg, out var text, out problem))
                    {
                        // The invariant culture makes "0.5" read the same under any system locale.
                        // The finite test is needed because float parsing also accepts "NaN" and
                        // "Infinity".
                        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds > 0f)
                            options = options with { QuitAfterSeconds = seconds };
                        else problem = $"--quit-after needs a number of seconds above 0, not '{text}'.";
                    }
                    break;
                case "--script":
                    if (TakeValue(args, ref i, arg, out var script, out problem)) options = options with { ScriptPath = script };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                default:
                    problem = arg.StartsWith('-') ? $"Unknown option {arg}." : $"Unexpected argument '{arg}'.";
                    break;
            }
            if (problem is not null) return Wrong(problem);
        }

        options = options with { Settings = settings };
        return Check(options) is { } conflict ? Wrong(conflict) : new ParseResult.Run(options);
    }

    /// <summary>
    /// Returns the first conflict found, or null when the options fit together.
    /// </summary>
    static string? Check(Options o)
    {
        if (o.ScreenshotPath is not null && o.QuitAfterSeconds is null) return "--screenshot needs --quit-after SECONDS to know when to take it.";
        if (o.Yes && !o.ResetProgress) return "--yes only goes with --reset-progress.";
        if (o.Bench && (o.ScriptPath ?? o.ScreenshotPath) is not null) return "--bench runs on its own: leave out --script and --screenshot.";
        if (o.Bench && o.QuitAfterSeconds is not null) return "--bench runs a fixed number of frames: leave out --quit-after.";
        return null;
    }

    /// <summary>
    /// Succeeds exactly when problem is null. A following argument that starts with two dashes
    /// counts as the next option, so "--scene --mute" reports a missing value, but one with a
    /// single dash is taken as the value. On success the index rests on the value, and the loop's
    /// own increment then reaches the next option.
    /// </summary>
    static bool TakeValue(IReadOnlyList<string> args, ref int i, string option, out string value, out string? problem)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            problem = $"{option} needs a value.";
            return false;
        }
        value = args[++i];
        problem = value.Length == 0 ? $"{option} needs a value that is not empty." : null;
        return problem is null;
    }

    static bool TakeSize(IReadOnlyList<string> args, ref int i, string option, int minimum, int maximum, out int size, out string? problem)
    {
        size = 0;
        if (!TakeValue(args, ref i, option, out var text, out problem)) return false;
        // NumberStyles.None admits digits only, so "+1280" and " 1280" fail, as does a number too
        // large for an int. Both bounds are inclusive: for --width, 960 passes and 959 does not.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out size) || size < minimum || size > maximum)
        {
            problem = $"{option} needs a whole number of pixels from {minimum} to {maximum}, not '{text}'.";
            return false;
        }
        return true;
    }

    static ParseResult.Wrong Wrong(string problem) => new(problem);
}
