/*
 * Tests the screen covers of Fader against the clock: when each kind closes, how long it holds and
 * when it is gone. A test starts a transition, advances the world in small frames, and reads the
 * result through Coverage, Shown and AnyCoverShown, which hide the differences between an image's
 * alpha, a radial fill and two sliding gates. Timed checks sit Margin before or after an expected
 * instant, so changing a duration in a test means moving its checks along with it.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Story;
using Kind = Housewarming.Game.Story.Fader.transition;

namespace Housewarming.Game.Tests.Story;

public class FaderTests
{
    const float Frame = 1f / 60f;

    // Checks land this far either side of an instant, well clear of frame rounding.
    const float Margin = 0.05f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the world, its clock and the
    /// fader are never shared between cases.
    /// </summary>
    readonly World world = new();
    readonly Fader fader;

    public FaderTests()
    {
        using (world.BeginBuild()) fader = FaderBuilder.Build(Ui.Canvas(world));
        world.Step(Frame);
    }

    /// <summary>How much of the screen the kind's cover hides now: 0 open or clear, 1 fully covered.</summary>
    float Coverage(Kind kind) => kind switch
    {
        Kind.fadeInOut => fader.FadeImg!.Alpha,
        Kind.radial => fader.RadialImg!.FillAmount,
        _ => 1f - MathF.Abs(fader.LeftGate!.Transform.LocalPosition.X) / Fader.GateOpenOffset,
    };

    /// <summary>
    /// The gates count as shown only when both are active. AnyCoverShown is the stricter check for
    /// an empty screen, since a single leftover gate is enough to make it true.
    /// </summary>
    bool Shown(Kind kind) => kind switch
    {
        Kind.fadeInOut => fader.FadeImg!.Owner.ActiveSelf,
        Kind.radial => fader.RadialImg!.Owner.ActiveSelf,
        _ => fader.LeftGate!.ActiveSelf && fader.RightGate!.ActiveSelf,
    };

    bool AnyCoverShown() =>
        fader.FadeImg!.Owner.ActiveSelf || fader.RadialImg!.Owner.ActiveSelf || fader.LeftGate!.ActiveSelf || fader.RightGate!.ActiveSelf;

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed since <paramref name="start"/>.</summary>
    void RunTo(double start, float seconds) => world.RunFor((float)(start + seconds - world.Clock.RealNow), Frame);

    [Fact]
    public void TheSceneStartsWithEveryCoverHiddenAndUncovered()
    {
        Assert.Same(fader, Fader.Instance);
        Assert.False(AnyCoverShown());
        Assert.Equal(0f, Coverage(Kind.fadeInOut));
        Assert.Equal(0f, Coverage(Kind.radial));
        Assert.Equal(0f, Coverage(Kind.gates));
        Assert.Equal(FillMethod.Radial360, fader.RadialImg!.FillMethod);
        // Coverage measures only the left gate, where an offset of -GateOpenOffset gives 1 - 1 =
        // 0, so the right gate's resting place is checked by itself.
        Assert.Equal(Fader.GateOpenOffset, fader.RightGate!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The radial uncover sweeps off at an even pace: the last sliver of the wipe (under 2 % of a turn, a thin
    /// dark line from the top edge to the middle) is gone within a couple of frames rather than lingering.
    /// </summary>
    [Fact]
    public void TheRadialUncoverLeavesNoLingeringSliver()
    {
        fader.Fade(0.5f, 2f, 1f, Kind.radial);
        // Full cover must be reached first, because coverage is also below 1 on the way in; the
        // second wait would otherwise end at once, during the covering.
        world.RunUntil(() => Coverage(Kind.radial) >= 1f, 1f, Frame);
        world.RunUntil(() => Coverage(Kind.radial) < 1f, 3f, Frame);
        int sliverFrames = 0;
        while (Shown(Kind.radial))
        {
            // At an even pace, 2 % of a 1 s uncover lasts 0.02 s, or 1.2 frames at 60 a second,
            // which is why at most two sliver frames are allowed.
            if (Coverage(Kind.radial) < 0.02f) sliverFrames++;
            world.Step(Frame);
        }
        Assert.InRange(sliverFrames, 0, 2);
    }

    // in, wait, out, then when the cover is complete, when it starts to lift and when it is gone.
    [Theory]
    [InlineData(Kind.gates, 1f, 3f, 2f, 1f, 2f, 4f)]
    [InlineData(Kind.gates, 0.5f, 2f, 1f, 0.5f, 1f, 2f)]
    [InlineData(Kind.radial, 1f, 3f, 1f, 1f, 4f, 5f)]
    [InlineData(Kind.radial, 0.5f, 2f, 1f, 0.5f, 2.5f, 3.5f)]
    [InlineData(Kind.fadeInOut, 1f, 3f, 1f, 1f, 4f, 5f)]
    public void EachKindCoversHoldsAndUncoversOnItsTimeline(Kind kind, float fadeIn, float wait, float fadeOut, float covered, float lifting, float hidden)
    {
        // Later checks are measured from this one instant. RunTo runs only the time still missing,
        // so frame rounding in one leg is not carried into the next. In the radial and fade rows
        // the lift starts at in plus wait, 1 + 3 = 4; the gates do not add the two, and with 1, 3,
        // 2 they start to open at 2 and are gone at 4.
        double start = world.Clock.RealNow;
        fader.Fade(fadeIn, wait, fadeOut, kind);

        // Half way in, the wide range accepts any easing while still ruling out a cover that jumps
        // straight to open or closed.
        RunTo(start, covered / 2f);
        Assert.True(Shown(kind));
        Assert.InRange(Coverage(kind), 0.05f, 0.95f);

        RunTo(start, covered + Margin);
        Assert.Equal(1f, Coverage(kind), 4);

        RunTo(start, lifting - Margin);
        Assert.Equal(1f, Coverage(kind), 4);

        // A tenth of a second into the lift. A radial cover with a 1 s uncover is then at about
        // 0.9, and a slower or eased one only has to have dropped below 0.999.
        RunTo(start, lifting + 2 * Margin);
        Assert.InRange(Coverage(kind), 0.05f, 0.999f);

        RunTo(start, hidden - Margin);
        Assert.True(Shown(kind));

        RunTo(start, hidden + Margin);
        Assert.False(AnyCoverShown());
        Assert.Equal(0f, Coverage(kind), 4);
    }

    [Fact]
    public void TheGatesMeetInTheMiddleFromBothSides()
    {
        fader.Fade(1f, 3f, 2f, Kind.gates);
        // Closed at 1 s, so 1.05 s is just after the gates meet; the 3 s run further down ends at
        // 4.05 s, just after they are fully open again at 4 s.
        world.RunFor(1f + Margin);

        Assert.Equal(0f, fader.LeftGate!.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, fader.RightGate!.Transform.LocalPosition.X, 3);

        world.RunFor(3f);
        Assert.Equal(-Fader.GateOpenOffset, fader.LeftGate.Transform.LocalPosition.X, 3);
        Assert.Equal(Fader.GateOpenOffset, fader.RightGate.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void ClosedGatesCoverTheWholeScreen(int width, int height)
    {
        // The size changes after the constructor has built the fader, so the gates must fit a
        // screen they were not built for: 16:9, a wider one and a narrower one.
        world.Screen.Width = width;
        world.Screen.Height = height;

        fader.Fade(0.5f, 0f, 0.5f, Kind.gates);
        world.RunFor(0.5f + Margin);
        var left = fader.LeftGate!.RequireComponent<RectTransform>().CanvasBounds;
        var right = fader.RightGate!.RequireComponent<RectTransform>().CanvasBounds;

        // Bounds are in canvas units, so they are compared with CanvasWidth and ReferenceHeight,
        // not with pixels. The middle condition asks the left gate's inner edge to reach or pass
        // the right gate's, leaving no gap.
        Assert.True(left.X <= 0f && left.Max.X >= right.X && right.Max.X >= world.Screen.CanvasWidth);
        Assert.True(left.Y <= 0f && left.Max.Y >= Screen.ReferenceHeight && right.Y <= 0f && right.Max.Y >= Screen.ReferenceHeight);
    }

    [Fact]
    public void OpenGatesLieOffTheScreen()
    {
        Assert.True(fader.LeftGate!.RequireComponent<RectTransform>().CanvasBounds.Max.X <= 0f);
        Assert.True(fader.RightGate!.RequireComponent<RectTransform>().CanvasBounds.X >= world.Screen.CanvasWidth);
    }

    [Fact]
    public void AKindOutsideTheThreeOnlyRecordsTheUncoverTime()
    {
        // C# allows any integer to be cast to the enum, so Fade gets a value that matches none of
        // its kinds. It stores 2.5 in FadeOutsec and leaves no tween or delayed call behind.
        fader.Fade(1f, 1f, 2.5f, (Kind)3);
        world.RunFor(6f);

        Assert.Equal(2.5f, fader.FadeOutsec);
        Assert.False(AnyCoverShown());
        Assert.Equal(0, world.Tweens.Count);
        Assert.Equal(0, world.DelayedCalls.Count);
    }

    [Fact]
    public void WhilePausedTheCoverCompletesButTheUncoverWaitsForGameTime()
    {
        // With the time scale at 0, game time stands still while RunFor goes on spending real
        // time, which shows which clock each phase uses.
        world.Clock.TimeScale = 0f;
        fader.Fade(1f, 3f, 1f, Kind.radial);

        world.RunFor(1f + Margin);
        Assert.Equal(1f, Coverage(Kind.radial), 4);

        world.RunFor(10f);
        Assert.Equal(1f, Coverage(Kind.radial), 4);

        world.Clock.TimeScale = 1f;
        // The 3 s hold starts to count only now, since no game time passed during the pause. At
        // 2.95 s the cover is still whole, and the next 0.1 s takes it to 3.05 s, when it has
        // begun to lift.
        world.RunFor(3f - Margin);
        Assert.Equal(1f, Coverage(Kind.radial), 4);

        world.RunFor(2 * Margin);
        Assert.True(Coverage(Kind.radial) < 1f);

        // The uncover itself is on real time again: pausing now does not hold it up.
        world.Clock.TimeScale = 0f;
        // About 0.05 s of the 1 s uncover has already run, so one more real second finishes it.
        world.RunFor(1f);
        Assert.False(AnyCoverShown());
    }

    [Fact]
    public void ACoverStartedDirectlyUncoversWithTheLastTransitionsDuration()
    {
        // A kind that matches no cover is used just to set the uncover time to 2 s without
        // starting a transition.
        fader.Fade(0.2f, 0.2f, 2f, (Kind)7);

        // FadeIn takes no uncover time of its own. It covers for 0.5 s, holds 0.5 s and then uses
        // the stored 2 s, so the image goes at 3 s; the checks fall at 2.95 s and 3.05 s.
        fader.FadeIn(0.5f, 0.5f);
        world.RunFor(1f + 2f - Margin);
        Assert.True(Shown(Kind.fadeInOut));

        world.RunFor(2 * Margin);
        Assert.False(Shown(Kind.fadeInOut));
    }

    [Fact]
    public void AMissingCoverLogsOneLineAndTheOtherKindsStillRun()
    {
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        // Stands for a scene whose radial image was never assigned. The listener was attached just
        // before, so only lines from the two Fade calls are collected.
        fader.RadialImg = null;

        fader.Fade(1f, 1f, 1f, Kind.radial);
        fader.Fade(1f, 1f, 1f, Kind.fadeInOut);
        // Half way through the fade's 1 s cover, so its image must be active if the failed radial
        // call did not stop it.
        world.RunFor(0.5f);

        Assert.Equal(["Fader has no RadialImg; that transition cannot run."], lines);
        Assert.True(Shown(Kind.fadeInOut));
    }
}
