/*
 * Plays the clock game's first level through the home scene, from the button press to the reward
 * and the return home. HomeScene holds the saved progress, the hub spawns the game, and the test
 * drives the GameManager found inside it. The order matters: CurGame is read only after the
 * opening has run, and the rewards only after the game has had time to close.
 */
using Housewarming.Game.Tests.Minigames.Clock;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

public class ClockFromHomeTests
{
    /// <summary>
    /// From the home scene: open the mini-game panel, press the clock shooter, wait out the opening, win level 1
    /// by shooting whenever the hand points at a clock, and come home one star and 300 coins richer.
    /// </summary>
    [Fact]
    public void WinningTheFirstClockLevelFromHomePaysAndCounts()
    {
        var home = new HomeScene(coins: 100, stars: 2);
        home.PressGameButton("Clock Shooter Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);

        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!.GetComponentInChildren<GameManager>()!;
        Assert.Equal(1, game.CurLevel);
        Assert.False(HomeScene.Shown(home.Manager.MainGame));

        // The condition is also the player: it fires as a side effect and returns true only once
        // the level is passed or lost.
        bool over = home.World.RunUntil(() =>
        {
            if (game.passLevel || game.gameOver) return true;
            // One shot at a time: nothing is fired while a bullet is in flight or shooting is not
            // allowed.
            if (home.World.FindObjectOfType<BulletController>() is not null || !game.allowShooting) return false;
            var clocks = new List<ClockController>();
            game.CollectClocks(clocks);
            var shooter = clocks.FirstOrDefault(c => c.isShootingClock);
            if (shooter is not null && ClockAim.Target(shooter, clocks, 1f) is not null) game.HandleShootButton();
            return false;
        }, maxSeconds: 120f);
        // A lost level also ends the run with true, so passLevel has to be checked as well.
        Assert.True(over && game.passLevel, "level 1 was not won");

        home.Run(6f);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(1, home.World.Prefs.GetInt(PreferenceKeys.ClockLevels));
        Assert.True(HomeScene.Shown(home.Manager.MainGame));
        Assert.False(SceneObjectAlive(hub.CurGame));
    }

    static bool SceneObjectAlive(Engine.SceneObject? obj) => Engine.SceneObject.IsAlive(obj);
}
