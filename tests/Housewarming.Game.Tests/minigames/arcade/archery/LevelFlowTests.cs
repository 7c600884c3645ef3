/*
 * Plays single archery levels from their start to a win, a loss or a resume, and checks the bow,
 * the arrow, the score and the labels on the way. Each test builds its own ArcheryRangeFixture, so
 * no state passes between tests, then starts a level and acts through ShootAt, Draw followed by
 * Release, or the keys. A shot has to be run on, mostly with RunToNextArrow, before its score, the
 * outcome or the next arrow can be checked. RunToNextArrow also returns true when the level ends
 * with no arrow left to load.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>
/// Two sums recur below: a shot at ArcheryAim.BullOffset scores 50, and Bow.arrows leaves out the
/// arrow on the string, so a level of three arrows reads 2 once it has started.
/// </summary>
public class LevelFlowTests
{
    /// <summary>
    /// Start takes the zero-based index 2, which the labels show as Level 3. The counts come from
    /// ArcheryLevels.Create(), but the banner text spells out 190 and 6, so retuning that level
    /// means changing this test too.
    /// </summary>
    [Fact]
    public void ALevelStartLoadsAnArrowStrungToTheBowAndCreatesTheBestScoreKey()
    {
        var range = new ArcheryRangeFixture().Start(2);
        var bow = range.Bow;

        Assert.Equal(bowAndArrow.GameStates.game, bow.gameState);
        Assert.Equal(ArcheryLevels.Create()[2].noOfArrows - 1, bow.arrows);
        Assert.Equal(ArcheryLevels.Create()[2].ScoreToWin, bow.ScoreToWin);
        Assert.Equal("arrow", bow.Arrow!.Name);
        Assert.Equal(bow.Owner, bow.Arrow.Parent);
        Assert.Equal(bow.Transform.Position + bowAndArrow.ArrowOffset, bow.Arrow.Transform.Position);
        // HasKey is checked as well as the value, to tell a stored 0 from no entry.
        Assert.True(range.World.Prefs.HasKey(PreferenceKeys.ArcheryScore));
        Assert.Equal(0, range.World.Prefs.GetInt(PreferenceKeys.ArcheryScore));
        var target = range.Target.Transform.LocalPosition;
        Assert.InRange(target.X, -1f, 8f);
        Assert.InRange(target.Y, -3f, 3f);
        Assert.Equal("Level 3", bow.levelText!.Value);
        Assert.Equal("Level 3: 190 points with 6 arrows", bow.bannerText!.Value);
        Assert.True(bow.bannerText.Owner.ActiveInHierarchy);
        // The banner may linger for up to 1.1 s past bannerSeconds before it has to be inactive.
        range.World.RunFor(bow.bannerSeconds + 1.1f);
        Assert.False(bow.bannerText.Owner.ActiveInHierarchy);
        Assert.Equal("0 / " + bow.ScoreToWin, bow.scoreText!.Value);
    }

    /// <summary>Drawing bends the string back with the arrow, turns the bow along the drag, and shows the aiming line.</summary>
    [Fact]
    public void DrawingPullsTheStringAndTheArrowBackAndShowsTheAim()
    {
        var range = new ArcheryRangeFixture().Start();
        range.Draw(0.3f, 0.5f);

        var bow = range.Bow;
        Assert.Equal(0.5f, bow.DrawLength, 0.01f);
        // Draw takes radians and ToEuler gives degrees, hence the conversion: 0.3 rad is about
        // 17.2 degrees.
        Assert.Equal(0.3f, EulerMath.ToEuler(bow.Transform.LocalRotation).Z * MathF.PI / 180f, 0.01f);
        // The arrow rests at local X 0.7 and moves back by the draw, so a draw of 0.5 leaves it at
        // 0.2. The string's point 1 moves by the same amount, from -0.44 to -0.94.
        Assert.Equal(0.7f - 0.5f, bow.Arrow!.Transform.LocalPosition.X, 0.01f);
        var line = bow.bowString!.RequireComponent<Engine.Rendering.LineRenderer>();
        Assert.Equal(-(0.44f + 0.5f), line.Positions[1].X, 0.01f);
        Assert.True(range.Root.Find("Aim Hint")!.RequireComponent<Engine.Rendering.LineRenderer>().Enabled);

        // Letting go returns the string to rest and gives the arrow a speed in proportion to the
        // draw. The arrow also passes from the bow to gameManager, so turning the bow no longer
        // carries it along.
        range.Release();
        Assert.Equal(-0.44f, line.Positions[1].X, 0.001f);
        Assert.Equal(0.5f * bowAndArrow.FullDrawSpeed, bow.Arrow.RequireComponent<Engine.Physics.Rigidbody>().Velocity.Length(), 0.01f);
        Assert.Equal(bow.gameManager, bow.Arrow.Parent);
    }

    /// <summary>
    /// One arrow worth 50 decides the level, so the goals sit on either side of the boundary: 50 is
    /// met and wins, 51 is one point short and loses.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void TheLastArrowReachingTheGoalExactlyWins(int goal, bool wins)
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 1, ScoreToWin = goal }).Start();
        range.ShootAt(ArcheryAim.BullOffset);
        Assert.True(range.RunToNextArrow());

        Assert.Equal(50, range.Bow.score);
        Assert.Equal(wins ? 1 : 0, range.Wins);
        Assert.Equal(wins ? 0 : 1, range.Losses);
        Assert.Equal(wins ? bowAndArrow.GameStates.complete : bowAndArrow.GameStates.over, range.Bow.gameState);
        // The order counts: the arrow finishes, the score is logged, and the outcome comes last.
        Assert.Equal(["Arrow Finished", "Score=50", wins ? "win" : "loss"], range.LogLines.TakeLast(3));
    }

    /// <summary>A press whose ray meets nothing keeps the draw it had: none at first, so the arrow drops at the bow.</summary>
    [Fact]
    public void AReleaseWithNoRayHitUsesThePreviousDrawLength()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        var plane = range.Root.FindDeep("Draw Plane")!;
        var sky = new Vector2(range.World.Screen.Width * 0.5f, 2f);

        // With the plane off, the press ray has nothing to measure a draw against, so the arrow
        // leaves with the initial draw of 0.
        plane.SetActive(false);
        range.Input.PointerDown(sky);
        range.World.Step(ArcheryRangeFixture.Frame);
        range.Release();
        var dropped = range.Bow.Arrow!;
        Assert.Equal(Vector3.Zero, dropped.RequireComponent<Engine.Physics.Rigidbody>().Velocity);
        // The dropped arrow has to finish first, so that the second half starts with a fresh one
        // on the string.
        Assert.True(range.RunToNextArrow(3f), "the dropped arrow never reached the ground");

        plane.SetActive(true);
        range.World.Step(ArcheryRangeFixture.Frame);
        range.Draw(0.2f, 0.6f);
        // Here the ray is lost after a draw of 0.6 was measured, so the release must use 0.6 and
        // not fall back to 0.
        plane.SetActive(false);
        range.Input.PointerMove(sky);
        range.World.Step(ArcheryRangeFixture.Frame);
        range.Release();
        Assert.Equal(0.6f * bowAndArrow.FullDrawSpeed, range.Bow.Arrow!.RequireComponent<Engine.Physics.Rigidbody>().Velocity.Length(), 0.05f);
    }

    [Fact]
    public void TheScoreCarriesOverALossAndAResume()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 1, ScoreToWin = 120 }).Start();
        range.ShootAt(ArcheryAim.BullOffset);
        range.RunToNextArrow();
        Assert.Equal(1, range.Losses);
        // A lost level leaves nothing strung: no object is named "arrow" until Resume loads one.
        Assert.Null(range.World.Find("arrow"));

        range.Bow.Resume();
        range.World.Step(ArcheryRangeFixture.Frame);
        Assert.Equal(bowAndArrow.GameStates.game, range.Bow.gameState);
        Assert.Equal(50, range.Bow.score);
        // Resume strings one of its arrows at once, hence one less.
        Assert.Equal(bowAndArrow.ResumeArrows - 1, range.Bow.arrows);
        Assert.Equal("50 / 120", range.Bow.scoreText!.Value);

        // The second resumed arrow already passes the goal of 120, at 150, yet the last one is
        // still shot and counted, as the win comes when the arrows run out. The expected 200 is 50
        // + 3 × 50, so it holds only while ResumeArrows is 3.
        for (int i = 0; i < bowAndArrow.ResumeArrows; i++)
        {
            range.ShootAt(ArcheryAim.BullOffset);
            range.RunToNextArrow();
        }
        Assert.Equal(200, range.Bow.score);
        Assert.Equal(1, range.Wins);
    }

    /// <summary>Pressing again while the arrow flies, and letting go again, plays nothing twice; the next arrow plays each once more.</summary>
    [Fact]
    public void EachArrowPlaysItsPullReleaseAndSwooshAtMostOnce()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        var bow = range.Bow;
        range.Draw(0.1f, 0.8f);
        range.Release();
        // This draw and release come while the first arrow is still in flight, and must leave all
        // three counts at 1.
        range.Draw(0.4f, 0.8f);
        range.Release();
        Assert.Equal(1, range.Shots(bow.stringPull));
        Assert.Equal(1, range.Shots(bow.stringRelease));
        Assert.Equal(1, range.Shots(bow.arrowSwoosh));

        range.RunToNextArrow();
        range.Draw(0.1f, 0.8f);
        range.Release();
        // The counts add up over the level, so 2 means one more of each sound for the second
        // arrow.
        Assert.Equal(2, range.Shots(bow.stringPull));
        Assert.Equal(2, range.Shots(bow.stringRelease));
        Assert.Equal(2, range.Shots(bow.arrowSwoosh));
    }

    /// <summary>An arrow shot into the ground short of the target is caught by the "Cube" and the next arrow is loaded at once; the target stays.</summary>
    [Fact]
    public void AMissIntoTheBackstopBringsTheNextArrow()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        var target = range.Target.Transform.LocalPosition;
        var first = range.Bow.Arrow;
        range.Draw(-0.6f, 0.5f);
        range.Release();

        Assert.True(range.RunToNextArrow(2f), "the miss never brought the next arrow");
        Assert.NotEqual(first, range.Bow.Arrow);
        // A spent arrow is renamed and moved far below the range, so a search for "arrow" does not
        // find it.
        Assert.Equal("spent arrow", first!.Name);
        Assert.True(first.Transform.Position.Y < -100f, "the spent arrow was not put away");
        // Three arrows, less the one shot and the one now strung, leave 1.
        Assert.Equal(1, range.Bow.arrows);
        Assert.Equal(0, range.Bow.score);
        Assert.Equal(target, range.Target.Transform.LocalPosition);
        Assert.NotNull(range.World.Find("miss"));
    }

    /// <summary>A hit sticks, floats its points up, fades for two seconds, and only then moves the target and loads the next arrow.</summary>
    [Fact]
    public void AHitSticksFadesForTwoSecondsThenTheTargetMoves()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        var target = range.Target.Transform.LocalPosition;
        var arrow = range.Bow.Arrow!;
        range.ShootAt(ArcheryAim.BullOffset);
        Assert.True(range.World.RunUntil(() => range.Bow.score > 0, 2f));
        // Read in the step where the score first rises, this is the start of the two seconds
        // measured below.
        double hitAt = range.World.Clock.Now;
        var stuckAt = arrow.Transform.Position;
        Assert.Equal("+50", range.World.Find("rt")!.RequireComponent<Engine.UI.Text>().Value);
        Assert.False(arrow.Find("Head")!.ActiveSelf);

        // 1.9 s is just inside the two-second wait, so neither the arrow nor the target may have
        // moved yet.
        range.World.RunFor(1.9f);
        Assert.True(SceneObject.IsAlive(arrow));
        Assert.Equal(stuckAt, arrow.Transform.Position);
        Assert.Equal(target, range.Target.Transform.LocalPosition);

        range.RunToNextArrow();
        Assert.Equal(2f, (float)(range.World.Clock.Now - hitAt), 0.05f);
        Assert.NotEqual(target, range.Target.Transform.LocalPosition);
    }

    /// <summary>Spent arrows are strung again; one that stuck in the target before still scores its next hit there.</summary>
    [Fact]
    public void EveryArrowScoresItsOwnHitEvenWhenItIsAReusedOne()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 5, ScoreToWin = 1000 }).Start();
        var seen = new HashSet<SceneObject>();
        for (int i = 1; i <= 5; i++)
        {
            seen.Add(range.Bow.Arrow!);
            range.ShootAt(ArcheryAim.BullOffset);
            range.RunToNextArrow();
            Assert.Equal(50 * i, range.Bow.score);
        }
        // The set holds an object once, so fewer than five entries after five shots means an arrow
        // came back. The running total of 50 * i shows that its earlier hit did not block the new
        // one.
        Assert.True(seen.Count < 5, "no arrow was reused");
    }

    /// <summary>The back key is the home scene's to handle (it pauses through the hub): the range neither ends the level nor quits.</summary>
    [Fact]
    public void TheBackKeyNeitherEndsTheLevelNorQuits()
    {
        var range = new ArcheryRangeFixture().Start();
        // The key goes down and up twice, with a step after each change, so a second press that
        // acted differently from the first would show as well.
        for (int i = 0; i < 2; i++)
        {
            range.Input.KeyDown(Key.Escape);
            range.World.Step(ArcheryRangeFixture.Frame);
            range.Input.KeyUp(Key.Escape);
            range.World.Step(ArcheryRangeFixture.Frame);
        }

        Assert.Equal(bowAndArrow.GameStates.game, range.Bow.gameState);
        Assert.Equal(ArcheryLevels.Create()[0].noOfArrows - 1, range.Bow.arrows);
        Assert.False(range.World.QuitRequested);
    }

    /// <summary>Space draws the bow a little more every moment it is held, Up and Down turn it, and letting go shoots.</summary>
    [Fact]
    public void TheKeyboardDrawsAimsAndShoots()
    {
        var range = new ArcheryRangeFixture().Start();
        float before = range.Bow.keyAngle;
        range.Input.KeyDown(Key.Space);
        range.Input.KeyDown(Key.Up);
        range.World.RunFor(0.5f);
        range.Input.KeyUp(Key.Up);
        range.World.RunFor(0.5f);

        // Space is held for both halves, one second in all, so the draw equals keyDrawSpeed. Up is
        // held for the first half only, so the angle gains half of keyAimSpeed and then stays.
        Assert.Equal(range.Bow.keyDrawSpeed, range.Bow.DrawLength, 0.05f);
        Assert.Equal(before + range.Bow.keyAimSpeed * 0.5f, range.Bow.keyAngle, 1f);
        Assert.Equal(range.Bow.keyAngle, EulerMath.ToEuler(range.Bow.Transform.LocalRotation).Z, 1f);

        range.Input.KeyUp(Key.Space);
        range.World.Step(ArcheryRangeFixture.Frame);
        Assert.True(range.Bow.ArrowShot);
    }
}
