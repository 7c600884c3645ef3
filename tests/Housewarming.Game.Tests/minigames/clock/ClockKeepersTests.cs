/*
 * Checks the sound, score and coin keepers on a bare world without a clock board. The nested
 * fixture writes any saved preferences, adds the three keepers and runs one frame, so they start
 * as they would with a player's stored values. The tests then call the keepers directly and read
 * the outcome from their properties, the audio voices and the preference store.
 */
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class ClockKeepersTests
{
    sealed class Keepers
    {
        public readonly World World = new();
        public readonly SoundManager1 Sounds;
        public readonly ScoreManager Score;
        public readonly CoinManager Coins;

        public Keepers(Action<PreferenceStoreSetup>? saved = null)
        {
            // Saved values go in before the components exist, because the keepers read them while
            // starting up.
            saved?.Invoke(new PreferenceStoreSetup(World));
            var root = World.Create("Keepers");
            var sound = new SceneObject(World, "Sound", root);
            sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
            Sounds = sound.AddComponent<SoundManager1>(s => s.hitNormalClock = new Sound(GameSounds.Click));
            Score = new SceneObject(World, "Score", root).AddComponent<ScoreManager>();
            Coins = new SceneObject(World, "Coins", root).AddComponent<CoinManager>(c => c.initialCoins = 4);
            // The first frame has to run before a test looks at the keepers, since the saved mute
            // is applied by then.
            World.Step(1f / 60f);
        }
    }

    readonly record struct PreferenceStoreSetup(World World)
    {
        public void Int(string key, int value) => World.Prefs.SetInt(key, value);
    }

    [Fact]
    public void EightHitsWithinOneClipPlaySevenCopiesEachQuieterThanTheLast()
    {
        var k = new Keepers();
        k.World.Audio.ClearCommands();
        // No frame runs between the calls, so the eight plays overlap completely. The nth copy
        // plays at 1/n of full volume: 0.5 for the second, 1/7 for the seventh, and the eighth is
        // dropped.
        for (int i = 0; i < 8; i++) k.Sounds.PlaySound(k.Sounds.hitNormalClock, autoScaleVolume: true, maxVolumeScale: 1f);
        var started = k.World.Audio.Voices.Where(v => v.Source == k.Sounds.GetComponent<AudioSource>()).ToList();
        Assert.Equal(7, started.Count);
        Assert.Equal(1f / 7f, started[^1].Volume, 4);
        Assert.Equal(0.5f, started[1].Volume, 4);

        // Each copy holds its slot for 0.7 of the clip, then a new one plays at full volume again.
        k.World.RunFor(GameSounds.Click.Length * 0.7f + 0.05f);
        k.Sounds.PlaySound(k.Sounds.hitNormalClock, true, 1f);
        // A count of 1 means the seven earlier copies gave up their slots and only the new one is
        // held.
        Assert.Equal(1, k.Sounds.hitNormalClock.simultaneousPlayCount);
    }

    [Fact]
    public void NothingStoredMeansSoundOnAndMusicOnAndTwoTogglesRestoreMute()
    {
        var k = new Keepers();
        Assert.False(k.Sounds.IsMuted());
        Assert.False(k.Sounds.IsMusicOff());
        var heard = new List<bool>();
        // The event is kept per world and passes the new mute state, so two toggles report true,
        // then false.
        SoundManager1.MuteStatusChanged[k.World] += heard.Add;
        k.Sounds.ToggleMute();
        Assert.True(k.Sounds.GetComponent<AudioSource>()!.Mute);
        k.Sounds.ToggleMute();
        Assert.Equal([true, false], heard);
        // The default of -1 tells a stored 0, meaning sound on, from a key that was never written.
        Assert.Equal(0, k.World.Prefs.GetInt(SoundManager1.MUTE_PREFERENCE, -1));
    }

    [Fact]
    public void TheSavedMuteIsAppliedOnTheFirstFrame()
    {
        var k = new Keepers(s => s.Int(SoundManager1.MUTE_PREFERENCE, 1));
        Assert.True(k.Sounds.GetComponent<AudioSource>()!.Mute);
    }

    [Fact]
    public void AScoreEqualToTheBestIsNoNewBest()
    {
        var k = new Keepers(s => s.Int(ScoreManager.HIGHSCORE, 2));
        // Reaching the stored best of 2 is not enough. The next point makes 3, which beats it and
        // is saved without waiting for a frame.
        k.Score.AddScore(2);
        Assert.False(k.Score.HasNewHighScore);
        k.Score.AddScore(1);
        Assert.True(k.Score.HasNewHighScore);
        Assert.Equal(3, k.World.Prefs.GetInt(ScoreManager.HIGHSCORE));
        k.Score.Reset();
        // A reset clears the running score but keeps the best.
        Assert.Equal((0, 3), (k.Score.Score, k.Score.HighScore));
    }

    [Fact]
    public void CoinsStartFromTheSceneValueAndAreStoredAtOnce()
    {
        var k = new Keepers();
        Assert.Equal(4, k.Coins.Coins);
        // Taking 6 from 4 leaves -2: the balance is not stopped at zero, and the new value is in
        // the store before any frame runs.
        k.Coins.RemoveCoins(6);
        Assert.Equal(-2, k.World.Prefs.GetInt(CoinManager.MOTLY_COINS));
    }

    [Fact]
    public void ASecondKeeperInTheSameWorldRemovesItself()
    {
        var k = new Keepers();
        var second = k.World.Create("Second Score");
        second.AddComponent<ScoreManager>();
        // The newcomer's whole object is destroyed while the component is being added, and the
        // first keeper stays the instance.
        Assert.True(second.IsDestroyed);
        Assert.Same(k.Score, ScoreManager.Instance);
    }
}
