/*
 * Checks that each sound method starts the right clip on the right audio source, for the home's
 * player and for the parking game's. A builder creates the player in a fresh World, the test calls
 * a method, and the world's list of voices shows what is sounding. Nothing is listened to, so the
 * tests also work at zero volume. A last group reads the samples of the made clips to find silent
 * stretches.
 */
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Story;

public class SoundPlayerTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();

    /// <summary>
    /// The build scope closes before the first step, so the player is complete when the world
    /// starts running. The music plays from then on unless musicOn is false.
    /// </summary>
    VeltSoundManager BuildHome(bool musicOn = true)
    {
        VeltSoundManager player;
        using (world.BeginBuild()) player = HomeSoundBuilder.Build(world, musicOn: musicOn);
        world.Step(Frame);
        return player;
    }

    /// <summary>
    /// Looped music is left out because only one-shot voices count. A clip played twice appears
    /// twice, which the overlap test relies on.
    /// </summary>
    List<AudioClip> OneShotsOf(AudioSource? source)
    {
        var clips = new List<AudioClip>();
        foreach (var voice in world.Audio.Voices)
            if (voice.Source == source && voice.IsOneShot) clips.Add(voice.Clip);
        return clips;
    }

    bool MusicPlaying(VeltSoundManager player) => player.BgMusic!.RequireComponent<AudioSource>().IsPlaying;

    /// <summary>
    /// The methods are given as delegates because the cases are listed before any player exists.
    /// The first value only names the case in messages.
    /// </summary>
    public static TheoryData<string, Action<VeltSoundManager>, AudioClip> EverySound() => new()
    {
        { "airplane", p => p.PlayAirplaneSound(), GameSounds.Airplane },
        { "announcement", p => p.PlayAnnouncmentSound(), GameSounds.AirportAnnouncement },
        { "car going", p => p.PlayCarGoSound(), GameSounds.CarGo },
        { "car door", p => p.CarDoorSound(), GameSounds.CarDoor },
        { "typed letter", p => p.PlayTypeSound(), GameSounds.TypeLetter },
        { "pop-up", p => p.PlayPopUpSound(), GameSounds.PopUp },
        { "click", p => p.PlayClickSound(), GameSounds.Click },
        { "win", p => p.PlayWinSound(), GameSounds.Win },
        { "loss", p => p.PlayLossSound(), GameSounds.Loss },
    };

    [Theory]
    [MemberData(nameof(EverySound))]
    public void EachSoundMethodPlaysItsClipOnceOnTheSoundPlayer(string sound, Action<VeltSoundManager> play, AudioClip clip)
    {
        var player = BuildHome();
        Assert.Same(player, VeltSoundManager.Instance);

        play(player);

        // Compares the whole list, so a second voice or an extra clip on this source fails as
        // well.
        Assert.Equal([clip], OneShotsOf(player.SoundPlayer));
        Assert.True(MusicPlaying(player), $"the {sound} must not stop the music");
    }

    [Fact]
    public void TwoPopUpsInOneFrameOverlapWithoutCuttingEachOtherOff()
    {
        var player = BuildHome();

        player.PlayPopUpSound();
        player.PlayPopUpSound();
        // Halfway through the clip both voices must still be alive. Had the second call restarted
        // the first, only one would be listed.
        world.RunFor(GameSounds.PopUp.Length / 2f);

        Assert.Equal([GameSounds.PopUp, GameSounds.PopUp], OneShotsOf(player.SoundPlayer));
    }

    [Fact]
    public void TheMusicStopsBeforeTheWinJingleAndStartsAgainWhenShown()
    {
        var player = BuildHome();
        Assert.True(MusicPlaying(player));

        player.StopBgMusic();
        player.PlayWinSound();
        // Two seconds give the music time to come back by itself, which it must not do before
        // PlayBGMusic is called.
        world.RunFor(2f);
        Assert.False(MusicPlaying(player));

        player.PlayBGMusic();
        world.Step(Frame);
        Assert.True(MusicPlaying(player));
        Assert.Equal(GameSounds.Music, player.BgMusic!.RequireComponent<AudioSource>().Clip);
    }

    /// <summary>
    /// Volume scales the output but must not stop a sound from starting, so the click still has its
    /// voice.
    /// </summary>
    [Fact]
    public void WithTheMasterVolumeAtZeroEverySoundStillPlaysSilently()
    {
        var player = BuildHome(musicOn: false);
        world.Audio.MasterVolume = 0f;

        player.PlayClickSound();

        Assert.Equal([GameSounds.Click], OneShotsOf(player.SoundPlayer));
        Assert.False(MusicPlaying(player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheParkingPlayerLogsAndPlaysItsClip(bool rim)
    {
        SoundManager clicks;
        using (world.BeginBuild()) clicks = ParkingSoundBuilder.Build(world);
        world.Step(Frame);
        var lines = new List<string>();
        // Subscribed after the build and the first step, so only the line written by the tested
        // method is collected.
        world.Log.LineWritten += lines.Add;

        if (rim) clicks.RimChangeSound();
        else clicks.ButtonClickSound();

        Assert.Same(clicks, SoundManager.instance);
        // Both methods write this same line, so only the clip tells them apart.
        Assert.Equal(["clock sound"], lines);
        Assert.Equal([rim ? GameSounds.RimChange : GameSounds.Click], OneShotsOf(clicks.generalAudio));
    }

    public static TheoryData<string, AudioClip> EveryMadeClip() => new()
    {
        { "airplane", GameSounds.Airplane },
        { "announcement", GameSounds.AirportAnnouncement },
        { "car going", GameSounds.CarGo },
        { "car door", GameSounds.CarDoor },
        { "rim change", GameSounds.RimChange },
    };

    [Theory]
    [MemberData(nameof(EveryMadeClip))]
    public void EveryMadeClipIsHeardFromStartToEnd(string sound, AudioClip clip)
    {
        // Every eighth of the clip has something in it: no layer was placed past the end or left silent.
        var samples = clip.Samples;
        // Whole-number division leaves up to seven samples at the end unchecked.
        int eighth = samples.Length / 8;
        for (int part = 0; part < 8; part++)
        {
            int peak = 0;
            // Widened to int first, because Math.Abs on a short throws for -32768, which has no
            // positive counterpart.
            foreach (var s in samples.Slice(part * eighth, eighth)) peak = Math.Max(peak, Math.Abs((int)s));
            // The limit is 32767 / 200, or 163 in whole numbers, so each eighth needs a peak of at
            // least 164.
            Assert.True(peak > short.MaxValue / 200, $"{sound}: eighth {part + 1} is silent");
        }
    }
}
