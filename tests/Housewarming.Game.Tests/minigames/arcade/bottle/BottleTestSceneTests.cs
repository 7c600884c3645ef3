/*
 * Loads the developer's bottle scene, where a BottleBot replaces the world's input source and
 * plays the last level. The first test follows one win through the automatic new set-up, a pause
 * and the return of the input on leaving. The second starts with no input source at all and counts
 * the bot's shots.
 */
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Scenes;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

public class BottleTestSceneTests
{
    [Fact]
    public void TheDeveloperGalleryPlaysItsBusiestLevelByItselfAndSetsItUpAgainAfterEachWin()
    {
        var stage = new Stage();
        stage.Load(SceneNames.BottleTest, frames: 2);
        var manager = stage.World.FindObjectOfType<BottleShooterManager>()!;
        Assert.Equal(BottleLevels.Count - 1, manager.CurrentLevel);
        Assert.IsType<BottleBot>(stage.World.Input.Source);

        Assert.True(stage.World.RunUntil(() => manager.isLevelComplete, 40f, Stage.Frame), "the bot did not clear the level");
        double won = stage.World.Clock.Now;
        Assert.True(stage.World.RunUntil(() => !manager.isLevelComplete, 4f, Stage.Frame));
        // The level is set up again about 2.5 s after the win; the 4 s above is only a time limit.
        Assert.InRange(stage.World.Clock.Now - won, 2.4, 2.6);
        // A zero count, a loaded gun and whole bottles together show a full reset, not just a
        // cleared win flag.
        Assert.Equal(0, manager.BottleCount);
        Assert.True(manager.Gun.BulletsinMag > 0f);
        Assert.All(manager.Levels[manager.CurrentLevel].GetComponentsInChildren<BottleExplosion>(), b => Assert.False(b.Broken));

        // Escape pauses the gallery and resumes it.
        stage.Key(Engine.Key.Escape);
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        stage.Key(Engine.Key.Escape);
        Assert.Equal(1f, stage.World.Clock.TimeScale);

        // Leaving the scene gives the input back to what fed it before.
        stage.Load(SceneNames.Gallery, frames: 2);
        Assert.Same(stage.Input, stage.World.Input.Source);
    }

    /// <summary>With no window feeding it (a headless run), the bot still lets go of Space between shots.</summary>
    [Fact]
    public void TheBotPlayingAloneKeepsFiringShotAfterShot()
    {
        var stage = new Stage();
        stage.World.Input.Source = null;
        stage.Load(SceneNames.BottleTest, frames: 2);
        var gun = stage.World.FindObjectOfType<GunController>()!;
        stage.World.RunFor(6f, Stage.Frame);
        // These are minimums, since a Space key that stayed down would not give a series of shots.
        Assert.True(gun.ShotsFired >= 4, $"{gun.ShotsFired} shot(s) in 6 s");
        Assert.True(gun.Hits >= 3, $"{gun.Hits} hit(s) in 6 s");
    }
}
