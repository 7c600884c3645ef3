/*
 * Checks that script text becomes a list of commands with their arguments and source lines, and
 * that a bad line raises a ScriptParseException. One test reads a script that uses many verbs and
 * checks the fields they fill; the other puts a single bad line into a good script and checks the
 * reported line and reason.
 */
using System.Numerics;
using Housewarming.Engine.Scripting;

namespace Housewarming.Engine.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void EveryCommandReadsWithCommentsAndBlankLinesSkipped()
    {
        var commands = ScriptParser.Parse("""
            # open the shop
            wait 1.5
            wait-real 0.25   # even while paused
            click Play Button
            click-text Buy 3 stars
            drag 100 200 300 400.5 0.5
            key space
            hold Left 2
            screenshot shots/shop.png
            expect-log Current Progress=
            quit
            """);

        Assert.Equal(
            [ScriptVerb.Wait, ScriptVerb.WaitReal, ScriptVerb.Click, ScriptVerb.ClickText, ScriptVerb.Drag, ScriptVerb.Key,
             ScriptVerb.Hold, ScriptVerb.Screenshot, ScriptVerb.ExpectLog, ScriptVerb.Quit],
            commands.Select(c => c.Verb));
        Assert.Equal(0.25f, commands[1].Seconds);
        Assert.Equal(4, commands[2].Line);
        // A name runs to the end of the line, so it may hold spaces and needs no quotes.
        Assert.Equal("Play Button", commands[2].Argument);
        Assert.Equal("Buy 3 stars", commands[3].Argument);
        Assert.Equal((new Vector2(100, 200), new Vector2(300, 400.5f), 0.5f), (commands[4].From, commands[4].To, commands[4].Seconds));
        Assert.Equal(Key.Space, commands[5].Key);
        Assert.Equal((Key.Left, 2f), (commands[6].Key, commands[6].Seconds));
        Assert.Equal("Current Progress=", commands[8].Argument);
    }

    /// <summary>
    /// A wrong number of words is answered with the command's usage, while a right number with a
    /// bad value names that value, and for drag also the field, such as x2.
    /// </summary>
    [Theory]
    [InlineData("wiat 1", "unknown command 'wiat'")]
    [InlineData("wait", "expected 'wait SECONDS'")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "must not be negative")]
    [InlineData("wait 1 2", "expected 'wait SECONDS'")]
    [InlineData("click", "expected 'click NAME'")]
    [InlineData("key warp", "unknown key 'warp'")]
    [InlineData("hold space", "expected 'hold KEY SECONDS'")]
    [InlineData("drag 1 2 3 4", "expected 'drag X1 Y1 X2 Y2 SECONDS'")]
    [InlineData("drag 1 2 x 4 1", "x2 'x' is not a number")]
    [InlineData("quit now", "expected 'quit'")]
    public void ABadLineIsReportedWithItsNumber(string badLine, string reason)
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\n\n" + badLine + "\nquit"));

        Assert.Equal(3, error.Line);
        Assert.Contains(reason, error.Message);
        Assert.Contains("line 3", error.Message);
    }
}
