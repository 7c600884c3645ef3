using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Clock;

public sealed partial class GameManager
{
    /// <summary>The shoot button: one bullet from the shooting clock's hand, and the shooting clock goes.</summary>
    public void HandleShootButton()
    {
        if (!allowShooting) return;
        CollectClocks(clocks);
        ClockController? shooter = null;
        foreach (var clock in clocks)
            if (clock.isShootingClock) { shooter = clock; break; }
        if (shooter is null) return;

        // A shooter that fires before its own snapshot still leaves one for a resume.
        lastShootingClock ??= shooter.Snapshot();

        var bullet = Effect(bulletTemplate!).Take();
        bullet.Transform.Rotation = Quaternion.Identity;
        bullet.Transform.LocalScale = bulletTemplate!.Transform.LocalScale;
        bullet.Transform.Position = new Vector3(shooter.BulletPosition(), 0f);
        bullet.RequireComponent<BulletController>().Launch(shooter.ShootingDirection());
        shotsFired++;

        if (isBigBulletClock)
        {
            if (bigBulletTimeTemp > 0)
            {
                bigBulletTimeTemp--;
                bullet.Transform.LocalScale *= bigBulletScaleUp;
            }
            else isBigBulletClock = false;
        }
        else bigBulletTimeTemp = bigBulletTime;

        if (gameMode[World] == GameMode.Endless && gameEnvironment == GameEnvironment.PLAY)
        {
            if (clocks.Count < maxClockNumber && TryGetRandomClockPosition(out var free))
                CreateClockByPosition(free, GetRandomClockTemplate());
            listClockPosition.Remove(shooter.Position2D);
        }

        World.Destroy(shooter.Owner);
    }

    public void HandleBigBulletEvent() => isBigBulletClock = true;

    /// <summary>Every clock goes and a normal clock grows in at every grid point; one of them shoots 0.3 s later.</summary>
    public void HandleFillGridEvent()
    {
        bool endless = gameMode[World] == GameMode.Endless;
        if (endless) listClockPosition.Clear();
        CollectClocks(clocks);
        foreach (var clock in clocks) World.Destroy(clock.Owner);
        for (int i = 0; i < Owner.ChildCount; i++)
        {
            var point = GridPoint(i);
            CreateClockByPosition(point, normalClockTemplate!);
            if (endless) listClockPosition.Add(point);
        }
        Invoke(nameof(RandomAShootingClock), clockScaleUpTime);
    }

    /// <summary>Every hand on the board turns at the slowest (speed-down clock) or fastest (speed-up clock) speed at once.</summary>
    public void HandleChangeSpeedEvent(bool isTurnDown)
    {
        float speed = isTurnDown ? minRotatingSpeed : maxRotatingSpeed;
        CollectClocks(clocks);
        foreach (var clock in clocks) clock.arrowRotatingSpeed = speed;
    }

    /// <summary>Walls for <see cref="showWallsTime"/> seconds; each wall clock runs its own timer and the first to end hides them.</summary>
    public void HandleWallEvent() => StartRoutine(ShowWallsForAWhile());

    IEnumerator<Wait> ShowWallsForAWhile()
    {
        walls?.SetActive(true);
        yield return Wait.Seconds(showWallsTime);
        walls?.SetActive(false);
    }

    /// <summary>Adds the level to the list under <paramref name="key"/> unless it is there; the first star also pays a coin.</summary>
    public void CheckAndSaveLevel(string key)
    {
        var prefs = World.Prefs;
        var saved = prefs.GetString(key);
        int level = levelLoaded[World];
        if (!SavedLevelList.Contains(saved, level))
        {
            prefs.SetString(key, SavedLevelList.Append(saved, level));
            if (key == LEVEL_HAS_STAR) World.Singles.Get<CoinManager>()?.AddCoins(1);
        }
        if (key == LEVEL_SOLVED) prefs.SetInt(MAX_LEVEL_SOLVED, SavedLevelList.Max(prefs.GetString(LEVEL_SOLVED)));
        prefs.Save();
    }

    /// <summary>The last clock was hit: the level is recorded, and starred while the star countdown still runs.</summary>
    public bool RecordPassedLevel()
    {
        CheckAndSaveLevel(LEVEL_SOLVED);
        bool starred = gameplayUI is null || !gameplayUI.stopCountTime;
        if (starred) CheckAndSaveLevel(LEVEL_HAS_STAR);
        if (gameplayUI is not null)
        {
            gameplayUI.isCompleteWithStar = starred;
            gameplayUI.stopCountTime = true;
        }
        return starred;
    }

    /// <summary>Spawns a copy of a burst template at a world point of the board, plays it and removes it when it has faded.</summary>
    public void PlayBurst(SceneObject? template, Vector2 at)
    {
        if (template is null) return;
        float lifetime = template.GetComponent<ParticleBurst>()?.StartLifetime ?? 0f;
        var obj = Effect(template).Take(returnAfter: lifetime);
        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.Position = new Vector3(at, 0f);
        obj.GetComponent<ParticleBurst>()?.Play();
    }

    /// <summary>The game-over burst, at the top centre of the screen.</summary>
    void PlayGameOverBurst() => PlayBurst(gameOverParticle, ViewportToWorld(new Vector2(0.5f, 1f)));

    /// <summary>Where a bullet stands on the screen: 0 … 1 from left to right and from bottom to top.</summary>
    public Vector2 WorldToViewport(Vector2 world)
    {
        if (Camera is not { } camera) return new Vector2(0.5f);
        var screen = World.Screen;
        var pixels = camera.WorldToScreenPoint(new Vector3(world, 0f), screen);
        return new Vector2(pixels.X / Math.Max(1, screen.Width), 1f - pixels.Y / Math.Max(1, screen.Height));
    }

    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        if (Camera is not { } camera) return Vector2.Zero;
        var screen = World.Screen;
        var ray = camera.ScreenPointToRay(new Vector2(viewport.X * screen.Width, (1f - viewport.Y) * screen.Height), screen);
        return new Vector2(ray.Origin.X, ray.Origin.Y);
    }

    /// <summary>A missed shot: the board as it stood (the firing clock first) is kept for a resume, and the attempt ends.</summary>
    internal void OnShotMissed()
    {
        // A copy: the shooter's record is written over in place by the next shooter.
        if (lastShootingClock is not null) listClocksData.Add(lastShootingClock.Copy());
        CollectClocks(clocks);
        foreach (var clock in clocks) listClocksData.Add(clock.Snapshot());
        gameOver = true;
        passLevel = false;
        Invoke(nameof(PlayGameOverBurst), 0.3f);
    }
}
