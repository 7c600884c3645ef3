namespace Housewarming.Engine.Rendering;

/// <summary>Ambient light, sky, fog and quality for the scene being drawn.</summary>
public sealed class RenderSettings
{
}
