using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the engine's render textures, shared by the scene renderer (which draws into them)
/// and the canvas renderer (which shows them). A picture is freed once the engine's handle is gone, for example
/// after the scene that made it was left.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    const int SweepEveryFrames = 120;

    readonly ConditionalWeakTable<EngineTexture, Entry> byHandle = new();
    readonly List<Entry> entries = new();
    int frames;

    /// <summary>The GPU picture of <paramref name="handle"/>, made at its size the first time it is asked for.</summary>
    public RenderTexture2D Get(EngineTexture handle)
    {
        if (byHandle.TryGetValue(handle, out var entry)) return entry.Target;
        var target = Raylib.LoadRenderTexture(handle.Width, handle.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        entry = new Entry(new WeakReference<EngineTexture>(handle), target);
        byHandle.Add(handle, entry);
        entries.Add(entry);
        return target;
    }

    /// <summary>The picture if it has been drawn at least once.</summary>
    public bool TryGetDrawn(EngineTexture handle, out Texture2D texture)
    {
        texture = default;
        if (handle.RenderCount == 0 || !byHandle.TryGetValue(handle, out var entry)) return false;
        texture = entry.Target.Texture;
        return true;
    }

    /// <summary>Once in a while, frees the pictures whose handles nobody holds any more.</summary>
    public void Sweep()
    {
        if (++frames < SweepEveryFrames) return;
        frames = 0;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Handle.TryGetTarget(out _)) continue;
            Raylib.UnloadRenderTexture(entries[i].Target);
            entries.RemoveAt(i);
        }
    }

    public int Count => entries.Count;

    public void Dispose()
    {
        foreach (var e in entries) Raylib.UnloadRenderTexture(e.Target);
        entries.Clear();
    }

    sealed class Entry(WeakReference<EngineTexture> handle, RenderTexture2D target)
    {
        public WeakReference<EngineTexture> Handle { get; } = handle;
        public RenderTexture2D Target { get; } = target;
    }
}
