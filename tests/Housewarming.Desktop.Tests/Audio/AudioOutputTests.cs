/*
 * Runs AudioOutput against a world with one AudioSource and compares the calls it makes on a
 * recording fake device with exact strings. A test changes the source, steps the world and then
 * calls Update on the output, which turns what the model holds into device calls and empties the
 * command list. The last test passes no device, so the output picks its own.
 */
using Housewarming.Desktop.Audio;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Audio;

namespace Housewarming.Desktop.Tests.Audio;

public class AudioOutputTests
{
    /// <summary>
    /// All zero samples, a tenth of SampleRate long, so one-shots run out within the three 0.05
    /// steps of the first test.
    /// </summary>
    static readonly AudioClip Blip = new("blip", new short[AudioClip.SampleRate / 10]);

    /// <summary>
    /// Load returns 7 for any clip while voices count up from 0, so "play 7" and "change 0" show
    /// that clip and voice handles are not mixed up. Open and Update leave no entry in Calls.
    /// </summary>
    sealed class FakeDevice(bool opens) : ISoundDevice
    {
        public readonly List<string> Calls = new();
        int voices;

        public bool Open() => opens;
        public int Load(AudioClip clip) { Calls.Add($"load {clip.Name}"); return 7; }
        public int Play(int clip, float volume, float pitch, bool loop) { Calls.Add($"play {clip} {volume} {pitch} {loop}"); return voices++; }
        public void Change(int voice, float volume, float pitch, bool loop) => Calls.Add($"change {voice} {volume} {pitch} {loop}");
        public void SetPaused(int voice, bool paused) => Calls.Add($"paused {voice} {paused}");
        public void Release(int voice, bool cut) => Calls.Add($"release {voice} {(cut ? "cut" : "let finish")}");
        public void SetMasterVolume(float volume) => Calls.Add($"master {volume}");
        public void Update() { }
        public void Dispose() => Calls.Add("dispose");
    }

    static (World, AudioSource) WorldWithSource()
    {
        var world = new World();
        var source = world.Create("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = Blip;
            s.PlayOnAwake = false;
        });
        return (world, source);
    }

    [Fact]
    public void TheOutputMirrorsTheModelUploadingEachClipOnce()
    {
        var (world, source) = WorldWithSource();
        var device = new FakeDevice(opens: true);
        using var output = new AudioOutput(mute: false, device);
        world.Audio.MasterVolume = 0.8f;

        source.PlayOneShot(Blip);
        source.PlayOneShot(Blip, 0.5f);
        source.Loop = true;
        source.Play();
        world.Step(0.05f);
        output.Update(world);
        // Pitch belongs to the source, so one change reaches all three voices, one-shots included;
        // their volumes (1, 0.5, 1) must stay as they were.
        source.Pitch = 2f;
        world.Step(0.05f);
        output.Update(world);
        world.Step(0.05f); // the one-shots end
        source.Stop();
        output.Update(world);

        Assert.Equal(
        [
            "master 0.8", "load blip", "play 7 1 1 False", "play 7 0.5 1 False", "play 7 1 1 True",
            "change 0 1 2 False", "change 1 0.5 2 False", "change 2 1 2 True",
        ], device.Calls[..8]);
        // Sorted because the order of releases is not part of the contract: one-shots that ended
        // are let finish, the stopped loop is cut.
        Assert.Equal(["release 0 let finish", "release 1 let finish", "release 2 cut"], device.Calls[8..].Order());
        Assert.Empty(world.Audio.Commands);
    }

    [Fact]
    public void TheMuteOptionSilencesTheMasterVolume()
    {
        var (world, _) = WorldWithSource();
        var device = new FakeDevice(opens: true);
        using var output = new AudioOutput(mute: true, device);
        output.Update(world);
        // Checked before the using disposes the output, so no "dispose" entry is in the list yet.
        Assert.Equal(["master 0"], device.Calls);
    }

    [Fact]
    public void WithoutADeviceTheGameGoesOnSilentlyAndSaysSoOnce()
    {
        var (world, source) = WorldWithSource();
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        var device = new FakeDevice(opens: false);
        var output = new AudioOutput(mute: false, device);

        for (int i = 0; i < 10; i++)
        {
            source.PlayOneShot(Blip);
            world.Step(0.05f);
            output.Update(world);
        }
        // Disposed by hand before the asserts, so the empty call list also shows that a device
        // that failed to open is not disposed.
        output.Dispose();

        Assert.True(output.IsSilent);
        Assert.Empty(device.Calls);
        Assert.Single(lines);
        // Ten rounds each queued a one-shot; the commands must be drained even with no device, or
        // they would pile up for as long as the game runs.
        Assert.Empty(world.Audio.Commands);
    }

    [Fact]
    public void TheRealDeviceNeverThrowsWithOrWithoutASoundCard()
    {
        // On a machine without a sound card (or without the native library) this runs silently.
        var (world, source) = WorldWithSource();
        source.Clip = GameSounds.Music;
        source.Loop = true;
        source.Play();
        // Muted so that a machine with a sound card stays quiet during the test run.
        using (var output = new AudioOutput(mute: true))
        {
            for (int i = 0; i < 5; i++)
            {
                source.PlayOneShot(GameSounds.Click);
                world.Step(1f / 60f);
                output.Update(world);
            }
            source.Stop();
            world.Step(1f / 60f);
            output.Update(world);
        }
        Assert.Empty(world.Audio.Commands);
    }
}
