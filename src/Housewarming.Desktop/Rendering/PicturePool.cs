using System.Runtime.CompilerServices;
using EngineTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Rendering;

/// <summary>What a <see cref="PicturePool{TPicture}"/> asks of the GPU: make, clear and free a picture, and tell its size.</summary>
internal interface IPictureMaker<TPicture>
{
    TPicture Make(int width, int height);
    void Clear(TPicture picture);
    void Free(TPicture picture);
    (int Width, int Height) SizeOf(TPicture picture);
}

/// <summary>
/// Which GPU picture belongs to which of the engine's render textures. Once a handle is gone (its scene was left),
/// its picture is kept for the next handle: a picture with a key waits, drawn, for the next handle of that key, and
/// any other is handed, cleared, to the next handle of its size. Pictures are freed only with the pool, so there are
/// never more than the most that were wanted at once plus one for each key.
/// </summary>
internal sealed class PicturePool<TPicture>(IPictureMaker<TPicture> maker) : IDisposable
{
    readonly ConditionalWeakTable<EngineTexture, Entry> byHandle = new();
    readonly List<Entry> entries = new();
    readonly Dictionary<string, TPicture> drawnByKey = new();
    readonly List<TPicture> spare = new();

    /// <summary>The picture of <paramref name="handle"/>: the first time it is asked for, a spare one of its size (cleared) or else a new one.</summary>
    public TPicture Get(EngineTexture handle)
    {
        if (byHandle.TryGetValue(handle, out var entry)) return entry.Picture;
        var picture = TakeSpare(handle.Width, handle.Height, out var found) ? found : Make(handle.Width, handle.Height);
        Add(handle, picture);
        return picture;
    }

    /// <summary>
    /// Gives a handle that has no picture yet the picture drawn for an earlier handle of its key, if that one is
    /// gone and its picture was kept; the handle then needs no drawing.
    /// </summary>
    public bool TryReuseDrawn(EngineTexture handle)
    {
        if (handle.Key is not { } key || byHandle.TryGetValue(handle, out _)) return false;
        if (!drawnByKey.TryGetValue(key, out var picture) || maker.SizeOf(picture) != (handle.Width, handle.Height)) return false;
        drawnByKey.Remove(key);
        Add(handle, picture);
        return true;
    }

    /// <summary>The picture of a handle that has one.</summary>
    public bool TryGet(EngineTexture handle, out TPicture picture)
    {
        if (byHandle.TryGetValue(handle, out var entry))
        {
            picture = entry.Picture;
            return true;
        }
        picture = default!;
        return false;
    }

    /// <summary>Keeps aside the pictures whose handles nobody holds any more.</summary>
    public void Collect()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Handle.TryGetTarget(out _)) continue;
            entries.RemoveAt(i);
            // A picture is drawn as soon as it is made, so a keyed one is ready for its key's next handle.
            if (entry.Key is { } key && drawnByKey.TryAdd(key, entry.Picture)) continue;
            spare.Add(entry.Picture);
        }
    }

    /// <summary>Pictures that belong to a live handle.</summary>
    public int Count => entries.Count;

    /// <summary>Every picture held: in use, kept for a key, or spare.</summary>
    public int Held => entries.Count + drawnByKey.Count + spare.Count;

    /// <summary>How many pictures were ever made.</summary>
    public int Made { get; private set; }

    void Add(EngineTexture handle, TPicture picture)
    {
        var entry = new Entry(new WeakReference<EngineTexture>(handle), handle.Key, picture);
        byHandle.Add(handle, entry);
        entries.Add(entry);
    }

    TPicture Make(int width, int height)
    {
        Made++;
        return maker.Make(width, height);
    }

    bool TakeSpare(int width, int height, out TPicture picture)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            picture = spare[i];
            if (maker.SizeOf(picture) != (width, height)) continue;
            spare.RemoveAt(i);
            // The last owner's picture is still in it.
            maker.Clear(picture);
            return true;
        }
        picture = default!;
        return false;
    }

    public void Dispose()
    {
        foreach (var e in entries) maker.Free(e.Picture);
        entries.Clear();
        foreach (var p in drawnByKey.Values) maker.Free(p);
        drawnByKey.Clear();
        foreach (var p in spare) maker.Free(p);
        spare.Clear();
    }

    sealed class Entry(WeakReference<EngineTexture> handle, string? key, TPicture picture)
    {
        public WeakReference<EngineTexture> Handle { get; } = handle;
        public string? Key { get; } = key;
        public TPicture Picture { get; } = picture;
    }
}
