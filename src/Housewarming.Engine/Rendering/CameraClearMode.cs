namespace Housewarming.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth: to the fog colour in a perspective view with fog, else to the background colour.</summary>
    SolidColor,
    /// <summary>Depth only, so the camera draws over the cameras before it.</summary>
    DepthOnly,
}
