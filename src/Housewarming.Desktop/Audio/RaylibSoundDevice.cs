/*
 * Turns clip and voice handles into Raylib sounds and music streams. Handles are indexes into two
 * lists: clips only grow until disposal, while voice slots are reused once released. Play borrows
 * an alias or a stream from the clip's pool, Release hands it back, and Update must run each frame
 * to feed streams and restart loops that play through an alias. Open comes before the other calls,
 * and Dispose unloads each clip before closing the device.
 */
using System.Runtime.InteropServices;
using Housewarming.Engine.Audio;
using Raylib_cs;

namespace Housewarming.Desktop.Audio;

/// <summary>
/// The sound card through Raylib. Each clip is uploaded once as a sound; voices that play once use
/// sound aliases of it (so copies overlap), looping voices use a music stream read from the clip's
/// WAV image, which loops without a gap.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice
{
    readonly List<ClipData> clips = new();
    readonly List<Voice> voices = new();
    /// <summary>
    /// Released slots of the voice list, reused last in, first out: after voices 0, 1 and 2,
    /// releasing 1 makes the next Play return 1. A handle is therefore good only until its Release.
    /// </summary>
    readonly Stack<int> freeVoices = new();
    bool open;

    public bool Open()
    {
        // A missing device is the game's to report, in its own words; raylib's warning would say it twice.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        open = Raylib.IsAudioDeviceReady();
        return open;
    }

    public int Load(AudioClip clip)
    {
        var data = new ClipData(clip);
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = AudioClip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            data.Sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        clips.Add(data);
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        var data = clips[clip];
        var v = new Voice { Clip = clip, InUse = true };
        // A loop whose stream cannot be loaded falls through to an alias, which Update restarts
        // each time it ends.
        if (loop && data.TakeStream(out var stream))
        {
            v.IsStream = true;
            v.Stream = stream;
            // A pooled stream may come back with looping switched off by an earlier Change, so it
            // is set again here.
            v.Stream.Looping = true;
            Raylib.SetMusicVolume(v.Stream, volume);
            Raylib.SetMusicPitch(v.Stream, pitch);
            Raylib.PlayMusicStream(v.Stream);
        }
        else
        {
            v.Alias = data.TakeAlias(out v.AliasIndex);
            v.Retrigger = loop;
            Raylib.SetSoundVolume(v.Alias, volume);
            Raylib.SetSoundPitch(v.Alias, pitch);
            Raylib.PlaySound(v.Alias);
        }
        if (freeVoices.TryPop(out int handle)) voices[handle] = v;
        else
        {
            handle = voices.Count;
            voices.Add(v);
        }
        return handle;
    }

    public void Change(int voice, float volume, float pitch, bool loop)
    {
        var v = voices[voice];
        if (v.IsStream)
        {
            v.Stream.Looping = loop;
            Raylib.SetMusicVolume(v.Stream, volume);
            Raylib.SetMusicPitch(v.Stream, pitch);
        }
        else
        {
            v.Retrigger = loop;
            Raylib.SetSoundVolume(v.Alias, volume);
            Raylib.SetSoundPitch(v.Alias, pitch);
        }
        // Voice is a struct and v is a copy, so changes are lost unless written back to the list.
        voices[voice] = v;
    }

    public void SetPaused(int voice, bool paused)
    {
        var v = voices[voice];
        // Update skips paused voices by this flag. Without it, a paused alias would look finished,
        // and a retriggered loop would start again during the pause.
        v.Paused = paused;
        if (v.IsStream)
        {
            if (paused) Raylib.PauseMusicStream(v.Stream);
            else Raylib.ResumeMusicStream(v.Stream);
        }
        else if (paused) Raylib.PauseSound(v.Alias);
        else Raylib.ResumeSound(v.Alias);
        voices[voice] = v;
    }

    public void Release(int voice, bool cut)
    {
        var v = voices[voice];
        var data = clips[v.Clip];
        if (v.IsStream)
        {
            // A stream stops whether cut or not, since it goes straight back to the pool for the
            // next loop of this clip.
            Raylib.StopMusicStream(v.Stream);
            data.Streams.Push(v.Stream);
        }
        else
        {
            // A paused sound would never finish by itself, so it is stopped even when the caller
            // did not ask for a cut. Otherwise the alias plays out its tail, and TakeAlias passes
            // over it until it is quiet.
            if (cut || v.Paused) Raylib.StopSound(v.Alias);
            data.AliasInUse[v.AliasIndex] = false;
        }
        // Clearing the slot resets InUse, so Update skips it until Play fills it again.
        voices[voice] = default;
        freeVoices.Push(voice);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.InUse || v.Paused) continue;
            if (v.IsStream) Raylib.UpdateMusicStream(v.Stream);
            else if (v.Retrigger && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
        }
    }

    public void Dispose()
    {
        // Does nothing if the device never opened or was already disposed.
        if (!open) return;
        open = false;
        voices.Clear();
        freeVoices.Clear();
        foreach (var data in clips) data.Unload();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    struct Voice
    {
        public int Clip;
        public bool InUse;
        public bool IsStream;
        public bool Paused;
        public bool Retrigger;
        public Sound Alias;
        public int AliasIndex;
        public Music Stream;
    }

    sealed class ClipData(AudioClip clip)
    {
        public Sound Sound;
        public readonly List<Sound> Aliases = new();
        public readonly List<bool> AliasInUse = new();
        public readonly Stack<Music> Streams = new();
        readonly List<Music> allStreams = new();
        byte* wav;
        int wavLength;

        /// <summary>An alias that is neither owned by a voice nor still finishing its last sound.</summary>
        public Sound TakeAlias(out int index)
        {
            // Aliases and AliasInUse run in parallel. If no alias is free, the loop leaves index
            // at the old count, which is exactly where the new alias is added.
            for (index = 0; index < Aliases.Count; index++)
            {
                if (AliasInUse[index] || Raylib.IsSoundPlaying(Aliases[index])) continue;
                AliasInUse[index] = true;
                return Aliases[index];
            }
            Aliases.Add(Raylib.LoadSoundAlias(Sound));
            AliasInUse.Add(true);
            return Aliases[index];
        }

        public bool TakeStream(out Music stream)
        {
            if (Streams.TryPop(out stream)) return true;
            // The image is built on the clip's first loop and shared by all its streams, so clips
            // that never loop don't pay for it.
            if (wav is null)
            {
                // The stream reads the WAV image in place for as long as it lives, so it sits in native memory.
                var bytes = clip.ToWav();
                wavLength = bytes.Length;
                wav = (byte*)NativeMemory.Alloc((nuint)wavLength);
                bytes.CopyTo(new Span<byte>(wav, wavLength));
            }
            fixed (byte* type = ".wav\0"u8)
                stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
            // An invalid stream is not recorded, so Unload won't touch it, and Play falls back to
            // an alias.
            if (!Raylib.IsMusicValid(stream)) return false;
            allStreams.Add(stream);
            return true;
        }

        public void Unload()
        {
            // Order matters: aliases share the sample data of Sound and go before it, and streams
            // read from the WAV memory, so they are unloaded before it is freed.
            foreach (var alias in Aliases) Raylib.UnloadSoundAlias(alias);
            Aliases.Clear();
            foreach (var stream in allStreams) Raylib.UnloadMusicStream(stream);
            allStreams.Clear();
            Streams.Clear();
            Raylib.UnloadSound(Sound);
            if (wav is not null) NativeMemory.Free(wav);
            wav = null;
        }
    }
}
