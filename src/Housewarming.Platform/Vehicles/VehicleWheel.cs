using Housewarming.Engine;

namespace Housewarming.Platform.Vehicles;

/// <summary>
/// One wheel of a <see cref="WheelVehicleController"/>: where its suspension is mounted on the body, whether it
/// steers and whether the engine drives it, and the object drawn as the wheel (moved up and down with the
/// suspension, turned with the steering and spun with the road speed).
/// </summary>
public sealed class VehicleWheel : ICopiedWithTemplate
{
    /// <summary>The top of the suspension: a child of the body; the wheel hangs below it.</summary>
    public SceneObject? mount;

    /// <summary>The wheel's picture: a child of the body, its axle along its own X axis.</summary>
    public SceneObject? visual;

    public bool steers;
    public bool driven;

    // Filled by the controller every physics step.
    internal float compression;
    internal float lastCompression;
    internal float extension;
    internal float spin;
    internal bool grounded;

    /// <summary>Whether the wheel touched the ground at the last physics step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>How far the spring is pushed in, metres (0 with the wheel hanging free).</summary>
    public float Compression => compression;

    /// <summary>A copied car's wheel hangs from the copy's mount and shows on the copy's picture.</summary>
    object ICopiedWithTemplate.CopyFor(CloneMap map) => new VehicleWheel
    {
        mount = mount is null ? null : map.Map(mount),
        visual = visual is null ? null : map.Map(visual),
        steers = steers,
        driven = driven,
    };
}
