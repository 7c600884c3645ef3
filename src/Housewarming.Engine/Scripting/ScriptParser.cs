/*
 * Turns script text into a list of commands, in line order, which ScriptRunner then plays one by
 * one. Parse cuts each line's comment and outer spaces, and ParseLine splits off the verb and
 * checks the arguments that verb needs. The first bad line throws ScriptParseException, so a
 * script yields all its commands or none. Whether a named object exists is found out only when the
 * command runs.
 */
using System.Globalization;
using System.Numerics;

namespace Housewarming.Engine.Scripting;

/// <summary>
/// Reads input scripts: one command a line, blank lines ignored, <c>#</c> at a line's start or after a space
/// starts a comment. Names, texts and files run to the end of the line.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptCommand> Parse(string script)
    {
        var commands = new List<ScriptCommand>();
        var lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trim also removes the '\r' that splitting on '\n' leaves behind in files with
            // Windows line endings.
            var text = StripComment(lines[i]).Trim();
            // Skipped lines still count, so i + 1 is the line number a text editor shows.
            if (text.Length > 0) commands.Add(ParseLine(i + 1, text));
        }
        return commands;
    }

    static string StripComment(string line)
    {
        // "click Door #2" becomes "click Door ", while "click Door#2" keeps its '#' as part of the
        // name.
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    static ScriptCommand ParseLine(int line, string text)
    {
        int space = text.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? text : text[..space];
        // Keeps the spacing inside a name or text, which words loses; words serves the commands
        // with a fixed number of arguments.
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

        ScriptCommand Make(ScriptVerb v) => new(line, text, v);
        ScriptParseException Error(string reason) => new(line, text, reason);

        float Number(int index, string what)
        {
            // The invariant culture reads "0.5" alike under every system locale; the finite check
            // turns away NaN and the infinities, which parse as floats.
            if (!float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                throw Error($"{what} '{words[index]}' is not a number");
            return value;
        }

        float Seconds(int index)
        {
            var value = Number(index, "seconds");
            if (value < 0f) throw Error($"seconds '{words[index]}' must not be negative");
            return value;
        }

        // Must run before Number, Seconds or KeyName, which index words without a bounds check.
        void Expect(int count, string usage)
        {
            if (words.Length != count) throw Error($"expected '{usage}'");
        }

        string Rest(string usage) => rest.Length > 0 ? rest : throw Error($"expected '{usage}'");

        Key KeyName(int index) =>
            Keys.TryParse(words[index], out var key) ? key : throw Error($"unknown key '{words[index]}'");

        // Verbs match in any letter case; arguments keep theirs, since ScriptRunner compares names
        // exactly.
        switch (verb.ToLowerInvariant())
        {
            case "wait":
                Expect(1, "wait SECONDS");
                return Make(ScriptVerb.Wait) with { Seconds = Seconds(0) };
            case "wait-real":
                Expect(1, "wait-real SECONDS");
                return Make(ScriptVerb.WaitReal) with { Seconds = Seconds(0) };
            case "click":
                return Make(ScriptVerb.Click) with { Argument = Rest("click NAME") };
            case "click-text":
                return Make(ScriptVerb.ClickText) with { Argument = Rest("click-text TEXT") };
            case "drag":
                Expect(5, "drag X1 Y1 X2 Y2 SECONDS");
                return Make(ScriptVerb.Drag) with
                {
                    From = new Vector2(Number(0, "x1"), Number(1, "y1")),
                    To = new Vector2(Number(2, "x2"), Number(3, "y2")),
                    Seconds = Seconds(4),
                };
            case "key":
                Expect(1, "key NAME");
                return Make(ScriptVerb.Key) with { Key = KeyName(0) };
            case "hold":
                Expect(2, "hold KEY SECONDS");
                return Make(ScriptVerb.Hold) with { Key = KeyName(0), Seconds = Seconds(1) };
            case "screenshot":
                return Make(ScriptVerb.Screenshot) with { Argument = Rest("screenshot FILE") };
            case "expect-log":
                return Make(ScriptVerb.ExpectLog) with { Argument = Rest("expect-log TEXT") };
            case "quit":
                // Extra words are an error here too: "quit now" fails.
                Expect(0, "quit");
                return Make(ScriptVerb.Quit);
            default:
                throw Error($"unknown command '{verb}'");
        }
    }
}
