/*
 * Checks sound synthesis by measuring the samples and bytes that come out. The tests build short
 * clips with SoundBuilder, then compare loudness through Rms, sample sequences, or offsets in the
 * WAV bytes. Only the parallel test goes through the keyed Synth.Cached.
 */
using Housewarming.Engine.Audio;

namespace Housewarming.Engine.Tests.Audio;

public class SynthTests
{
    static double Rms(ReadOnlySpan<short> s)
    {
        // Scaled so that full scale is about 1; an empty span would give NaN, as 0 is divided by
        // 0.
        double sum = 0;
        foreach (var x in s) sum += (double)x * x;
        return Math.Sqrt(sum / s.Length) / short.MaxValue;
    }

    [Fact]
    public void AClipIsMadeOnceEvenWhenAskedForInParallel()
    {
        int made = 0;
        var clips = new AudioClip[32];
        Parallel.For(0, clips.Length, i => clips[i] = Synth.Cached("test-parallel", () =>
        {
            // Interlocked keeps the count exact if the factory ever runs on several threads; a
            // lost increment could hide a duplicate build.
            Interlocked.Increment(ref made);
            return new SoundBuilder(0.01f).Tone(0f, 0.01f, 440f).Build("test-parallel");
        }));
        Assert.Equal(1, made);
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public void ALoopingBuilderWrapsNotesPastTheEndRoundToTheStart()
    {
        // The note runs from 0.4 to 0.7 s in a 0.5 s clip, so its last 0.2 s should land at the
        // start.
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
        // Samples are 16-bit and follow the 44-byte header, so the second one sits at 44 + 2 = 46.
        Assert.Equal(-2, BitConverter.ToInt16(wav, 46));
    }
}
