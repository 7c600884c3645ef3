/*
 * Checks the gun's bullets, triggers, hits and loss timer, and the manager's bottle count, on
 * small made-up levels. A test builds a BottleGallery, calls Start to load the gun, aims with
 * LookAt or LookAway and fires with Shoot; the gallery counts wins and losses. Bullets sit in two
 * places: BulletsinMag can be fired, and Totalbullets is the reserve that a reload draws from. The
 * loss comes two seconds of game time after the last bullet, so tests that expect no loss run past
 * that delay.
 */
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

public class GunAndCountTests
{
    [Fact]
    public void ThreeBottlesSixBulletsMagazineFourGivesFourAndTwoThenReloadGivesTwoAndNone()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)], magazine: 4f).Start();
        // Starting the level fills the magazine first: 4 of the 6 bullets go in and 2 stay in
        // reserve.
        Assert.Equal(4f, g.Gun.BulletsinMag);
        Assert.Equal(2f, g.Gun.Totalbullets);
        Assert.Equal("4", g.Gun.InMagBullettext!.Value);
        Assert.Equal("2", g.Gun.totalBullettext!.Value);
        Assert.True(g.FireEnabled);
        Assert.False(g.ReloadEnabled);

        g.LookAway();
        for (int i = 0; i < 4; i++) g.Shoot();
        Assert.Equal(0f, g.Gun.BulletsinMag);
        // The two buttons swap once the magazine is empty and a reserve remains.
        Assert.False(g.FireEnabled);
        Assert.True(g.ReloadEnabled);
        // Every miss struck the ceiling and left its mark there; the HUD asks for a reload.
        Assert.Equal(4, g.Gun.marks!.Placed);
        var prompt = g.Root.GetComponentInChildren<BottleHud>()!.txtReload!.Owner;
        Assert.True(prompt.ActiveSelf);
        // Space on the empty gun only clicks.
        g.Shoot();
        Assert.Equal(4, g.Gun.ShotsFired);
        Assert.Contains(g.World.Audio.Voices, v => v.Clip.Name == "BottleEmpty");

        g.Tap(Key.R);
        // A reload takes no more than the reserve holds: there is room for 4, but only 2 are left.
        Assert.Equal(2f, g.Gun.BulletsinMag);
        Assert.Equal(0f, g.Gun.Totalbullets);
        Assert.Equal("2", g.Gun.InMagBullettext.Value);
        Assert.Equal("0", g.Gun.totalBullettext.Value);
        Assert.True(g.FireEnabled);
        Assert.False(g.ReloadEnabled);
        Assert.False(prompt.ActiveSelf);
    }

    [Fact]
    public void TwoShotsAskedForInOneFrameFireOneBullet()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)], magazine: 4f).Start();
        g.LookAway();
        // Both requests come before a step, so they must merge into one shot.
        g.Gun.Fire();
        g.Gun.Fire();
        g.Step(2);
        Assert.Equal(1, g.Gun.ShotsFired);

        // Space and the release of a click on the scene in the same frame as well.
        g.Input.PointerDown(new(300f, 500f));
        // The press needs a frame of its own, so that its release can share the next frame with
        // Space.
        g.Step();
        g.Input.KeyDown(Key.Space);
        g.Input.PointerUp();
        g.Step();
        g.Input.KeyUp(Key.Space);
        g.Step(3);
        Assert.Equal(2, g.Gun.ShotsFired);
        // Two shots from a magazine of 4; the doubled requests cost no extra bullet.
        Assert.Equal(2f, g.Gun.BulletsinMag);
    }

    [Fact]
    public void NeitherSpaceNorAClickFiresWhileTheGameIsPaused()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)]).Start();
        g.LookAway();
        g.World.Clock.TimeScale = 0f;
        g.Shoot();
        g.Click("Bottle HUD");
        g.Step(2);
        Assert.Equal(0, g.Gun.ShotsFired);
        g.World.Clock.TimeScale = 1f;
        g.Shoot();
        // A count of one also shows that the presses made during the pause were not kept and fired
        // later.
        Assert.Equal(1, g.Gun.ShotsFired);
    }

    [Fact]
    public void AClickOnTheSceneFiresButADragOrARightDragDoesNot()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)], magazine: 4f).Start();
        g.LookAway();
        g.Input.PointerDown(new(300f, 500f));
        g.Step();
        g.Input.PointerUp();
        g.Step(2);
        Assert.Equal(1, g.Gun.ShotsFired);

        // The pointer moves 120 pixels between press and release, which makes this a drag and not
        // a click.
        g.Input.PointerDown(new(300f, 500f));
        g.Step();
        g.Input.PointerMove(new(420f, 500f));
        g.Step();
        g.Input.PointerUp();
        g.Step(2);

        // Two pointers go down together and finger 1 lifts first; neither release may fire.
        g.Input.PointerDown(new(300f, 500f));
        g.Input.PointerDown(new(300f, 500f), finger: 1);
        g.Step();
        g.Input.PointerUp(1);
        g.Input.PointerUp();
        g.Step(2);
        Assert.Equal(1, g.Gun.ShotsFired);
    }

    [Fact]
    public void AShotBreaksTheBottleItHitsWithItsPiecesThereAndTheHitMarkerUp()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)]).Start();
        // Row centres its bottles, so the second of three stands at x = 0.
        var bottle = g.Bottles()[1];
        g.LookAt(bottle);
        g.Shoot();

        Assert.True(bottle.Broken);
        Assert.False(bottle.glass!.ActiveSelf);
        Assert.Equal(1, g.Manager.BottleCount);
        Assert.Equal("1 / 3", g.Manager.BottleCountText!.Value);
        Assert.True(g.Gun.hitMarker!.Showing);
        Assert.Equal(0, g.Gun.marks!.Placed);
        // The view punches out and settles back.
        var view = g.Look.RequireComponent<Engine.Rendering.Camera>();
        // The resting field of view is 45 degrees, and the shot widens it by more than half a
        // degree.
        Assert.True(view.FieldOfView > 45.5f);
        var pieces = g.World.FindObjectOfType<ShatterEffect>();
        Assert.NotNull(pieces);
        Assert.True(System.Numerics.Vector3.Distance(pieces!.Transform.Position, bottle.Transform.Position) < 0.001f);

        // The effect plays out and goes back to the pool; the next bottle takes the same copy.
        g.Run(2f);
        Assert.Equal(45f, view.FieldOfView);
        Assert.Null(g.World.FindObjectOfType<ShatterEffect>());
        g.LookAt(g.Bottles()[0]);
        g.Shoot();
        // Assert.Same compares references, so this proves the effect was reused and not built
        // anew.
        Assert.Same(pieces, g.World.FindObjectOfType<ShatterEffect>());
    }

    [Fact]
    public void AShotPassesWhereABrokenBottleStoodToTheOneBehindIt()
    {
        var front = new BottleSpot(BottleShape.Soda, 0, 0f, Scale: 1.2f);
        var back = new BottleSpot(BottleShape.Wine, 1, 0f, Scale: 1.2f);
        // Both bottles stand at x = 0 and the same height, two units apart in depth, so the front
        // one covers the back one.
        var layout = new LevelLayout(6, 2, [new ShelfSpot(new(0f, 1.3f, 5f), 1f, [front]), new ShelfSpot(new(0f, 1.3f, 7f), 1f, [back])], []);
        var g = new BottleGallery([layout]).Start();
        var bottles = g.Bottles();
        g.LookAt(bottles[0]);
        g.Shoot();
        Assert.True(bottles[0].Broken);
        Assert.False(bottles[1].Broken);
        // The view is not turned between the shots, so this one can only hit if the broken bottle
        // no longer blocks it.
        g.Shoot();
        Assert.True(bottles[1].Broken);
        Assert.Equal(1, g.Wins);
    }

    [Fact]
    public void EveryShotSoundsAndAHitShattersWhileAMissThuds()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)]).Start();
        g.LookAt(g.Bottles()[0]);
        g.Shoot();
        Assert.Equal(["BottleFire", "BottleReload", "BottleShatter"], Playing(g));
        // Lets the earlier sounds end, so that the next list holds only what the miss plays.
        g.Run(1.5f);
        g.LookAway();
        g.Shoot();
        Assert.Equal(["BottleFire", "BottleMiss"], Playing(g));
    }

    /// <summary>
    /// Distinct and sorted, so neither repeated voices nor the order they started in affects the
    /// comparison.
    /// </summary>
    static List<string> Playing(BottleGallery g) => g.World.Audio.Voices.Select(v => v.Clip.Name).Distinct().Order().ToList();

    [Fact]
    public void AGalleryOnScreenBeforeItsLevelStartsNeitherShootsNorLoses()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)]);
        // Longer than the loss delay: an empty gun before the level starts must not count as a
        // spent one.
        g.Run(3f);
        Assert.False(g.Gun.isGameOver);
        Assert.Equal(0, g.Losses);
        g.Start();
        Assert.Equal(5f, g.Gun.BulletsinMag);
        Assert.True(g.FireEnabled);
    }

    [Fact]
    public void TheThirdOfThreeBottlesReportsTheWinOnceAndLeavesTheCountingToTheHub()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 6)]).Start();
        var progress = Preferences.Of(g.World);
        // A count set beforehand would show it if the gallery recorded the win itself.
        progress.BottleLevels = 4;
        foreach (var bottle in g.Bottles())
        {
            g.LookAt(bottle);
            g.Shoot();
        }
        Assert.Equal(1, g.Wins);
        Assert.True(g.Manager.isLevelComplete);
        Assert.Equal(4, progress.BottleLevels);
        Assert.Equal("3 / 3", g.Manager.BottleCountText!.Value);

        // Later hits change nothing.
        g.Manager.AddBottle();
        g.LookAway();
        g.Shoot();
        g.Run(3f);
        Assert.Equal(3, g.Manager.BottleCount);
        Assert.Equal(1, g.Wins);
        Assert.Equal(0, g.Losses);
        Assert.Equal(4, progress.BottleLevels);
    }

    [Fact]
    public void TheLastBulletSpentWithoutFinishingLosesTwoSecondsLaterAndAContinueGivesFiveToReload()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 2)], magazine: 4f).Start();
        g.LookAway();
        g.Shoot();
        // Tap is used instead of Shoot so that the clock is read before the extra step Shoot would
        // add.
        g.Tap(Key.Space);
        double spent = g.World.Clock.Now;
        g.Step();
        Assert.True(g.Gun.isGameOver, $"mag {g.Gun.BulletsinMag} total {g.Gun.Totalbullets} shots {g.Gun.ShotsFired}");
        Assert.True(g.Gun.StopShooting, string.Join("\n", g.Log));

        g.World.RunUntil(() => g.World.Clock.Now >= spent + 1.95, 3f, BottleGallery.Frame);
        Assert.Equal(0, g.Losses);
        g.World.RunUntil(() => g.World.Clock.Now >= spent + 2.1, 3f, BottleGallery.Frame);
        Assert.Equal(1, g.Losses);

        g.Manager.Resume();
        g.Step();
        Assert.Equal(0f, g.Gun.BulletsinMag);
        Assert.Equal(5f, g.Gun.Totalbullets);
        Assert.False(g.FireEnabled);
        Assert.True(g.ReloadEnabled);
        Assert.Equal(0, g.Manager.BottleCount);

        g.Tap(Key.R);
        // The reload fills the magazine with 4 of the 5 granted bullets and leaves 1.
        Assert.Equal(4f, g.Gun.BulletsinMag);
        Assert.Equal(1f, g.Gun.Totalbullets);
        Assert.Equal(1, g.Losses);
    }

    [Fact]
    public void TheLastBulletThatBreaksTheLastBottleIsAWinNotALoss()
    {
        var g = new BottleGallery([BottleGallery.Row(1, 1)]).Start();
        g.LookAt(g.Bottles()[0]);
        g.Shoot();
        g.Step();
        // The gun reports game over even here, because it has no bullets left; the win must still
        // keep the loss from following.
        Assert.True(g.Gun.isGameOver);
        g.Run(3f);
        Assert.Equal(1, g.Wins);
        Assert.Equal(0, g.Losses);
    }

    [Fact]
    public void ThePausedGameHoldsTheGunsLossTimer()
    {
        var g = new BottleGallery([BottleGallery.Row(3, 1)]).Start();
        g.LookAway();
        g.Shoot();
        g.Step();
        g.World.Clock.TimeScale = 0f;
        // More than twice the loss delay passes while paused, and none of it may count.
        g.Run(5f);
        Assert.Equal(0, g.Losses);
        g.World.Clock.TimeScale = 1f;
        g.Run(2.1f);
        Assert.Equal(1, g.Losses);
    }
}
