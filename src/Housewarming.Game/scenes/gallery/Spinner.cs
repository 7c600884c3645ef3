using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Turns its object steadily about its own axes, so every side of a shape meets the light.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond = new(0f, 40f, 0f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.Delta);
}
