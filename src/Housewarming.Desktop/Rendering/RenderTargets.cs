using Raylib_cs;
using EngineTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the engine's render textures, shared by the scene renderer (which draws into them)
/// and the canvas renderer (which shows them). A picture whose handle is gone is kept for the next handle of its
/// key or its size rather than freed (see <see cref="PicturePool{TPicture}"/>): the home scene makes sixty pictures
/// each time it is built, and the GL driver keeps part of every picture made, freed and drawn, so making and
/// drawing them afresh each visit grew the program by megabytes a visit.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    const int SweepEveryFrames = 120;

    readonly PicturePool<RenderTexture2D> pool = new(new RaylibPictures());
    int frames;

    /// <summary>The GPU picture of <paramref name="handle"/>, found or made the first time it is asked for.</summary>
    public RenderTexture2D Get(EngineTexture handle) => pool.Get(handle);

    /// <summary>Gives <paramref name="handle"/> the picture kept from an earlier handle of its key; it then needs no drawing.</summary>
    public bool TryReuseDrawn(EngineTexture handle) => pool.TryReuseDrawn(handle);

    /// <summary>The picture if it has been drawn at least once.</summary>
    public bool TryGetDrawn(EngineTexture handle, out Texture2D texture)
    {
        texture = default;
        if (handle.RenderCount == 0 || !pool.TryGet(handle, out var target)) return false;
        texture = target.Texture;
        return true;
    }

    /// <summary>Once in a while, keeps aside the pictures whose handles nobody holds any more.</summary>
    public void Sweep()
    {
        if (++frames < SweepEveryFrames) return;
        frames = 0;
        pool.Collect();
    }

    /// <summary>Pictures that belong to a live handle.</summary>
    public int Count => pool.Count;

    /// <summary>Every GPU picture held: in use, kept for a key, or spare.</summary>
    public int Held => pool.Held;

    /// <summary>How many GPU pictures were ever made.</summary>
    public int Made => pool.Made;

    public void Dispose() => pool.Dispose();

    sealed class RaylibPictures : IPictureMaker<RenderTexture2D>
    {
        public RenderTexture2D Make(int width, int height)
        {
            var target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            return target;
        }

        public void Clear(RenderTexture2D picture)
        {
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(Color.Blank);
            Raylib.EndTextureMode();
        }

        public void Free(RenderTexture2D picture) => Raylib.UnloadRenderTexture(picture);

        public (int Width, int Height) SizeOf(RenderTexture2D picture) => (picture.Texture.Width, picture.Texture.Height);
    }
}
