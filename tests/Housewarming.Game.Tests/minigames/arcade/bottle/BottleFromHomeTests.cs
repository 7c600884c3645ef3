/*
 * Plays the bottle gallery inside the whole home scene, opened through the hub, so that gun,
 * manager, hub, dialogs and coins are checked together. One test loses on purpose and buys a
 * replay, the other pauses and shows that look and fire keys do nothing. Both wait out the hub's
 * opening first and then reach the gallery's objects through the hub's CurGame.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

public class BottleFromHomeTests
{
    /// <summary>
    /// From the home scene: spend every bullet into the ceiling, see the lose dialog 2 s after the last one, pay
    /// for the replay and find the same level with an empty magazine and five bullets to reload.
    /// </summary>
    [Fact]
    public void ALossFromHomeShowsTheLoseDialogAndAPaidReplayLeavesFiveBulletsToReload()
    {
        var home = new HomeScene(coins: 1000, stars: 2);
        home.PressGameButton("Bottle Shooter Button");
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        var game = MiniGamesManager.Instance!.CurGame!.GetComponentInChildren<BottleShooterManager>()!;
        var gun = game.Gun;
        var look = game.Player!.Parent!.RequireComponent<MouseLook>();

        // Three seconds of Up bring the view to its upper limit, so the shots below break no
        // bottle.
        home.Input.KeyDown(Engine.Key.Up);
        home.Run(3f);
        home.Input.KeyUp(Engine.Key.Up);
        // Each pass is one frame down and one frame up, so each shot or reload is a fresh press.
        // Both keys are released because the magazine may have changed since the key was chosen.
        while (!gun.isGameOver)
        {
            home.Input.KeyDown(gun.BulletsinMag > 0f ? Engine.Key.Space : Engine.Key.R);
            home.World.Step(HomeScene.Frame);
            home.Input.KeyUp(Engine.Key.Space);
            home.Input.KeyUp(Engine.Key.R);
            home.World.Step(HomeScene.Frame);
        }
        double spent = home.World.Clock.Now;
        Assert.Equal(look.maximumY, look.rotationY);
        Assert.Equal(0, game.BottleCount);
        // 1.95 s and 2.05 s bracket the two-second delay, with room for the frame between the game
        // over and the clock reading.
        home.World.RunUntil(() => home.World.Clock.Now >= spent + 1.95, 3f, HomeScene.Frame);
        Assert.False(HomeScene.Shown(home.Manager.LoseDialogue));
        home.World.RunUntil(() => home.World.Clock.Now >= spent + 2.05, 3f, HomeScene.Frame);
        Assert.True(HomeScene.Shown(home.Manager.LoseDialogue));

        home.Run(1f);
        home.Click("Replay Button");
        home.Run(2.5f);
        // The replay costs 300 of the 1000 coins.
        Assert.Equal(700, home.Progress.Coins);
        Assert.False(HomeScene.Shown(home.Manager.LoseDialogue));
        Assert.Equal(0f, gun.BulletsinMag);
        Assert.Equal(5f, gun.Totalbullets);
        Assert.True(gun.ReloadBtn!.Interactable);
        Assert.False(gun.FireBtn!.Interactable);
        Assert.True(game.Levels[0].ActiveSelf);
    }

    [Fact]
    public void ThePauseButtonPausesTheGameThroughTheHubAndTheGalleryHoldsStill()
    {
        var home = new HomeScene();
        home.PressGameButton("Bottle Shooter Button");
        home.Run(HubTestScene.OpeningSeconds + 1.5f);
        var hub = MiniGamesManager.Instance!;
        var look = hub.CurGame!.GetComponentInChildren<MouseLook>()!;

        home.Click(BottleHudBuilder.PauseButtonName);
        Assert.Equal(0f, home.World.Clock.TimeScale);
        Assert.True(HomeScene.Shown(hub.MiniGamePausePanel));
        // With the time scale at zero, neither a held key nor a tap may reach the view or the gun.
        home.Hold(Engine.Key.Left, 1f);
        home.Key(Engine.Key.Space);
        Assert.Equal(0f, look.rotationX);
        Assert.Equal(0, hub.CurGame!.GetComponentInChildren<GunController>()!.ShotsFired);
    }
}
