/*
 * Plays small hand-made levels to check what special clocks do when hit, how a bullet is mirrored
 * or lost, and how a missed attempt is resumed. A test lays out clocks with the first as shooter,
 * starts the level, then aims and fires through the board helper. A hit removes the firing clock
 * and makes the one hit the new shooter, so the following shot leaves from there; when no other
 * clock remains, the level is passed. Layouts therefore carry spare clocks wherever play must go
 * on after a hit.
 */
using System.Numerics;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class ClockEffectsTests
{
    /// <summary>
    /// The level has a star time of 30 seconds and is started at once, so the board returned may
    /// already shoot.
    /// </summary>
    static ClockBoard Board(params (ClockType, float, float)[] clocks) => new ClockBoard(levels: ClockBoard.Level(1, 30f, clocks)).Start(1);

    [Fact]
    public void FiveBigShotsFollowABigBulletHitAndTheSixthIsNormal()
    {
        var layout = new List<(ClockType, float, float)> { (ClockType.NORMAL, -8f, 4f), (ClockType.BIG_BULLET, -4f, 4f) };
        // Seven extra clocks, four at y 0 and three at y -3. The first hit leaves eight clocks and
        // each counted shot uses up one, so two are left after six shots and the level is not
        // passed before the sizes are read.
        for (int i = 0; i < 7; i++) layout.Add((ClockType.NORMAL, -8f + (i % 4) * 4f, i < 4 ? 0f : -3f));
        var board = Board(layout.ToArray());
        board.ShootAt(board.At(-4f, 4f));
        Assert.True(board.Game.isBigBulletClock);

        var sizes = new List<float>();
        for (int shot = 0; shot < 6; shot++)
        {
            // The target is looked up again for each shot because the previous hit changed both
            // the shooter and the clocks left.
            var target = board.Clocks().First(c => !c.isShootingClock);
            board.Aim(target.Position2D - board.Shooter().Position2D);
            board.Game.HandleShootButton();
            // The size is read before any step, while the new bullet is sure to be in the world; a
            // later frame might already have ended its flight.
            sizes.Add(board.World.FindObjectOfType<BulletController>()!.Transform.LocalScale.X);
            board.World.RunUntil(() => board.World.FindObjectOfType<BulletController>() is null, 5f);
            board.World.Step(ClockBoard.Frame);
        }
        Assert.Equal([3f, 3f, 3f, 3f, 3f, 1f], sizes);
        Assert.False(board.Game.isBigBulletClock);
    }

    [Fact]
    public void AFillGridHitWithOneOtherClockLeftRefillsTheGridInsteadOfPassing()
    {
        // After the hit only the grid clock, now the shooter, and the clock at (6, 1) are left.
        var board = Board((ClockType.NORMAL, -6f, 1f), (ClockType.FILL_GRID, 0f, 1f), (ClockType.NORMAL, 6f, 1f));
        board.ShootAt(board.At(0f, 1f));
        Assert.False(board.Game.passLevel);
        // The grid is not counted on the frame of the hit: the refill gets 0.4 seconds to finish.
        board.World.RunFor(0.4f);
        var clocks = board.Clocks();
        Assert.Equal(20, clocks.Count);
        Assert.All(clocks, c => Assert.Equal(ClockType.NORMAL, c.clockType));
        Assert.Single(clocks, c => c.isShootingClock);
        Assert.Equal(0, board.Wins);
    }

    [Fact]
    public void ASpeedDownHitTurnsEveryHandAtTheSlowestSpeedTheSameFrame()
    {
        var board = Board((ClockType.NORMAL, -6f, 1f), (ClockType.SPEED_UP, 0f, 1f), (ClockType.SPEED_DOWN, 6f, 1f), (ClockType.NORMAL, 0f, -3f));
        board.ShootAt(board.At(0f, 1f));
        // The level sets 100 degrees a second, so 300 shows that the speed-up reached the waiting
        // clocks as well as the one hit.
        Assert.All(board.Clocks(), c => Assert.Equal(300f, c.arrowRotatingSpeed));
        // A waiting clock turns its other hand, not the firing arrow. This clock is hit by neither
        // shot, so its transform can be followed across both.
        var waiting = board.At(0f, -3f).other!.Transform;

        board.ShootAt(board.At(6f, 1f));
        Assert.All(board.Clocks(), c => Assert.Equal(50f, c.arrowRotatingSpeed));
        float before = waiting.LocalEulerAngles.Z;
        board.World.Step(0.1f);
        // One step of 0.1 seconds at 50 degrees a second turns the hand 5 degrees. The difference
        // is taken as an angle so that passing 360 does not spoil it, and its size is used because
        // the hand may turn either way.
        Assert.Equal(5f, MathF.Abs(Mathf.DeltaDegrees(before, waiting.LocalEulerAngles.Z)), 1);
    }

    [Theory]
    [InlineData(-1f, -0.05f, "LeftWall")]
    [InlineData(1f, -0.05f, "RightWall")]
    [InlineData(0.2f, 1f, "TopWall")]
    [InlineData(0.2f, -1f, "BottomWall")]
    public void WallsMirrorABulletAboutTheirNormal(float x, float y, string wall)
    {
        // Hitting the wall clock at (0, 4.4) makes it the shooter and raises the walls. The third
        // clock keeps the level going and lies clear of the four paths tested from there.
        var board = Board((ClockType.NORMAL, 0f, 1f), (ClockType.WALL, 0f, 4.4f), (ClockType.NORMAL, 8f, -3f));
        board.ShootAt(board.At(0f, 4.4f));
        Assert.True(board.Game.walls!.ActiveSelf);
        var from = new Vector2(x, y);
        board.Aim(from);
        board.Game.HandleShootButton();
        var bullet = board.World.FindObjectOfType<BulletController>()!;
        var incoming = Vector2.Normalize(from);
        // An unchanged direction gives a dot product of 1, and the 0.99 limit leaves room for
        // rounding. A bounce falls far below it: (0.2, 1) turned into (0.2, -1) gives about -0.92.
        board.World.RunUntil(() => bullet.IsDestroyed || Vector2.Dot(bullet.movingDirection, incoming) < 0.99f, 3f);
        // A side wall flips X and keeps Y; the top and bottom walls flip Y and keep X.
        var expected = wall is "LeftWall" or "RightWall" ? new Vector2(-incoming.X, incoming.Y) : new Vector2(incoming.X, -incoming.Y);
        Assert.Equal(expected.X, bullet.movingDirection.X, 3);
        Assert.Equal(expected.Y, bullet.movingDirection.Y, 3);
    }

    [Fact]
    public void TheWallsComeDownTenSecondsAfterAWallHit()
    {
        var board = Board((ClockType.NORMAL, 0f, 1f), (ClockType.WALL, 0f, 4.4f), (ClockType.NORMAL, 8f, -3f));
        board.ShootAt(board.At(0f, 4.4f));
        // The two runs end about 9.5 and 10.1 seconds after the hit, one on either side of the
        // ten-second limit.
        board.World.RunFor(9.5f);
        Assert.True(board.Game.walls!.ActiveSelf);
        board.World.RunFor(0.6f);
        Assert.False(board.Game.walls.ActiveSelf);
    }

    [Fact]
    public void ABulletFiredStraightDownIsLostAtATenthOfTheScreenFromTheBottom()
    {
        var board = Board((ClockType.NORMAL, 0f, 1f), (ClockType.NORMAL, 6f, 1f));
        // Starting from NaN makes the range check fail if the miss event never comes, where a
        // plain zero would look like a real position.
        float lostAt = float.NaN;
        BulletController.ShotMissed[board.World] += Note;
        board.Aim(new Vector2(0f, -1f));
        board.Game.HandleShootButton();
        board.World.RunUntil(() => board.Game.gameOver, 3f);
        // The board spans y −6 … 6, so a tenth from the bottom is y −4.8.
        Assert.InRange(lostAt, -4.8f - 10f / 60f, -4.8f);
        // The loss reaches the hub link no later than one frame after the game is over, so the
        // count is read after this step.
        board.World.Step(ClockBoard.Frame);
        Assert.Equal(1, board.Losses);

        // The bullet still exists while the event is raised, which is the moment its last position
        // can be read.
        void Note() => lostAt = board.World.FindObjectOfType<BulletController>()!.bulletPos.Y;
    }

    [Fact]
    public void AMissKeepsTheFiringClockFirstAndTheResumeRebuildsTheBoard()
    {
        // The first shot leaves three clocks: the new shooter at (0, 1), the speed-up clock and
        // the one at (0, -3). The firing clock is therefore not the first of the layout, which
        // gives the order check below its meaning.
        var board = Board((ClockType.NORMAL, -6f, 1f), (ClockType.NORMAL, 0f, 1f), (ClockType.SPEED_UP, 6f, 1f), (ClockType.NORMAL, 0f, -3f));
        board.ShootAt(board.At(0f, 1f));
        board.World.RunFor(0.5f);
        board.Aim(new Vector2(0f, 1f));
        board.Fire();
        // The snapshot is checked before the resume, because resuming empties the game's list.
        var snapshot = board.Game.listClocksData;
        Assert.Equal(3, snapshot.Count);
        Assert.True(snapshot[0].isShootingClock);
        Assert.Equal(new Vector2(0f, 1f), snapshot[0].position);
        Assert.Equal([ClockType.NORMAL, ClockType.SPEED_UP, ClockType.NORMAL], snapshot.Select(c => c.clockType));
        board.World.RunFor(0.5f);
        Assert.Empty(board.Clocks());
        Assert.Equal((0, 1), (board.Wins, board.Losses));
        Assert.False(board.Hud.btnShoot!.Owner.ActiveSelf);

        board.Game.Resume();
        // The board helper refills one shared list, so the call to Shooter below rewrites this
        // same list with the same three clocks.
        var clocks = board.Clocks();
        Assert.Equal(3, clocks.Count);
        Assert.Equal(new Vector2(0f, 1f), board.Shooter().Position2D);
        // Resumed clocks stand at their full 0.5 scale at once, with no frame run since the
        // resume.
        Assert.All(clocks, c => Assert.Equal(0.5f, c.Transform.LocalScale.X));
        Assert.True(board.Hud.btnShoot.Owner.ActiveSelf);
        Assert.Empty(board.Game.listClocksData);

        // The resumed attempt reports again.
        board.Aim(new Vector2(0f, 1f));
        board.Fire();
        board.World.Step(ClockBoard.Frame);
        Assert.Equal(2, board.Losses);
    }

    [Fact]
    public void AStarTimeOfZeroNeverEndsTheCountdownSoAResumedPassIsStarred()
    {
        // The miss and resume come first because the countdown under test is the one running after
        // a resume. Twenty seconds later it is still open, and hitting the last clock earns the
        // star.
        var board = new ClockBoard(levels: ClockBoard.Level(1, 0f, (ClockType.NORMAL, -6f, 1f), (ClockType.NORMAL, 6f, 1f))).Start(1);
        board.Aim(new Vector2(0f, 1f));
        board.Fire();
        board.Game.Resume();
        board.World.RunFor(20f);
        Assert.False(board.Hud.stopCountTime);
        board.ShootAt(board.At(6f, 1f));
        Assert.True(board.Hud.isCompleteWithStar);
    }

    [Fact]
    public void AfterAResumeTheStarIsLostWhenTheStarTimeRunsOut()
    {
        var board = new ClockBoard(levels: ClockBoard.Level(1, 3f, (ClockType.NORMAL, -6f, 1f), (ClockType.NORMAL, 6f, 1f))).Start(1);
        board.Aim(new Vector2(0f, 1f));
        board.Fire();
        board.Game.Resume();
        // The checks fall 2.5 and 3.5 seconds after the resume, on either side of the 3-second
        // star time.
        board.World.RunFor(2.5f);
        Assert.False(board.Hud.stopCountTime);
        board.World.RunFor(1f);
        Assert.True(board.Hud.stopCountTime);
        board.ShootAt(board.At(6f, 1f));
        Assert.False(board.Hud.isCompleteWithStar);
        // A late pass still counts as solved: level 1 is written to the solved list as "1;" while
        // the star list stays empty.
        Assert.Equal("", board.World.Prefs.GetString(GameManager.LEVEL_HAS_STAR));
        Assert.Equal("1;", board.World.Prefs.GetString(GameManager.LEVEL_SOLVED));
    }

    [Fact]
    public void TheSpaceKeyPressesTheShootButton()
    {
        var board = Board((ClockType.NORMAL, -6f, 1f), (ClockType.NORMAL, 6f, 1f));
        var input = new Engine.ScriptedInput();
        board.World.Input.Source = input;
        input.KeyDown(Engine.Key.Space);
        // The key is released only after this step, so the frame sees it pressed.
        board.World.Step(ClockBoard.Frame);
        input.KeyUp(Engine.Key.Space);
        Assert.NotNull(board.World.FindObjectOfType<BulletController>());
        // The firing clock leaves the board as its bullet starts, so one of the two clocks is left
        // during the flight.
        Assert.Single(board.Clocks());
    }
}
