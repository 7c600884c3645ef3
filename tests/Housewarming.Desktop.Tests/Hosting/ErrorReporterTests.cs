/*
 * Checks how ErrorReporter writes faults to the engine log, first as the world's error handler
 * around a component that throws on each update, then called directly. Together the tests fix that
 * equal faults are cut short while different ones still get through.
 */
using Housewarming.Desktop.Hosting;
using Housewarming.Engine;

namespace Housewarming.Desktop.Tests.Hosting;

public class ErrorReporterTests
{
    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("the lamp has no bulb");
    }

    [Fact]
    public void AFaultInAHookIsLoggedWithWhereItHappenedAndTheGameGoesOn()
    {
        var world = new World();
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        world.ErrorHandler = new ErrorReporter(world.Log).Report;
        world.Create("Lamp").AddComponent<Thrower>();

        world.RunFor(1f);

        // One second is 60 frames, so the hook threw again and again and the clock still reached
        // the end.
        Assert.Equal(60, world.Clock.FrameCount);
        Assert.Contains("frame hook", lines[0]);
        Assert.Contains("the lamp has no bulb", lines[0]);
        Assert.Contains(nameof(Thrower), lines[0]);
        // Once per frame would flood the log: a few copies, then a note that it repeats.
        Assert.Equal(ErrorReporter.RepeatsLogged, lines.Count);
        Assert.Contains("repeats", lines[^1]);
    }

    [Fact]
    public void DifferentFaultsAreEachLogged()
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.LineWritten += lines.Add;
        var reporter = new ErrorReporter(log);

        reporter.Report(new InvalidOperationException("one"), "frame hook of A");
        reporter.Report(new InvalidOperationException("two"), "frame hook of A");
        // Message and place together tell faults apart: "one" in A and "one" in B share a message
        // yet are two faults, so three lines result.
        reporter.Report(new InvalidOperationException("one"), "frame hook of B");

        Assert.Equal(3, lines.Count);
    }
}
