/*
 * Checks scripts as they play against a live world with a canvas and one button. Run attaches a
 * runner and steps the world until the script finishes; the button's handler records the time and
 * writes a log line, so tests can tell whether a click arrived. Failed scripts finish too, with
 * Failure set, which is why tests check the outcome after Run.
 */
using Housewarming.Engine.Scripting;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    readonly World world = new();
    readonly Canvas canvas;
    /// <summary>
    /// Stays at −1 until the button is pressed; game time starts at zero or later, so the value
    /// can't be mistaken for a click. xUnit creates a new instance for each test, so it never
    /// carries over.
    /// </summary>
    double clickedAt = -1;

    public ScriptRunnerTests()
    {
        canvas = Ui.Canvas(world);
        Ui.Button(canvas, "PlayButton", "PLAY", Place.Center(300, 120), () =>
        {
            clickedAt = world.Clock.Now;
            world.Log.Write("Play pressed");
        });
    }

    ScriptRunner Run(string script, float maxSeconds = 10f)
    {
        var runner = ScriptRunner.FromText(script).Attach(world);
        world.RunUntil(() => runner.Finished, maxSeconds);
        // Guards against a script that hangs until the time limit, which would otherwise look like
        // one without a failure.
        Assert.True(runner.Finished, "the script did not finish");
        return runner;
    }

    [Fact]
    public void AScriptWaitsThenClicksAButtonByNameAndFindsItsLogLine()
    {
        var runner = Run("""
            wait 1
            click PlayButton
            expect-log Play pressed
            """);

        Assert.Null(runner.Failure);
        // The click may not come before the wait is over, and has 0.1 s for the frames it needs.
        Assert.InRange(clickedAt, 1.0, 1.1);
    }

    [Fact]
    public void ClickTextFindsTheButtonByItsLabel()
    {
        var runner = Run("click-text PLAY\nexpect-log Play pressed");
        Assert.True(runner.Succeeded);
    }

    [Theory]
    [InlineData("click Missing", "no active object is named 'Missing'")]
    [InlineData("click Label", "no active object named 'Label' takes touches")]
    [InlineData("click-text STOP", "no active button is labelled 'STOP'")]
    [InlineData("expect-log Game over", "no line containing 'Game over'")]
    public void AMissingTargetOrLogLineFailsTheScriptAtItsLine(string failing, string reason)
    {
        var runner = Run($"wait 0.1\n{failing}\nclick PlayButton");

        Assert.NotNull(runner.Failure);
        Assert.Equal(2, runner.Failure.Line);
        Assert.Equal(failing, runner.Failure.Text);
        Assert.Contains(reason, runner.Failure.Reason);
        Assert.Equal(-1, clickedAt);
    }

    [Fact]
    public void AClickGoesThroughTheRealInputPathSoABlockerStopsIt()
    {
        Ui.Blocker(canvas);
        var runner = Run("click PlayButton");

        // The click itself counts as done even though the blocker took it; a script has to use
        // expect-log to prove an effect.
        Assert.True(runner.Succeeded);
        Assert.Equal(-1, clickedAt);
    }

    [Fact]
    public void KeysArePressedForAFrameAndHeldForTheirSeconds()
    {
        var probe = world.Create("Probe").AddComponent<KeyProbe>();
        var runner = Run("key space\nhold right 0.5");

        Assert.True(runner.Succeeded);
        Assert.Equal(1, probe.SpacePresses);
        // A hold ends on a whole frame, so the summed time may run slightly past 0.5 s but not
        // fall short.
        Assert.InRange(probe.RightHeldSeconds, 0.5f, 0.55f);
    }

    [Fact]
    public void ScreenshotAndQuitGoToTheHost()
    {
        var shots = new List<string>();
        var runner = ScriptRunner.FromText("screenshot shop.png\nquit\nclick PlayButton").Attach(world);
        // Set after Attach and before the world runs, so attaching alone must not carry out the
        // first command.
        runner.ScreenshotRequested = shots.Add;
        world.RunUntil(() => runner.Finished, 5f);

        Assert.Equal(["shop.png"], shots);
        Assert.True(world.QuitRequested);
        // Quit ends the script as well as raising the world's flag, so the last click is not
        // reached.
        Assert.Equal(-1, clickedAt);
    }

    sealed class KeyProbe : Component
    {
        public int SpacePresses;
        public float RightHeldSeconds;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) SpacePresses++;
            if (Input.GetKey(Key.Right)) RightHeldSeconds += Time.Delta;
        }
    }
}
