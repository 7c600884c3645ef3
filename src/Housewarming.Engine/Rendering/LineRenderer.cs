using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>A strip through points (an aiming guide, a path), drawn facing the camera.</summary>
public sealed class LineRenderer : Component, IHasColor
{
    public List<Vector3> Positions = new();
    public float Width = 0.1f;
    /// <summary>False: positions are in this object's space and move with it.</summary>
    public bool UseWorldSpace = true;
    public bool Loop;

    public Color Color { get; set; } = Color.White;

    public Vector3 WorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    protected internal override void OnEnable() => World.Render.Objects.Lines.Add(this);

    protected internal override void OnDisable() => World.Render.Objects.Lines.Remove(this);
}
