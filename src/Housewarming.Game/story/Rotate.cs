using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>Spins its object about its own axes: <see cref="rotateDirection"/> degrees per second per unit of <see cref="speed"/>.</summary>
public sealed class Rotate : Component
{
    public float speed = 1f;
    public Vector3 rotateDirection = new(0f, 1f, 0f);

    protected override void Update() => Transform.Rotate(rotateDirection * (Time.Delta * speed));
}
