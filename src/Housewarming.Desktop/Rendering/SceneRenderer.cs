using Housewarming.Engine;

namespace Housewarming.Desktop.Rendering;

/// <summary>Draws every enabled camera of the world in depth order into the current window.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Call after the window exists.</summary>
    public SceneRenderer() { }

    /// <summary>Draws the 3D and 2D world; the caller has begun drawing and clears nothing itself.</summary>
    public void Draw(World world, int width, int height) { }

    public void Dispose() { }
}
