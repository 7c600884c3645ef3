namespace Housewarming.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into (see <see cref="Camera.TargetTexture"/>) and a UI image can show
/// (see <see cref="UI.Image.Texture"/>). It is drawn only when asked, not every frame: a picture of a still
/// model costs one render. The desktop renderer owns the pixels; this is the engine's handle on them.
/// </summary>
public sealed class RenderTexture
{
    /// <param name="key">
    /// What the picture shows, for a picture that shows the same thing each time its scene is built (a look of a
    /// prop, say): the renderer may then show the picture it drew for an earlier handle of that key, from a visit
    /// before, instead of drawing it again.
    /// </param>
    public RenderTexture(int width, int height, string? key = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Key = key;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>What the picture shows, when that never changes; null for a picture drawn afresh each time.</summary>
    public string? Key { get; }

    /// <summary>True until the renderer has drawn the picture; set again by <see cref="RequestRender"/>.</summary>
    public bool NeedsRender { get; private set; } = true;

    /// <summary>How many times the picture has been drawn.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Draws the picture again on the next frame (after its scene changed).</summary>
    public void RequestRender() => NeedsRender = true;

    /// <summary>Called by the renderer once it has drawn the picture.</summary>
    public void MarkRendered()
    {
        NeedsRender = false;
        RenderCount++;
    }
}
