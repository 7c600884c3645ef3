/*
 * Checks how AudioSource components turn play, pause, mute and switching off into voices and
 * commands in the world's audio system, without listening to any output. A test makes sources
 * through the Source helper, advances the shared world and then looks at three things: the
 * source's own state, the live voices and the list of commands written so far. That list grows
 * until ClearCommands is called, so some tests empty it first to see only what follows. xUnit
 * makes a new instance of the class for each test case, so the world is not carried from one to
 * the next.
 */
using Housewarming.Engine.Audio;

namespace Housewarming.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Only the length matters: half of SampleRate samples last half a second at pitch 1. The
    /// samples are left at zero.
    /// </summary>
    static readonly AudioClip HalfSecond = new("half", new short[AudioClip.SampleRate / 2]);
    static readonly AudioClip Blip = new("blip", new short[AudioClip.SampleRate / 10]);

    readonly World world = new();

    /// <summary>
    /// Without a clip argument the source gets HalfSecond. PlayOnAwake is switched off unless asked
    /// for, so a test decides itself when the first command is written.
    /// </summary>
    AudioSource Source(AudioClip? clip = null, bool playOnAwake = false, bool loop = false) =>
        world.Create("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip ?? HalfSecond;
            s.PlayOnAwake = playOnAwake;
            s.Loop = loop;
        });

    List<AudioCommandKind> Kinds() => world.Audio.Commands.Select(c => c.Kind).ToList();

    /// <summary>
    /// Playing time is clip length divided by pitch: 0.5 s at pitch 2 lasts 0.25 s, at pitch 0.5 a
    /// full second. A time scale of 0 or 3 must not alter that. The checks stand 0.05 s before and
    /// after the expected end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0f, 2f, 0.25f)]
    [InlineData(3f, 0.5f, 1f)]
    public void AClipEndsAfterItsLengthOnTheRealClockWhateverTheTimeScale(float timeScale, float pitch, float seconds)
    {
        world.Clock.TimeScale = timeScale;
        var source = Source();
        source.Pitch = pitch;
        source.Play();

        world.RunFor(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        // Time counts seconds of the clip, which pass faster at a higher pitch. Dividing by pitch
        // brings it back to real seconds: at pitch 2, after 0.2 s, Time is 0.4 and 0.4 / 2 = 0.2.
        Assert.Equal(seconds - 0.05f, source.Time / pitch, 0.02f);

        world.RunFor(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(world.Audio.PlayingSources);
        Assert.Equal([AudioCommandKind.Start, AudioCommandKind.End], Kinds());
    }

    /// <summary>The system keeps voices ready for the usual load; a crowd beyond them still sounds and ends cleanly.</summary>
    [Fact]
    public void MoreSoundsAtOnceThanTheReservedVoicesAllPlayAndAllEnd()
    {
        int count = AudioSystem.ReservedVoices + 5;
        var sources = Enumerable.Range(0, count).Select(_ => Source(Blip)).ToList();
        foreach (var s in sources) s.Play();
        // Distinct ids show that no voice was shared or taken from another source when the
        // reserved ones ran out.
        Assert.Equal(count, world.Audio.Voices.Select(v => v.Id).Distinct().Count());
        Assert.Equal(count, world.Audio.PlayingSources.Count);

        // Blip lasts 0.1 s, so 0.2 s ends the whole crowd. Playing it again then checks that the
        // finished voices left the system able to carry the same load.
        world.RunFor(0.2f);
        Assert.Empty(world.Audio.Voices);
        Assert.Empty(world.Audio.PlayingSources);
        foreach (var s in sources) s.Play();
        Assert.Equal(count, world.Audio.Voices.Count);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void ALoopingClipPlaysOnAndItsPlayheadWrapsRound()
    {
        var source = Source(loop: true);
        source.Play();
        // 1.2 s is two rounds of 0.5 s and 0.2 s more, hence the range about 0.2. Wrapping writes
        // no command: a single Start covers the whole loop.
        world.RunFor(1.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f, 0.25f);
        Assert.Equal([AudioCommandKind.Start], Kinds());
    }

    [Fact]
    public void PausingHoldsThePlayheadUntilUnpaused()
    {
        var source = Source();
        source.Play();
        world.RunFor(0.2f);
        source.Pause();
        float held = source.Time;
        // The second spent paused is twice the clip's length, so the clip would end here if the
        // playhead or the end timer kept running.
        world.RunFor(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(held, source.Time);

        source.UnPause();
        // 0.2 s before the pause and 0.25 s after it make 0.45 s, still inside the clip; another
        // 0.1 s passes its end at 0.5 s.
        world.RunFor(0.25f);
        Assert.True(source.IsPlaying);
        world.RunFor(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioCommandKind.Start, AudioCommandKind.Pause, AudioCommandKind.Resume, AudioCommandKind.End], Kinds());
    }

    [Fact]
    public void OneShotsOverlapAtTheSourceVolumeTimesTheirScale()
    {
        var source = Source(Blip);
        source.Volume = 0.5f;
        source.PlayOneShot(Blip);
        source.PlayOneShot(Blip, 0.5f);
        // The third shot starts 0.05 s after the other two, so the endings can be told apart.
        world.Step(0.05f);
        source.PlayOneShot(Blip);

        Assert.Equal(3, world.Audio.Voices.Count);
        Assert.False(source.IsPlaying); // one-shots are not the main clip
        // A shot's volume is the source's volume times its own scale: 0.5 × 1 = 0.5 and 0.5 × 0.5
        // = 0.25.
        Assert.Equal([0.5f, 0.25f, 0.5f], world.Audio.Commands.Select(c => c.Volume));
        Assert.Equal(3, world.Audio.Commands.Select(c => c.Voice).Distinct().Count());

        // At 0.12 s the first two shots are past their 0.1 s, while the third runs until 0.15 s.
        // The next 0.05 s ends that one too.
        world.RunFor(0.07f);
        Assert.Single(world.Audio.Voices);
        world.RunFor(0.05f);
        Assert.Empty(world.Audio.Voices);
        Assert.Empty(world.Audio.PlayingSources);
    }

    [Fact]
    public void MutingKeepsTheVoicesGoingAtNoVolumeAndChangesReachEveryVoice()
    {
        var source = Source(loop: true);
        source.Play();
        source.PlayOneShot(Blip, 0.5f);
        // The two Start commands are dropped so that the counts below cover changes only.
        world.Audio.ClearCommands();

        source.Mute = true;
        Assert.All(world.Audio.Commands, c => Assert.Equal((AudioCommandKind.Change, 0f), (c.Kind, c.Volume)));
        source.Mute = false;
        source.Pitch = 1.5f;
        // Two voices are playing, and muting, unmuting and the new pitch each write one Change per
        // voice: 3 × 2 = 6. Skipping four leaves the pair written for the pitch.
        Assert.Equal(6, world.Audio.Commands.Count);
        // Sorting the volumes keeps the check independent of the order in which the voices are
        // visited. They are back at 1 and 0.5, so muting did not lose the shot's own scale.
        Assert.Equal([1f, 0.5f], world.Audio.Commands.Skip(4).Select(c => c.Volume).Order().Reverse());
        Assert.All(world.Audio.Commands.Skip(4), c => Assert.Equal(1.5f, c.Pitch));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Values outside 0 to 1 are pulled to the nearer end. NaN needs care of its own, since
    /// Math.Clamp would hand it back unchanged; here it has to become silence.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void MasterVolumeStaysBetweenSilenceAndFull(float set, float expected)
    {
        world.Audio.MasterVolume = set;
        Assert.Equal(expected, world.Audio.MasterVolume);
    }

    /// <summary>
    /// The ways in which a source can go out of use; each has to end its voices alike.
    /// </summary>
    public enum Ending { DisableSource, DeactivateObject, DestroyObject, DestroySource }

    [Theory]
    [InlineData(Ending.DisableSource)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroySource)]
    public void SwitchingOffOrDestroyingTheSourceStopsEverythingItPlays(Ending ending)
    {
        var source = Source(loop: true);
        source.Play();
        source.PlayOneShot(HalfSecond);
        world.Step(0.1f);
        world.Audio.ClearCommands();

        switch (ending)
        {
            case Ending.DisableSource: source.Enabled = false; break;
            case Ending.DeactivateObject: source.Owner.SetActive(false); break;
            case Ending.DestroyObject: world.Destroy(source.Owner); break;
            case Ending.DestroySource: world.Destroy(source); break;
        }
        // The step lets a destruction asked for with Destroy be carried out before the result is
        // read.
        world.Step(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio.Voices);
        Assert.Empty(world.Audio.PlayingSources);
        // One Stop belongs to the looping main clip and one to the shot. They are cut off, so they
        // must not be reported as End.
        Assert.Equal([AudioCommandKind.Stop, AudioCommandKind.Stop], Kinds());

        // A source that is off or destroyed ignores requests to play: no exception and no new
        // voice.
        source.Play();
        source.PlayOneShot(Blip);
        Assert.Empty(world.Audio.Voices);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipEachTimeTheSourceComesOn()
    {
        SceneObject music;
        // The clip is assigned after AddComponent returns. Inside the build scope that is early
        // enough, because the source is expected to be playing once the scope has closed.
        using (world.BeginBuild())
        {
            music = world.Create("BgMusic");
            music.AddComponent<AudioSource>().Clip = HalfSecond;
        }
        var source = music.RequireComponent<AudioSource>();
        Assert.True(source.IsPlaying);

        world.RunFor(0.3f);
        // Going off and on again starts the clip from 0 instead of resuming at 0.3 s.
        music.SetActive(false);
        music.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayingAgainRestartsTheMainClipAndChangingTheClipStopsIt()
    {
        var source = Source();
        source.Play();
        world.RunFor(0.3f);
        // A second Play stops the running voice before starting a new one, so one voice remains
        // and the command list reads Start, Stop, Start. The last Stop comes from changing the
        // clip.
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Single(world.Audio.Voices);

        source.Clip = Blip;
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioCommandKind.Start, AudioCommandKind.Stop, AudioCommandKind.Start, AudioCommandKind.Stop], Kinds());
    }

    [Fact]
    public void ACopyFromATemplateKeepsTheSettingsButNotThePlayback()
    {
        var template = world.Create("template");
        // Switched off before the source is added, so the template itself never plays although
        // PlayOnAwake is left at its default.
        template.SetActive(false);
        template.AddComponent<AudioSource>(s =>
        {
            s.Clip = Blip;
            s.Volume = 0.3f;
            s.Loop = true;
        });
        var playing = Source();
        playing.Play();

        var copy = Templates.Instantiate(template).RequireComponent<AudioSource>();
        Assert.Equal((Blip, 0.3f, true, true), (copy.Clip, copy.Volume, copy.Loop, copy.IsPlaying));
        // One voice belongs to the unrelated playing source and one to the copy, which started by
        // itself; the template adds none.
        Assert.Equal(2, world.Audio.Voices.Count);
    }

    [Fact]
    public void SteadyPlaybackAllocatesNothing()
    {
        var engine = Source(Blip, loop: true);
        engine.Play();
        var effects = Source(Blip);
        // Two seconds of warm-up let lists and voice storage reach their working size and get the
        // code compiled before the measurement starts.
        for (int frame = 0; frame < 120; frame++) Frame(frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++) Frame(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // One frame of load: the pitch runs from 1.0 to 1.9 over ten frames and a shot starts on
        // every third, so shots of 0.1 s overlap. Commands are cleared each frame, otherwise their
        // list would keep growing and allocate.
        void Frame(int frame)
        {
            engine.Pitch = 1f + frame % 10 * 0.1f;
            if (frame % 3 == 0) effects.PlayOneShot(Blip);
            world.Step(1f / 60f);
            world.Audio.ClearCommands();
        }
    }
}
