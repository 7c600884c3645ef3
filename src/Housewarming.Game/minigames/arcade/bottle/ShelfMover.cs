using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>A shelf that slides to and fro along its local x axis on game time, carrying its bottles.</summary>
public sealed class ShelfMover : Component
{
    /// <summary>How far either side of its start it goes.</summary>
    public float distance = 1.5f;

    /// <summary>Seconds for one way and back.</summary>
    public float period = 4f;

    /// <summary>Where in its swing it starts, in turns.</summary>
    public float phase;

    Vector3 start;
    float time;

    protected override void Start() => start = Transform.LocalPosition;

    protected override void Update()
    {
        time += Time.Delta;
        float swing = MathF.Sin((time / Math.Max(0.1f, period) + phase) * MathF.Tau);
        Transform.LocalPosition = start + Vector3.Transform(Vector3.UnitX, Transform.LocalRotation) * swing * distance;
    }
}
