namespace Housewarming.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over the next physics step (mass matters).</summary>
    Force,

    /// <summary>Metres per second squared, over the next physics step (mass does not matter).</summary>
    Acceleration,

    /// <summary>Newton-seconds, at once (mass matters).</summary>
    Impulse,

    /// <summary>Metres per second, at once (mass does not matter).</summary>
    VelocityChange,
}
