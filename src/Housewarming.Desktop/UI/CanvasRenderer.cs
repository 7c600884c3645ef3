using Housewarming.Engine;

namespace Housewarming.Desktop.UI;

/// <summary>Draws every canvas of the world over the scene.</summary>
public sealed class CanvasRenderer : IDisposable
{
    /// <summary>Call after the window exists; loads the shipped fonts.</summary>
    public CanvasRenderer() { }

    public void Draw(World world, int width, int height) { }

    public void Dispose() { }
}
