/*
 * Checks the easing curves in two ways: by sampling Easing.Evaluate from 0 to 1, and by running a
 * real scale tween with each ease in a World. Max and Landings boil a sampled curve down to one
 * number, so the tests describe its shape, such as overshoot or bounces, without fixing the exact
 * values in between.
 */
using System.Numerics;
using Housewarming.Engine.Tweens;

namespace Housewarming.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndLandsExactlyOnTheEndValueWhenItCompletes(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));

        var world = new World();
        var box = world.Create("Box");
        box.Transform.LocalScale = Vector3.Zero;
        var end = new Vector3(1.3f, 0.7f, 2.1f);
        int completions = 0;
        double completedAt = -1;
        Tween.Scale(box, end, 0.3f).Ease(ease).OnComplete(() => { completions++; completedAt = world.Clock.Now; });

        // Five steps of 0.05 reach 0.25 of the 0.3 seconds, so nothing may have completed yet; the
        // sixth step lands on the end.
        world.RunFor(0.25f, 0.05f);
        Assert.Equal(0, completions);
        world.RunFor(0.05f, 0.05f);
        Assert.Equal(1, completions);
        Assert.Equal(0.3, completedAt, 5);
        // Compared without tolerance: rounding in the curve must not leave the target slightly off
        // its end value.
        Assert.Equal(end, box.Transform.LocalScale);

        world.RunFor(0.5f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DefaultIsOutQuad()
    {
        // An out-quad curve gives 1 - (1 - 0.5)² = 0.75 at halfway, where a linear one gives 0.5.
        Assert.Equal(0.75f, Easing.Evaluate(Ease.Default, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.Linear, 0.5f), 5);
    }

    [Fact]
    public void OutElasticOvershootsTheEnd() => Assert.True(Max(Ease.OutElastic) > 1.05f);

    [Fact]
    public void OutBounceLandsOnTheEndSeveralTimesWithoutPassingIt()
    {
        Assert.True(Max(Ease.OutBounce) <= 1f + 1e-6f);
        Assert.True(Landings(Ease.OutBounce, nearTo: 1f) >= 3);
    }

    [Fact]
    public void OutFlashSwingsBackTowardsTheStartWithShrinkingSwingsAndEndsOnTheEnd()
    {
        var lows = new List<float>();
        float previous = 0f, beforePrevious = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Evaluate(Ease.OutFlash, i / 1000f);
            // A low is a sample below the one before it and not above the one after, which needs
            // three samples, hence i >= 2. Two equal samples at the bottom count once, because the
            // first comparison is strict.
            if (i >= 2 && previous < beforePrevious && previous <= v) lows.Add(previous);
            beforePrevious = previous;
            previous = v;
        }
        Assert.True(lows.Count >= 2, $"only {lows.Count} swings back");
        for (int i = 1; i < lows.Count; i++) Assert.True(lows[i] > lows[i - 1], "each swing back is smaller than the last");
        Assert.True(lows[0] < 0.5f, "the first swing goes well back towards the start");
        // The loop leaves the last sample, at time 1, in previous.
        Assert.Equal(1f, previous);
    }

    static float Max(Ease ease)
    {
        float max = float.MinValue;
        for (int i = 0; i <= 1000; i++) max = Math.Max(max, Easing.Evaluate(ease, i / 1000f));
        return max;
    }

    // Counts the times the curve reaches nearTo after being clearly below it.
    static int Landings(Ease ease, float nearTo)
    {
        int landings = 0;
        bool away = true;
        for (int i = 0; i <= 2000; i++)
        {
            float v = Easing.Evaluate(ease, i / 2000f);
            // Two thresholds keep one landing from counting twice: with nearTo at 1, it counts
            // above 0.998, and the next can count only after the curve has dropped below 0.99.
            if (away && v > nearTo - 0.002f) { landings++; away = false; }
            else if (v < nearTo - 0.01f) away = true;
        }
        return landings;
    }
}
