using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>The scene's sun: a directional light shining along this object's forward axis.</summary>
public sealed class Light : Component, IHasColor
{
    public float Intensity = 1f;

    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);

    /// <summary>The way the light travels (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => World.Render.Objects.Lights.Add(this);

    protected internal override void OnDisable() => World.Render.Objects.Lights.Remove(this);
}
