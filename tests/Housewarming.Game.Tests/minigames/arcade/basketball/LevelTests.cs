/*
 * Runs single levels on a BasketBoard and checks how balls turn into scores, losses, labels,
 * sounds and new hoops. Most tests use Level for a small ball count and goal, then call Basket,
 * Miss or Drop, or swipe, and step the world until the manager reports. A rise in Manager.Spawns
 * marks the point where one ball is over and the next is in hand. The helpers further down find
 * popups and pooled sound objects by name, and other tests cover refused courts and the ball's own
 * timer.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>A level's balls, score, hoops and result, with balls dropped through or beside the lit hoop.</summary>
public class LevelTests
{
    const float Frame = BasketBoard.Frame;

    /// <summary>The first level's one-point hoops, with <paramref name="balls"/> balls and goal <paramref name="goal"/>.</summary>
    static BasketBoard Level(int balls, int goal)
    {
        var board = new BasketBoard();
        // The details are replaced before Start reads them. Only ball count and goal change, while
        // the hoops stay those of level 0.
        board.Manager.LevelDetails = [new LevelCharacteristics(balls, goal)];
        return board.Start(0);
    }

    [Fact]
    public void ThreeBallsForTwoWinWithTwoBasketsAndAMissReportedAfterTheThirdBall()
    {
        var board = Level(3, 2);
        Assert.Equal("SCORE: 0 / 2", board.ScoreLabel);
        Assert.Equal("3", board.BallsLabel);

        board.Basket();
        board.Basket();
        Assert.Equal("SCORE: 2 / 2", board.ScoreLabel);
        // The goal is reached with a ball still in hand, yet nothing is reported: the result waits
        // until the last ball has been played.
        Assert.Equal((0, 0), (board.Wins, board.Losses));
        Assert.Equal("1", board.BallsLabel);

        board.Miss();
        Assert.Equal((1, 0), (board.Wins, board.Losses));
        Assert.True(board.Manager.GameEnd);
        Assert.Null(board.Manager.CurrentBall);
        Assert.Equal("0", board.BallsLabel);
        // The court only reports; the hub counts the win.
        Assert.Equal(0, board.World.Prefs.GetInt(Game.Home.PreferenceKeys.BasketLevels));

        // A late report (a second sensor, a stray ball) changes nothing.
        board.Manager.CheckGameStatus();
        board.Run(0.5f);
        Assert.Equal((1, 0), (board.Wins, board.Losses));
    }

    [Fact]
    public void AfterALossAResumeGivesThreeBallsTowardsTheSameGoal()
    {
        var board = Level(2, 2);
        board.Basket();
        board.Miss();
        Assert.Equal((0, 1), (board.Wins, board.Losses));
        Assert.Equal("0", board.BallsLabel);

        board.Controller.Resume();
        board.World.Step(Frame);
        Assert.Equal("3", board.BallsLabel);
        Assert.NotNull(board.Manager.CurrentBall);
        // NoOfBalls leaves out the ball already in hand, while the label includes it: 2 waiting
        // and 1 in hand show as 3.
        Assert.Equal(2, board.Manager.NoOfBalls);
        Assert.Equal("SCORE: 1 / 2", board.ScoreLabel);

        board.Basket();
        Assert.Equal("2", board.BallsLabel);
        board.Miss();
        board.Miss();
        // The score of 1 was kept over the resume, so one more basket makes 2 of 2. The earlier
        // loss stays counted, which gives one win and one loss.
        Assert.Equal((1, 1), (board.Wins, board.Losses));
    }

    [Theory]
    [InlineData("bottom")]
    [InlineData("side")]
    public void ABallThroughTheTopSensorScoresWhenItLeavesTheBottomOneByAnyFace(string face)
    {
        var board = Level(3, 3);
        var hoop = board.ShownHoop;
        var bottom = hoop.Find("Bottom Sensor")!.RequireComponent<HoopTrigger>();
        var body = board.Drop(new Vector3(0f, 0.6f, 0f));
        // Waits until the ball has passed the top sensor and sunk more than 0.2 m below the hoop's
        // position. Only from there does the sideways push take it out through the side.
        Assert.True(board.World.RunUntil(() => bottom.top_hitted && body.Position.Y < hoop.Transform.Position.Y - 0.2f, 2f, Frame));
        if (face == "side")
        {
            // Inside the bottom sensor now: out through its side, level, instead of its floor.
            body.UseGravity = false;
            body.Velocity = new Vector3(3f, 0f, 0f);
        }
        Assert.True(board.World.RunUntil(() => board.Manager.TotalScore == 1, 2f, Frame), "no basket");
        Assert.Equal("2", board.BallsLabel);
    }

    [Fact]
    public void ABallThatNeverReachesTheBottomSensorDoesNotScore()
    {
        var board = Level(3, 3);
        var hoop = board.ShownHoop;
        var top = hoop.Find("Top Sensor")!;
        var bottom = hoop.Find("Bottom Sensor")!.RequireComponent<HoopTrigger>();
        int spawns = board.Manager.Spawns;
        var body = board.Drop(new Vector3(0f, 0.6f, 0f));
        Assert.True(board.World.RunUntil(() => bottom.top_hitted, 2f, Frame));
        // The top sensor switches its collider off once it is hit, so scoring now depends on the
        // bottom sensor alone.
        Assert.False(top.RequireComponent<BoxCollider>().Enabled);

        // Out of the rim before it drops through: onto the floor beside the hoop.
        body.Position = hoop.Transform.Position + new Vector3(1.2f, 0f, -1f);
        // The ball is over when the next one spawns. Checking the score before that would pass
        // even if a basket were still to come.
        Assert.True(board.World.RunUntil(() => board.Manager.Spawns != spawns, 5f, Frame));
        Assert.Equal(0, board.Manager.TotalScore);
        Assert.Equal("2", board.BallsLabel);
    }

    [Fact]
    public void ABasketShowsItsPointsWithABurstAndAMissSaysSo()
    {
        var board = Level(3, 3);
        // The nets are collected before the basket so that the swing can be looked for right after
        // it.
        var net = board.Court.stands_root!.GetComponentsInChildren<NetSwing>();
        board.Basket();
        var label = ShownLabel(board, "Score Popup");
        Assert.Equal("+1", label?.Value);
        Assert.Contains(board.World.FindObjectsOfType<Engine.Rendering.ParticleBurst>(), b => b.IsPlaying);
        Assert.Contains(net, n => n.Swinging);

        board.Miss();
        var miss = ShownLabel(board, "Miss Popup");
        Assert.Equal("MISS", miss?.Value);

        // The points have gone a second and a half later; the miss is still up, unfaded, a second after it.
        board.Run(1f);
        Assert.Same(miss, ShownLabel(board, "Miss Popup"));
        Assert.True(miss!.Color.A > 0.95f, $"the miss label has faded to {miss.Color.A} within a second");
        board.Run(0.5f);
        Assert.Null(ShownLabel(board, "Score Popup"));

        // Both have gone by two seconds, back in their pools for the next ball.
        board.Run(0.6f);
        Assert.Null(ShownLabel(board, "Score Popup"));
        Assert.Null(ShownLabel(board, "Miss Popup"));
    }

    [Fact]
    public void TheGoalAndMissSoundsPlayOnSoundObjectsThatGoWhenTheClipEndsAndServeTheNextBalls()
    {
        var board = Level(5, 5);
        // Counts the sound objects before any ball is played, inactive ones included. The same
        // number at the end shows that they were reused and no new ones were made.
        int made = SoundObjects(board).Count;
        Assert.NotEqual(0, made);

        int spawns = board.Manager.Spawns;
        board.Drop(new Vector3(0f, 0.6f, 0f));
        Assert.True(board.World.RunUntil(() => board.Manager.TotalScore == 1, 2f, Frame), "no basket");
        var swish = Assert.Single(board.World.Audio.Voices, v => v.Clip == BasketSounds.Swish);
        Assert.True(swish.IsOneShot);
        var sound = swish.Source.Owner;
        Assert.Equal(OneShot.Name, sound.Name);
        Assert.True(sound.ActiveSelf);

        // One frame beyond the clip's length leaves time for the end to be noticed and the object
        // switched off.
        board.Run(BasketSounds.Swish.Length + Frame);
        Assert.False(sound.ActiveSelf);
        Assert.DoesNotContain(board.World.Audio.Voices, v => v.Clip == BasketSounds.Swish);

        // Drop does not wait for the ball to be over, so the next ball has to be awaited before
        // Miss can use it.
        board.World.RunUntil(() => board.Manager.Spawns != spawns, 5f, Frame);
        board.Miss();
        board.Basket();
        board.Miss();
        Assert.Equal(made, SoundObjects(board).Count);
        board.Run(1f);
        Assert.DoesNotContain(SoundObjects(board), s => s.ActiveInHierarchy);
    }

    /// <summary>
    /// Idle sound objects are inactive, so they have to be asked for explicitly or the count would
    /// vary with what is playing.
    /// </summary>
    static List<SceneObject> SoundObjects(BasketBoard board) =>
        board.World.FindObjectsOfType<AudioSource>(includeInactive: true).Select(a => a.Owner).Where(o => o.Name == OneShot.Name).ToList();

    /// <summary>
    /// Inactive objects are left out of this search, so null means that no label of that name is on
    /// screen.
    /// </summary>
    static Engine.UI.Text? ShownLabel(BasketBoard board, string name) =>
        board.World.FindObjectsOfType<Engine.UI.Text>().FirstOrDefault(t => t.Owner.Name == name);

    /// <summary>Balls dropped onto the rim all round, onto the board's top edge and its corners.</summary>
    public static TheoryData<float, float, float> AwkwardDrops()
    {
        var data = new TheoryData<float, float, float>();
        for (int i = 0; i < 8; i++)
        {
            // Eight drops, 45 degrees apart, land on the rim itself: i = 0 gives (RimRadius, 0.4,
            // 0) and i = 2 gives (0, 0.4, RimRadius).
            float angle = i * MathF.Tau / 8f;
            data.Add(MathF.Cos(angle) * BasketTemplates.RimRadius, 0.4f, MathF.Sin(angle) * BasketTemplates.RimRadius);
        }
        data.Add(0f, 1.2f, 0.47f);
        data.Add(0.6f, 1.2f, 0.47f);
        data.Add(-0.62f, 1.2f, 0.5f);
        return data;
    }

    [Theory]
    [MemberData(nameof(AwkwardDrops))]
    public void ABallDroppedOnTheRimOrTheBoardEndsUpReportedBeforeItsTimerRunsOut(float x, float y, float z)
    {
        var board = Level(3, 3);
        int spawns = board.Manager.Spawns;
        board.Drop(new Vector3(x, y, z));
        // The limit of 4.5 seconds is meant to be shorter than the ball's own timer. The log check
        // below confirms that the ball was ended by a report and not by that timer.
        Assert.True(board.World.RunUntil(() => board.Manager.Spawns != spawns, 4.5f, Frame), "the ball came to rest on the hoop");
        Assert.DoesNotContain(board.Log, l => l.Contains("counted as a miss"));
    }

    [Fact]
    public void EachBallGoesToAnotherHoopWithOnlyThatOneShown()
    {
        var board = new BasketBoard().Start(BasketLevels.Count - 1);
        var hoops = board.Manager.hoops_root!;
        Assert.True(hoops.ChildCount >= 2);
        // No hoop has index -1, so the first ball passes the comparison whichever hoop is lit.
        int previous = -1;
        for (int ball = 0; ball < 6; ball++)
        {
            int shown = board.Manager.ShownHoop;
            Assert.NotEqual(previous, shown);
            // The list of active hoops must be exactly the shown one, which rules out both a
            // second lit hoop and none at all.
            Assert.Equal([shown], Enumerable.Range(0, hoops.ChildCount).Where(i => hoops.GetChild(i).ActiveSelf));
            previous = shown;
            board.Miss();
        }
    }

    [Fact]
    public void ALevelWithOneHoopIsRefusedWithItsReason()
    {
        var board = new BasketBoard();
        board.Court.layouts = [[new HoopPlacement(new Vector3(0f, 2.5f, 3.5f), 1)]];
        // The court refuses with an exception, while the manager below logs the reason and leaves
        // the level without a ball. Each has its own check because either can be used without the
        // other.
        var error = Assert.Throws<InvalidOperationException>(() => board.Court.Arrange(0));
        Assert.Contains("at least 2", error.Message);

        // The manager alone, on a court someone built with one hoop, says so and does not start.
        var hoops = board.Manager.hoops_root!;
        Templates.Instantiate(board.Court.hoop_template!, hoops);
        board.Manager.StartBasketGame(0);
        board.Run(0.2f);
        Assert.Null(board.Manager.CurrentBall);
        Assert.Contains(board.Log, l => l.Contains("needs at least 2") && l.Contains("does not start"));
    }

    [Fact]
    public void ABallLostWithoutAReportCountsAsAMiss()
    {
        var board = Level(2, 1);
        var ball = board.Manager.CurrentBall!;
        board.Swipe(new Vector2(0f, -500f), 12);
        // Stuck up in the air (on top of a backboard, say): only its own timer ends it.
        ball.RequireComponent<Rigidbody>().IsKinematic = true;
        board.Run(5.2f);
        Assert.True(ball.IsDestroyed);
        Assert.NotNull(board.Manager.CurrentBall);
        // Of two balls one is used up, and the level goes on with the other as after an ordinary
        // miss.
        Assert.Equal("1", board.BallsLabel);
        Assert.Contains(board.Log, l => l.Contains("counted as a miss"));
    }

    [Fact]
    public void TwoBouncesAFewHundredthsApartPlayOneSound()
    {
        var board = Level(3, 3);
        var ball = board.Manager.CurrentBall!;
        var sound = ball.RequireComponent<Ball_hit_sound>();
        var body = board.Drop(new Vector3(0f, 3f, 0f));
        // Without gravity the ball keeps the velocity set here and meets nothing, so the only
        // bounces are those the test reports itself.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, -4f); // straight back at the thrower: loudest
        board.World.Step(Frame);
        var collider = ball.RequireComponent<SphereCollider>();
        // The ball serves as both sides of a made-up collision, which lets OnCollisionEnter be
        // called at chosen times.
        var hit = new Collision(collider, collider, ball, default, Vector3.UnitY, default);
        var bounces = BasketSounds.Bounces;
        List<float> Played() => board.World.Audio.Commands
            .Where(c => c.Kind == AudioCommandKind.Start && bounces.Contains(c.Clip)).Select(c => c.Volume).ToList();
        // Earlier sound commands are dropped so that Played lists only what the bounces below
        // start.
        board.World.Audio.ClearCommands();

        sound.OnCollisionEnter(hit);
        board.Run(0.05f);
        sound.OnCollisionEnter(hit);
        float second = (float)board.World.Clock.Now;
        board.World.Step(Frame);
        Assert.Equal([1f], Played());
        // The second bounce is silent but still renews LastHitTime, so a rapid series of bounces
        // keeps pushing the next sound back.
        Assert.Equal(second, sound.LastHitTime, 4);

        // Counted from the second bounce, not the first: 0.08 s after it is still too soon, 0.12 s is not.
        board.Run(0.08f - Frame);
        sound.OnCollisionEnter(hit);
        Assert.Single(Played());
        board.Run(0.12f);
        body.Velocity = new Vector3(0f, 0f, 4f); // away from the thrower: quietest
        // One step passes between setting the new velocity and the bounce, as it did for the first
        // one. The volume then falls from 1 to 0.1 with the ball flying away.
        board.World.Step(Frame);
        sound.OnCollisionEnter(hit);
        board.World.Step(Frame);
        Assert.Equal([1f, 0.1f], Played());
    }
}
