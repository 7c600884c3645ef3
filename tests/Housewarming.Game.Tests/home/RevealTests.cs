/*
 * Plays PropsAnimator and MultipleObjectAnimate in a bare World and checks positions, scales,
 * completion and saved keys at chosen moments. Animator builds a variant with its settings and
 * steps one frame; the test then calls PlayAnim and moves the clock with RunTo or PeakUntil. Those
 * two share the field now, so their times are absolute and can be mixed within a test. The world's
 * log lines are collected from the constructor on, so that tests can count how often a reveal
 * reports.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Home;
using Animation = Housewarming.Game.Home.PropsAnimator.Animation;

namespace Housewarming.Game.Tests.Home;

/// <summary>The four reveal styles and the reveal in parts, on the game clock, without a home scene.</summary>
public class RevealTests
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// Three frames of slack around a moment at which something must or must not have happened yet.
    /// </summary>
    const float Margin = 0.05f;

    readonly World world = new();
    readonly List<string> log = new();
    /// <summary>
    /// Seconds run through RunTo and PeakUntil. The frame that Animator steps is not counted, so
    /// with PlayAnim called straight after the build this is the time since the reveal began.
    /// </summary>
    float now;

    public RevealTests() => world.Log.LineWritten += log.Add;

    SceneObject Piece(SceneObject parent, string name, Vector3 at)
    {
        var piece = new SceneObject(world, name, parent);
        piece.Transform.LocalPosition = at;
        return piece;
    }

    PropsAnimator Animator(Animation style, Action<PropsAnimator, SceneObject> setUp, SceneObject? parent = null)
    {
        PropsAnimator animator;
        using (world.BeginBuild())
        {
            var obj = new SceneObject(world, "Variant", parent);
            animator = obj.AddComponent<PropsAnimator>();
            animator.AnimationType = style;
            animator.MyPref = "Obj9ch1";
            setUp(animator, obj);
        }
        // A test can play the animation right after this frame, which does not advance now.
        world.Step(Frame);
        return animator;
    }

    void RunTo(float seconds)
    {
        // The target is a moment, not a duration, so calls within a test must go forward in time.
        world.RunFor(seconds - now, Frame);
        now = seconds;
    }

    /// <summary>The highest value <paramref name="read"/> gives frame by frame until <paramref name="seconds"/>.</summary>
    float PeakUntil(float seconds, Func<float> read)
    {
        // Reads once before the first step, so the starting value counts as a peak too.
        float peak = read();
        // The tolerance absorbs the error of adding up sixtieths, which could otherwise cost an
        // extra frame.
        while (now < seconds - 1e-4f)
        {
            world.Step(Frame);
            now += Frame;
            peak = MathF.Max(peak, read());
        }
        return peak;
    }

    int Count(string line) => log.Count(l => l == line);

    [Fact]
    public void ASinglePopGrowsToItsFactorAtHalfTimeAndCompletesWhenBackToSize()
    {
        var pop = Animator(Animation.popupSingle, (a, _) => { a.PopupTime = 1f; a.PopupFactor = 1.2f; });
        pop.PlayAnim();

        // The peak comes at 0.5 s, and 0.9 s is past it but still before the completion at 1 s.
        Assert.Equal(1.2f, PeakUntil(0.9f, () => pop.Transform.LocalScale.X), 3);
        RunTo(1f - Margin);
        Assert.False(pop.completed);
        RunTo(1f + Margin);
        Assert.True(pop.completed);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 4);
        Assert.Equal(1, Count("prop Anim completed"));
        Assert.Equal(1, world.Prefs.GetInt("Obj9ch1"));
    }

    [Fact]
    public void BobbingPiecesRiseHalfABobApartAndTheChainAfterThemStartsWhileTheLastFalls()
    {
        var pieces = new SceneObject[3];
        var bob = Animator(Animation.UpDownWithPopUp, (a, obj) =>
        {
            for (int i = 0; i < pieces.Length; i++) pieces[i] = Piece(obj, $"Cushion {i}", Vector3.Zero);
            a.UpdownObjects = pieces;
            a.UpdownTime = 0.4f;
            a.UpdownFactor = 0.5f;
        });
        bob.PlayAnim();

        // The pieces start half of UpdownTime apart, 0.4 / 2 = 0.2 s. Each is checked 0.1 s into
        // its rise, when the next one must still be at rest.
        float[] rises = [0f, 0.2f, 0.4f];
        for (int i = 0; i < pieces.Length; i++)
        {
            RunTo(rises[i] + 0.1f);
            Assert.InRange(pieces[i].Transform.LocalPosition.Y, 0.1f, 0.5f);
            if (i + 1 < pieces.Length) Assert.Equal(0f, pieces[i + 1].Transform.LocalPosition.Y);
        }
        // Completion falls at the end of the last rise, 0.4 + 0.2 = 0.6 s, while that piece needs
        // another 0.2 s to come down. Code that waits for completed must not assume that all
        // pieces are at rest.
        RunTo(0.6f - Margin);
        Assert.False(bob.completed);
        RunTo(0.6f + Margin);
        Assert.True(bob.completed);
        Assert.True(pieces[2].Transform.LocalPosition.Y > 0f, "the last piece is still falling when the chain after it starts");
        RunTo(1f);
        Assert.All(pieces, p => Assert.Equal(0f, p.Transform.LocalPosition.Y, 4));
    }

    /// <summary>
    /// Half of a height of 2 is 1, so the piece peaks at 3. At height 0 the share is 0 too, and the
    /// piece does not move.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(0f, 0f)]
    public void ABobByPercentRisesByThatShareOfThePiecesOwnHeight(float height, float top)
    {
        SceneObject piece = null!;
        var bob = Animator(Animation.UpDownWithPopUp, (a, obj) =>
        {
            piece = Piece(obj, "Pillow", new Vector3(0f, height, 0f));
            a.UpdownObjects = [piece];
            a.UpdownTime = 1f;
            a.useFactorPercent = true;
            a.FactorPercent = 50f;
            // Has no effect while useFactorPercent is set: added to the height of 2, it would give
            // a peak of 11.
            a.UpdownFactor = 9f;
        });
        bob.PlayAnim();
        Assert.Equal(top, PeakUntil(1f, () => piece.Transform.LocalPosition.Y), 3);
    }

    [Fact]
    public void PiecesPopInTurnAndTheRevealCompletesWhileTheLastShrinksBack()
    {
        var pieces = new SceneObject[2];
        var pop = Animator(Animation.MultiplePopUp, (a, obj) =>
        {
            for (int i = 0; i < pieces.Length; i++) pieces[i] = Piece(obj, $"Book {i}", Vector3.Zero);
            a.PopUpObjects = pieces;
            a.MultiplePopupTime = 0.6f;
            a.MultiplePopupFactor = 1.5f;
        });
        pop.PlayAnim();
        RunTo(0.15f);
        Assert.True(pieces[0].Transform.LocalScale.X > 1.1f);
        Assert.Equal(1f, pieces[1].Transform.LocalScale.X);
        // Each piece adds half of MultiplePopupTime, 0.3 s, so two pieces complete at 0.6 s.
        RunTo(0.6f - Margin);
        Assert.False(pop.completed);
        RunTo(0.6f + Margin);
        Assert.True(pop.completed);
        Assert.Equal(2, Count("MultiplePopUp"));
    }

    [Fact]
    public void DrawersPushOutAlongTheirDepthAndBackInTurn()
    {
        var drawers = new SceneObject[2];
        var push = Animator(Animation.Znegative, (a, obj) =>
        {
            for (int i = 0; i < drawers.Length; i++) drawers[i] = Piece(obj, $"Drawer {i}", new Vector3(0f, i, 1f));
            a.ZNegObjects = drawers;
            a.ZnegTime = 1f;
            a.ZnegFactor = -0.3f;
        });
        push.PlayAnim();
        // PeakUntil finds a maximum, so negating the value going in and the result coming out
        // gives the lowest Z: 1 - 0.3 = 0.7, reached at half of ZnegTime.
        Assert.Equal(0.7f, -PeakUntil(0.5f - Frame / 2f, () => -drawers[0].Transform.LocalPosition.Z), 2);
        Assert.Equal(1f, drawers[1].Transform.LocalPosition.Z);
        RunTo(1f + Margin);
        Assert.True(push.completed);
        // The second drawer sets off at 0.5 s and needs 1 s for its way out and back, so both are
        // home by 1.5 s.
        RunTo(1.6f);
        Assert.All(drawers, d => Assert.Equal(1f, d.Transform.LocalPosition.Z, 4));
    }

    [Fact]
    public void AnEmptyPieceListCompletesAtOnceWithoutASecondReport()
    {
        var push = Animator(Animation.Znegative, (a, _) => a.ZnegTime = 1f);
        push.PlayAnim();
        // No frame has run since PlayAnim, so completion with nothing to move must come within the
        // call itself.
        Assert.True(push.completed);
        push.PlayAnim();
        Assert.Equal(1, Count("prop Anim completed"));
    }

    [Fact]
    public void AMultipleRevealStartsItsPartsApartAndReportsOnceWhenTheLastToFinishReports()
    {
        MultipleObjectAnimate group;
        var parts = new PropsAnimator[3];
        // The parts start 0.5 s apart, at 0, 0.5 and 1 s, and the first takes the longest. A group
        // that waited just for the last part to start would complete too early.
        float[] times = [3f, 0.4f, 0.2f];
        using (world.BeginBuild())
        {
            var root = new SceneObject(world, "Dining Set");
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = new SceneObject(world, $"Part {i}", root).AddComponent<PropsAnimator>();
                parts[i].AnimationType = Animation.popupSingle;
                parts[i].PopupTime = times[i];
                parts[i].PopupFactor = 1.2f;
                parts[i].MyPref = $"Obj8ch1p{i + 1}";
            }
            group = root.AddComponent<MultipleObjectAnimate>();
            group.AnimateObjects = parts.Select(p => p.Owner).ToArray();
            group.WaitInNext = 0.5f;
            group.MyPref = "Obj8ch1";
        }
        world.Step(Frame);
        group.PlayAnim();

        RunTo(0.25f);
        Assert.True(parts[0].Transform.LocalScale.X > 1f);
        Assert.Equal(1f, parts[1].Transform.LocalScale.X);
        RunTo(0.6f);
        Assert.True(parts[1].Transform.LocalScale.X > 1f);
        Assert.Equal(1f, parts[2].Transform.LocalScale.X);
        RunTo(1.1f);
        Assert.True(parts[2].Transform.LocalScale.X > 1f);

        // The last part to start finishes at 1.2 s; the first, slow one only at 3 s.
        RunTo(2.9f);
        // The two short parts have reported and the first has not, so the group must still be
        // open.
        Assert.Equal(2, Count("Multiple Anim com"));
        Assert.False(group.completed);
        RunTo(3.1f);
        Assert.True(group.completed);
        Assert.Equal(1, Count("Multiple Anim completed"));
        // Parts of a group report with a different line and leave their own completed at false, so
        // the end of such a reveal has to be read from the group. Their own keys are still set to
        // 1.
        Assert.Equal(0, Count("prop Anim completed"));
        Assert.All(parts, p => Assert.False(p.completed));
        Assert.Equal(1, world.Prefs.GetInt("Obj8ch1"));
        Assert.Equal(1, world.Prefs.GetInt("Obj8ch1p2"));
    }

    [Fact]
    public void AVariantsKeyIsCreatedAsNotPlacedOneSecondAfterItIsFirstShown()
    {
        // The reveal is never played: showing the variant is enough to create its key.
        var pop = Animator(Animation.popupSingle, (_, _) => { });
        RunTo(PropsAnimator.KeyDelay - Margin);
        Assert.False(world.Prefs.HasKey(pop.MyPref));
        RunTo(PropsAnimator.KeyDelay + Margin);
        // The fallback of -1 proves that the 0 was stored and is not just the answer for a missing
        // key.
        Assert.Equal(0, world.Prefs.GetInt(pop.MyPref, -1));
    }
}
