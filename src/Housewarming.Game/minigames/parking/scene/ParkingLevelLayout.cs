using System.Numerics;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>A place on the car park floor and the way a car there faces: degrees clockwise from north (+Z), so east (+X) is 90.</summary>
public readonly record struct Pose(float X, float Z, float Heading)
{
    public Vector3 Position => new(X, 0f, Z);

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathF.PI / 180f);
}

/// <summary>One leg of the self-driving route: points on the floor (x, z) driven forwards or backwards.</summary>
public sealed record RouteLeg(bool Reverse, params Vector2[] Points);

/// <summary>
/// One parking level as scene content: where the car starts, the spot (its centre and the way a correctly
/// parked car faces), the clock, the lighting, the obstacles, and the route the self-driving bot takes.
/// </summary>
public sealed record ParkingLevelLayout(
    string Title,
    Pose Start,
    Pose Spot,
    bool ReverseIn,
    int TimeLimitSeconds,
    bool Night,
    Pose[] ParkedCars,
    Vector2[] Cones,
    Pose[] Barriers,
    RouteLeg[] Route);
