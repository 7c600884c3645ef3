using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the engine's render textures, shared by the scene renderer (which draws into them)
/// and the canvas renderer (which shows them). Once the engine's handle is gone, for example after the scene that
/// made it was left, its picture is kept for the next handle: a picture with a key waits, drawn, for the next handle
/// of that key, and any other is handed, cleared, to the next handle of its size. The home scene makes sixty
/// pictures each time it is built, and the GL driver keeps part of every picture made and freed and of every
/// picture drawn, so drawing them afresh each visit grew the program by megabytes a visit. Pictures are freed only
/// with the renderer; there are never more than the most that were wanted at once plus one for each key.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    const int SweepEveryFrames = 120;

    readonly ConditionalWeakTable<EngineTexture, Entry> byHandle = new();
    readonly List<Entry> entries = new();
    readonly Dictionary<string, RenderTexture2D> drawnByKey = new();
    readonly List<RenderTexture2D> spare = new();
    int frames;

    /// <summary>
    /// The GPU picture of <paramref name="handle"/>: the first time it is asked for, a spare one of its size
    /// (cleared) or else a new one.
    /// </summary>
    public RenderTexture2D Get(EngineTexture handle)
    {
        if (byHandle.TryGetValue(handle, out var entry)) return entry.Target;
        var target = TakeSpare(handle.Width, handle.Height, out var found) ? found : Load(handle.Width, handle.Height);
        Add(handle, target);
        return target;
    }

    /// <summary>
    /// Gives a handle that has no picture yet the picture drawn for an earlier handle of its key, if that one is
    /// gone and its picture was kept; the handle then needs no drawing.
    /// </summary>
    public bool TryReuseDrawn(EngineTexture handle)
    {
        if (handle.Key is not { } key || byHandle.TryGetValue(handle, out _)) return false;
        if (!drawnByKey.TryGetValue(key, out var target)) return false;
        if (target.Texture.Width != handle.Width || target.Texture.Height != handle.Height) return false;
        drawnByKey.Remove(key);
        Add(handle, target);
        return true;
    }

    /// <summary>The picture if it has been drawn at least once.</summary>
    public bool TryGetDrawn(EngineTexture handle, out Texture2D texture)
    {
        texture = default;
        if (handle.RenderCount == 0 || !byHandle.TryGetValue(handle, out var entry)) return false;
        texture = entry.Target.Texture;
        return true;
    }

    /// <summary>Once in a while, keeps aside the pictures whose handles nobody holds any more.</summary>
    public void Sweep()
    {
        if (++frames < SweepEveryFrames) return;
        frames = 0;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Handle.TryGetTarget(out _)) continue;
            entries.RemoveAt(i);
            // A picture is drawn as soon as it is made, so a keyed one is ready for its key's next handle.
            if (entry.Key is { } key && drawnByKey.TryAdd(key, entry.Target)) continue;
            spare.Add(entry.Target);
        }
    }

    /// <summary>Pictures that belong to a live handle.</summary>
    public int Count => entries.Count;

    /// <summary>Every GPU picture held: in use, kept for a key, or spare.</summary>
    public int Held => entries.Count + drawnByKey.Count + spare.Count;

    /// <summary>How many GPU pictures were ever made.</summary>
    public int Made { get; private set; }

    void Add(EngineTexture handle, RenderTexture2D target)
    {
        var entry = new Entry(new WeakReference<EngineTexture>(handle), handle.Key, target);
        byHandle.Add(handle, entry);
        entries.Add(entry);
    }

    RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Made++;
        return target;
    }

    bool TakeSpare(int width, int height, out RenderTexture2D target)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            target = spare[i];
            if (target.Texture.Width != width || target.Texture.Height != height) continue;
            spare.RemoveAt(i);
            // The last owner's picture is still in it.
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            Raylib.EndTextureMode();
            return true;
        }
        target = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var e in entries) Raylib.UnloadRenderTexture(e.Target);
        entries.Clear();
        foreach (var t in drawnByKey.Values) Raylib.UnloadRenderTexture(t);
        drawnByKey.Clear();
        foreach (var t in spare) Raylib.UnloadRenderTexture(t);
        spare.Clear();
    }

    sealed class Entry(WeakReference<EngineTexture> handle, string? key, RenderTexture2D target)
    {
        public WeakReference<EngineTexture> Handle { get; } = handle;
        public string? Key { get; } = key;
        public RenderTexture2D Target { get; } = target;
    }
}
