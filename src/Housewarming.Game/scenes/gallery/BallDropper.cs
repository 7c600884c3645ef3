using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Lifts the ball back to where it was dropped from, still, every few seconds.</summary>
public sealed class BallDropper : Component
{
    public Rigidbody? Ball;
    public Vector3 DropPoint;
    public float Every = 4f;

    protected override void Start() => Drop();

    void Drop()
    {
        if (Ball is not null)
        {
            Ball.Position = DropPoint;
            Ball.Rotation = Quaternion.Identity;
            Ball.Velocity = Vector3.Zero;
            Ball.AngularVelocity = Vector3.Zero;
        }
        Invoke(nameof(Drop), Every);
    }
}
