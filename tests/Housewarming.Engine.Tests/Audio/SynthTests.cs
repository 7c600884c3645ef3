using Housewarming.Engine.Audio;

namespace Housewarming.Engine.Tests.Audio;

public class SynthTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(Synth.Click), 0.02f, 0.1f },
        { nameof(Synth.Pop), 0.06f, 0.25f },
        { nameof(Synth.Tick), 0.01f, 0.06f },
        { nameof(Synth.WinJingle), 0.8f, 2.5f },
        { nameof(Synth.LossJingle), 0.8f, 2.5f },
        { nameof(Synth.Music), 5f, 20f },
    };

    static AudioClip Cached(string name) => name switch
    {
        nameof(Synth.Click) => Synth.Click,
        nameof(Synth.Pop) => Synth.Pop,
        nameof(Synth.Tick) => Synth.Tick,
        nameof(Synth.WinJingle) => Synth.WinJingle,
        nameof(Synth.LossJingle) => Synth.LossJingle,
        _ => Synth.Music,
    };

    static AudioClip Fresh(string name) => name switch
    {
        nameof(Synth.Click) => Synth.MakeClick(),
        nameof(Synth.Pop) => Synth.MakePop(),
        nameof(Synth.Tick) => Synth.MakeTick(),
        nameof(Synth.WinJingle) => Synth.MakeWinJingle(),
        nameof(Synth.LossJingle) => Synth.MakeLossJingle(),
        _ => Synth.MakeMusic(),
    };

    static double Rms(ReadOnlySpan<short> s)
    {
        double sum = 0;
        foreach (var x in s) sum += (double)x * x;
        return Math.Sqrt(sum / s.Length) / short.MaxValue;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EverySoundIsAudibleOfItsLengthAndEndsInSilence(string name, float minSeconds, float maxSeconds)
    {
        var clip = Cached(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
        if (name != nameof(Synth.Music))
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 100, $"{name} stops with a click");
    }

    [Theory]
    [InlineData(nameof(Synth.Click))]
    [InlineData(nameof(Synth.Pop))]
    [InlineData(nameof(Synth.Tick))]
    [InlineData(nameof(Synth.WinJingle))]
    [InlineData(nameof(Synth.LossJingle))]
    [InlineData(nameof(Synth.Music))]
    public void EverySoundIsTheSameEachTimeItIsMade(string name)
    {
        Assert.True(Fresh(name).Samples.SequenceEqual(Cached(name).Samples));
    }

    [Fact]
    public void AClipIsMadeOnceEvenWhenAskedForInParallel()
    {
        int made = 0;
        var clips = new AudioClip[32];
        Parallel.For(0, clips.Length, i => clips[i] = Synth.Cached("test-parallel", () =>
        {
            Interlocked.Increment(ref made);
            return new SoundBuilder(0.01f).Tone(0f, 0.01f, 440f).Build("test-parallel");
        }));
        Assert.Equal(1, made);
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public void TheMusicLoopJoinsWithoutAClick()
    {
        var s = Synth.Music.Samples;
        int largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        int join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= largestStep / 4, $"the loop jumps by {join} where the track's largest step is {largestStep}");
    }

    [Fact]
    public void ALoopingBuilderWrapsNotesPastTheEndRoundToTheStart()
    {
        var looped = new SoundBuilder(0.5f, loop: true).Tone(0.4f, 0.3f, 440f).Build("looped");
        var cut = new SoundBuilder(0.5f).Tone(0.4f, 0.3f, 440f).Build("cut");
        Assert.True(Rms(looped.Samples[..2205]) > 0.1);
        Assert.Equal(0, Rms(cut.Samples[..2205]));
    }

    [Fact]
    public void NoiseFollowsItsSeed()
    {
        AudioClip Burst(int seed) => new SoundBuilder(0.05f).Noise(0f, 0.05f, seed: seed).Build("noise");
        Assert.True(Burst(3).Samples.SequenceEqual(Burst(3).Samples));
        Assert.False(Burst(3).Samples.SequenceEqual(Burst(4).Samples));
    }

    [Fact]
    public void AClipReadsBackAsAWavFileOfItsSamples()
    {
        var clip = new AudioClip("three", new short[] { 1, -2, short.MaxValue });
        var wav = clip.ToWav();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal(AudioClip.SampleRate, BitConverter.ToInt32(wav, 24));
        Assert.Equal(-2, BitConverter.ToInt16(wav, 46));
    }
}
