/*
 * Plays basketball starting from the home screen, so that the hub, the court, pausing, coins and
 * saved progress are exercised together. Each test builds a HomeScene, presses the basketball
 * button and runs past the hub's opening time before it reads the running game from
 * MiniGamesManager.Instance. Pointer input and button clicks then drive the court, and time moves
 * only when the test runs the world. One test leaves a paused game; the other loses, continues for
 * coins and lets a BasketBot win.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

public class BasketFromHomeTests
{
    [Fact]
    public void ThePauseButtonStopsABallInFlightAndTheWayHomeTakesItAway()
    {
        var home = new HomeScene(coins: 100, stars: 2);
        home.PressGameButton("Basketball Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!;
        var manager = game.GetComponentInChildren<Basketball_game_manager>()!;
        var camera = game.GetComponentInChildren<Engine.Rendering.Camera>()!;

        // A swipe up, then the pause while the ball flies.
        var ball = manager.CurrentBall!;
        var at = camera.WorldToScreenPoint(ball.Transform.Position, home.World.Screen);
        var from = new System.Numerics.Vector2(at.X, at.Y);
        home.Input.PointerDown(from);
        home.Run(5 * Stage.Frame);
        // Screen y grows downward, so -400 pixels is a swipe up. The frames run before and after
        // the move give the gesture a duration.
        home.Input.PointerMove(from + new System.Numerics.Vector2(0f, -400f));
        home.Run(5 * Stage.Frame);
        home.Input.PointerUp();
        home.Run(0.2f);
        // A thrown ball has no parent, so destroying the game object does not reach it through the
        // hierarchy. That is why its removal is checked separately after the way home.
        Assert.Null(ball.Parent);
        home.Click("Pause Button");
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));
        Assert.Equal(0f, home.World.Clock.TimeScale);
        var paused = ball.Transform.Position;
        home.Run(1f);
        Assert.Equal(paused, ball.Transform.Position);

        home.Click("Mini Game Home Button");
        home.Run(3f);
        Assert.False(Engine.SceneObject.IsAlive(game));
        Assert.True(ball.IsDestroyed, "the thrown ball outlived its game");
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        // Leaving in mid-level counts as neither a win nor a loss: the coins stay at 100 and no
        // level is recorded.
        Assert.Equal(100, home.Progress.Coins);
        Assert.Equal(0, home.World.Prefs.GetInt(PreferenceKeys.BasketLevels));
    }

    [Fact]
    public void ALostLevelContinuedForCoinsGoesOnWithThreeBallsAndCanStillBeWon()
    {
        var home = new HomeScene(coins: 400, stars: 2);
        home.PressGameButton("Basketball Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        var game = MiniGamesManager.Instance!.CurGame!;
        var manager = game.GetComponentInChildren<Basketball_game_manager>()!;
        var camera = game.GetComponentInChildren<Engine.Rendering.Camera>()!;

        // Every ball flicked down at the floor.
        while (!manager.GameEnd)
        {
            int spawns = manager.Spawns;
            var at = camera.WorldToScreenPoint(manager.CurrentBall!.Transform.Position, home.World.Screen);
            var from = new System.Numerics.Vector2(at.X, at.Y);
            home.Input.PointerDown(from);
            home.Run(6 * Stage.Frame);
            home.Input.PointerMove(from + new System.Numerics.Vector2(0f, 200f));
            home.Run(2 * Stage.Frame);
            home.Input.PointerUp();
            // The last ball is followed by GameEnd instead of a new spawn, so either one ends the
            // wait.
            Assert.True(home.World.RunUntil(() => manager.Spawns != spawns || manager.GameEnd, 5f), "a ball flicked at the floor was never reported");
        }
        home.Run(1f);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));

        home.Click("Replay Button");
        home.Run(2.5f);
        Assert.False(manager.GameEnd);
        Assert.Equal("3", manager.ui_noOfBalls!.Value);
        // Continuing took 300 of the 400 coins. The win further down brings 300 back, along with a
        // third star.
        Assert.Equal(100, home.Progress.Coins);

        game.AddComponent<BasketBot>(b => { b.manager = manager; b.camera = camera; b.pointer = home.Input; });
        Assert.True(home.World.RunUntil(() => manager.GameEnd, 30f));
        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(1, home.World.Prefs.GetInt(PreferenceKeys.BasketLevels));
    }
}
