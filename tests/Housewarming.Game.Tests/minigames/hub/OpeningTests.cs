/*
 * Follows a minigame from the button press to its running level, and checks which level the hub
 * picks. The first test walks the opening in time: gates appear at 0.5 seconds, are shut at 1.5,
 * the game is spawned behind them at 2.5, and they are gone at 3.5. The others open games with
 * various saved counters and level counts, and compare the hub's CurLevNo, the loader's curLevel
 * and the levels the fixture reports as started. The last one checks that each opening gets its
 * own copy of the template.
 */
using System.Numerics;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Story;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class OpeningTests
{
    const float M = HubTestScene.Margin;

    [Fact]
    public void AGameOpensBehindTheGatesAndStartsItsLevelOnceAsTheyPart()
    {
        var scene = new HubTestScene(hubIndex: 0, levels: 3, counter: 1);
        var home = scene.Home;
        var m = scene.Manager;
        var gate = Fader.Instance!.LeftGate!;
        m.OpenMiniGamePanel();
        home.Run(0.4f);

        // The start is read after the panel has had its 0.4 seconds, so the offsets below count
        // from the button press alone.
        double start = scene.Now;
        home.Click("Car Parking Button");
        home.RunTo(start, 0.3f + M);
        Assert.False(HomeScene.Shown(m.pnMinigame));
        Assert.True(HomeScene.Shown(m.PlayBtn));

        home.RunTo(start, 0.5f - M);
        Assert.False(gate.ActiveSelf);
        home.RunTo(start, 0.5f + M);
        Assert.True(gate.ActiveSelf);
        home.RunTo(start, 1.5f + M);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalPosition);

        // Spawning the game and hiding the home fall within the same short bracket around 2.5
        // seconds, while the gates are still shut, so the swap is not seen.
        home.RunTo(start, 2.5f - M);
        Assert.Null(scene.Hub.CurGame);
        Assert.True(HomeScene.Shown(m.MainGame));
        home.RunTo(start, 2.5f + M);
        Assert.False(HomeScene.Shown(m.MainGame));
        Assert.False(HomeScene.Shown(m.pnGamePlay));
        Assert.False(HomeScene.Shown(m.pnBars));

        var game = scene.Hub.CurGame!;
        Assert.Same(scene.Hub.MiniGameParent, game.Parent);
        Assert.True(game.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, game.Transform.Position);
        Assert.Equal(Quaternion.Identity, game.Transform.Rotation);
        Assert.Equal([1], scene.Game.Started);
        Assert.Equal(0, scene.Hub.currentId);

        home.RunTo(start, 3.5f + M);
        Assert.False(gate.ActiveSelf);
        // The list is checked again once the gates are gone, because a second start as they open
        // would add another entry.
        Assert.Equal([1], scene.Game.Started);
    }

    // Hub index, the game's saved counter and its level count, then the level the hub starts.
    [Theory]
    [InlineData(0, 0, 3, 0)]
    [InlineData(0, 2, 3, 2)]
    [InlineData(1, 4, 5, 4)]
    [InlineData(3, 7, 20, 7)]
    [InlineData(4, 0, 1, 0)]
    public void TheFirstLevelNotYetWonIsStarted(int hubIndex, int counter, int levels, int level)
    {
        var scene = new HubTestScene(hubIndex, levels, counter: counter);
        var game = scene.Open();
        Assert.Equal(level, scene.Hub.CurLevNo);
        Assert.Equal(level, scene.Loader.curLevel);
        Assert.Equal([level], game.Started);
    }

    [Fact]
    public void TheClockShooterCountsItsLevelsFromOne()
    {
        var scene = new HubTestScene(hubIndex: 2, levels: 99, counter: 5);
        var game = scene.Open();
        // The saved counter of 5 reaches the loader unchanged, and the game is started with 6: the
        // shift by one happens on the way to the game, not in the hub's choice.
        Assert.Equal(5, scene.Loader.curLevel);
        Assert.Equal([6], game.Started);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void OnceEveryLevelIsWonTheHubPicksAnyLevelFromTheWorldsRandomSource(int counter, int levels)
    {
        var scene = new HubTestScene(hubIndex: 1, levels, counter: counter);
        // Two generators with the same seed give the same sequence, so the hub must make one draw
        // per load, bounded by the level count, to stay in step with the expected one. A counter
        // of 9 with 3 levels behaves as 3 does.
        scene.World.Random = new Random(42);
        var expected = new Random(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            scene.Hub.LoadGame(1);
            // Single also fails if a load starts its level twice or not at all.
            int level = scene.Game.Started.Single();
            Assert.Equal(expected.Next(levels), level);
            seen.Add(level);
            // Each copy is removed and a frame run before the next load, so copies do not pile up
            // over the 40 rounds.
            scene.World.Destroy(scene.Hub.CurGame);
            scene.Home.Run(Stage.Frame);
        }
        Assert.Equal(Enumerable.Range(0, levels), seen.Order());
    }

    // Counter, level count, then the level chosen when the random source would say 1.
    [Theory]
    [InlineData(-2, 3, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(3, 3, 1)]
    public void TheLevelChoiceCopesWithOddCountsAndCounters(int counter, int levels, int level)
    {
        var random = new SeededOne();
        Assert.Equal(level, MiniGameTable.ChooseLevel(counter, levels, random));
    }

    [Fact]
    public void EachOpeningSpawnsAFreshCopyOfATemplateThatNeverWakes()
    {
        var scene = new HubTestScene();
        var template = scene.Hub.MiniGame[0]!.game;
        var first = scene.Open();
        // The mark tells the copies apart: a reused game would still carry 100 seconds, while a
        // fresh one has played less than one.
        first.PlayedSeconds = 100f;
        scene.Hub.GoToMainGame();
        scene.Home.Run(2.1f);

        var second = scene.Open();
        Assert.NotSame(first, second);
        Assert.True(second.PlayedSeconds < 1f);
        Assert.False(template.GetComponentInChildren<FixtureGame>(includeInactive: true)!.Woke);
        Assert.True(second.Woke);
    }

    /// <summary>Always draws 1 (where a draw is possible), so a test can tell a random pick from a counted one.</summary>
    sealed class SeededOne() : Random(0)
    {
        /// <summary>
        /// A draw must stay below maxValue, so Next(3) gives 1 but Next(1) has to give 0.
        /// </summary>
        public override int Next(int maxValue) => maxValue > 1 ? 1 : 0;
    }
}
