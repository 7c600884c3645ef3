/*
 * Checks the game's sound clips as raw 16-bit samples, with no world or sound player involved. The
 * theories carry plain names; Cached turns a name into the shared clip and Fresh into a newly made
 * one, so both ways of reaching a sound can be compared. Length, loudness and ending are checked
 * on the shared clips, and the music gets a test of its own because it loops.
 */
using Housewarming.Engine.Audio;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Story;

public class GameSoundsTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(GameSounds.Click), 0.02f, 0.1f },
        { nameof(GameSounds.PopUp), 0.06f, 0.25f },
        { nameof(GameSounds.TypeLetter), 0.01f, 0.06f },
        { nameof(GameSounds.Win), 0.8f, 2.5f },
        { nameof(GameSounds.Loss), 0.8f, 2.5f },
        { nameof(GameSounds.Music), 5f, 20f },
    };

    /// <summary>
    /// The last arm catches every other name, so a new sound needs an arm both here and in Fresh,
    /// or the music is tested in its place.
    /// </summary>
    static AudioClip Cached(string name) => name switch
    {
        nameof(GameSounds.Click) => GameSounds.Click,
        nameof(GameSounds.PopUp) => GameSounds.PopUp,
        nameof(GameSounds.TypeLetter) => GameSounds.TypeLetter,
        nameof(GameSounds.Win) => GameSounds.Win,
        nameof(GameSounds.Loss) => GameSounds.Loss,
        _ => GameSounds.Music,
    };

    static AudioClip Fresh(string name) => name switch
    {
        nameof(GameSounds.Click) => GameSounds.MakeClick(),
        nameof(GameSounds.PopUp) => GameSounds.MakePop(),
        nameof(GameSounds.TypeLetter) => GameSounds.MakeTick(),
        nameof(GameSounds.Win) => GameSounds.MakeWinJingle(),
        nameof(GameSounds.Loss) => GameSounds.MakeLossJingle(),
        _ => GameSounds.MakeMusic(),
    };

    /// <summary>
    /// Root mean square as a share of full scale: a steady 3277 gives about 0.1. An empty span
    /// gives NaN, which fails the loudness check.
    /// </summary>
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
        // The music is left out because its end runs on into its start.
        if (name != nameof(GameSounds.Music))
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 100, $"{name} stops with a click");
    }

    [Theory]
    [InlineData(nameof(GameSounds.Click))]
    [InlineData(nameof(GameSounds.PopUp))]
    [InlineData(nameof(GameSounds.TypeLetter))]
    [InlineData(nameof(GameSounds.Win))]
    [InlineData(nameof(GameSounds.Loss))]
    [InlineData(nameof(GameSounds.Music))]
    public void EverySoundIsTheSameEachTimeItIsMade(string name)
    {
        Assert.True(Fresh(name).Samples.SequenceEqual(Cached(name).Samples));
    }

    [Fact]
    public void TheMusicLoopJoinsWithoutAClick()
    {
        var s = GameSounds.Music.Samples;
        int largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        // The seam may be at most a quarter of the largest step inside the track: a step of 1000
        // allows a jump of 250.
        int join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= largestStep / 4, $"the loop jumps by {join} where the track's largest step is {largestStep}");
    }
}
