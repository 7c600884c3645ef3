using System.Numerics;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// The shipped levels, easiest first, all in the one car park. The north row of bays runs along z = 11.8 (cars
/// nose-in face north), the south row along z = −11.8; the aisle between them is 18 m wide. Bays are 2.8 m wide,
/// centred every 2.8 m from x = −19.6 to 19.6.
/// </summary>
public static class ParkingLevels
{
    public const float BayWidth = 2.8f;
    public const float BayDepth = 5.6f;
    public const float NorthRow = 11.8f;
    public const float SouthRow = -11.8f;

    public static float Bay(int index) => -19.6f + BayWidth * index;

    static Vector2 P(float x, float z) => new(x, z);

    /// <summary>Points on a quarter circle from <paramref name="from"/> degrees to <paramref name="to"/> round a centre.</summary>
    static Vector2[] Arc(float cx, float cz, float radius, float from, float to, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = new Vector2(cx + radius * MathF.Cos(a), cz + radius * MathF.Sin(a));
        }
        return points;
    }

    static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();

    public static readonly ParkingLevelLayout[] All =
    [
        // 1: facing the north row, a little to the left of an empty bay: drive ahead, nudge right and in, nose first.
        // The bay comes into view at the top of the picture, between the level's name and the hits.
        new("Forward parking", Start: new Pose(Bay(9) - 1.2f, -3f, 0f), Spot: new Pose(Bay(9), NorthRow, 0f), ReverseIn: false,
            TimeLimitSeconds: 0, Night: false,
            ParkedCars: [new Pose(Bay(3), NorthRow, 0f), new Pose(Bay(14), NorthRow, 0f), new Pose(Bay(6), SouthRow, 180f)],
            Cones: [P(-4f, -6f), P(0f, -6f), P(10f, -6f), P(14f, -6f)],
            Barriers: [],
            Route: [new RouteLeg(false, P(Bay(9) - 1.2f, -3f), P(Bay(9) - 1.2f, 1f), P(Bay(9), 6f), P(Bay(9), NorthRow))]),

        // 2: drive past the bay and back into it, the car ending nose out.
        new("Reverse parking", Start: new Pose(-14f, -2f, 90f), Spot: new Pose(Bay(6), NorthRow, 180f), ReverseIn: true,
            TimeLimitSeconds: 0, Night: false,
            ParkedCars: [new Pose(Bay(2), NorthRow, 0f), new Pose(Bay(10), NorthRow, 180f), new Pose(Bay(12), SouthRow, 180f)],
            Cones: [P(Bay(5) + 0.2f, 8.6f), P(Bay(7) - 0.2f, 8.6f), P(-6f, -7f), P(6f, -7f)],
            Barriers: [],
            Route:
            [
                new RouteLeg(false, P(-14f, -2f), P(-8f, -2f), P(-4f, 1f), P(-0.5f, 3f), P(3.2f, 3f)),
                new RouteLeg(true, Join([P(3.2f, 3f)], Arc(Bay(6) + 4.5f, 7.5f, 4.5f, -90f, -180f, 8), [P(Bay(6), NorthRow)])),
            ]),

        // 3: nose first into a gap between parked cars whose alarms go off at a bump.
        new("Between parked cars", Start: new Pose(-12f, -3f, 90f), Spot: new Pose(Bay(11), NorthRow, 0f), ReverseIn: false,
            TimeLimitSeconds: 0, Night: false,
            ParkedCars:
            [
                new Pose(Bay(10), NorthRow, 0f), new Pose(Bay(12), NorthRow, 0f), new Pose(Bay(8), NorthRow, 180f), new Pose(Bay(13), NorthRow, 0f),
                new Pose(Bay(6), NorthRow, 0f), new Pose(Bay(9), SouthRow, 180f), new Pose(Bay(11), SouthRow, 0f), new Pose(Bay(4), SouthRow, 180f),
            ],
            Cones: [P(-2f, -7.5f), P(2f, -7.5f)],
            Barriers: [new Pose(19f, 0f, 0f)],
            Route: [new RouteLeg(false, P(-12f, -3f), P(1.5f, -3f), P(7.2f, 0.4f), P(Bay(11) - 0.4f, 4.5f), P(Bay(11), 7.5f), P(Bay(11), NorthRow))]),

        // 4: against the clock, down a lane of cones and into the south row.
        new("Against the clock", Start: new Pose(18f, 3f, 270f), Spot: new Pose(Bay(4), SouthRow, 180f), ReverseIn: false,
            TimeLimitSeconds: 40, Night: false,
            ParkedCars: [new Pose(Bay(3), SouthRow, 180f), new Pose(Bay(5), SouthRow, 0f), new Pose(Bay(8), SouthRow, 180f), new Pose(Bay(2), NorthRow, 0f)],
            Cones: [P(12f, 0.2f), P(8f, 0.2f), P(4f, 0.2f), P(0f, 0.2f), P(12f, 5.8f), P(8f, 5.8f), P(4f, 5.8f), P(0f, 5.8f)],
            Barriers: [new Pose(-14f, 0f, 90f), new Pose(-18f, 0f, 90f)],
            Route: [new RouteLeg(false, P(18f, 3f), P(0f, 3f), P(-5.5f, 1.5f), P(Bay(4) + 0.6f, -3f), P(Bay(4), -6.5f), P(Bay(4), SouthRow))]),

        // 5: at night under the lamps, back in between two parked cars.
        new("Night parking", Start: new Pose(-14f, 2f, 90f), Spot: new Pose(Bay(9), SouthRow, 0f), ReverseIn: true,
            TimeLimitSeconds: 0, Night: true,
            ParkedCars:
            [
                new Pose(Bay(8), SouthRow, 0f), new Pose(Bay(10), SouthRow, 180f), new Pose(Bay(6), SouthRow, 0f), new Pose(Bay(12), SouthRow, 180f),
                new Pose(Bay(7), NorthRow, 0f), new Pose(Bay(9), NorthRow, 180f), new Pose(Bay(11), NorthRow, 0f),
            ],
            Cones: [P(-6f, 6.5f), P(-2f, 6.5f)],
            Barriers: [],
            Route:
            [
                new RouteLeg(false, P(-14f, 2f), P(-4f, 2f), P(1.5f, -1.8f), P(6.5f, -3f), P(11.4f, -3f)),
                new RouteLeg(true, Join([P(11.4f, -3f)], Arc(Bay(9) + 4.5f, -7.5f, 4.5f, 90f, 180f, 8), [P(Bay(9), SouthRow)])),
            ]),

        // 6: against the clock, past cones and back into a gap in the north row.
        new("Reverse against the clock", Start: new Pose(18f, -4f, 270f), Spot: new Pose(Bay(4), NorthRow, 180f), ReverseIn: true,
            TimeLimitSeconds: 45, Night: false,
            ParkedCars:
            [
                new Pose(Bay(3), NorthRow, 0f), new Pose(Bay(5), NorthRow, 180f), new Pose(Bay(1), NorthRow, 0f), new Pose(Bay(7), NorthRow, 0f),
                new Pose(Bay(9), NorthRow, 180f), new Pose(Bay(5), SouthRow, 180f), new Pose(Bay(10), SouthRow, 0f), new Pose(Bay(13), SouthRow, 180f),
            ],
            Cones: [P(12f, -7.5f), P(6f, -7.5f), P(10f, 1f), P(4f, 1.5f), P(-2f, 5.5f), P(-6f, -1f)],
            Barriers: [new Pose(-2f, -6.5f, 0f), new Pose(2f, -6.5f, 0f)],
            Route:
            [
                new RouteLeg(false, P(18f, -4f), P(8f, -4f), P(0f, 0f), P(-6f, 3f), P(-14.5f, 3f)),
                new RouteLeg(true, Join([P(-14.5f, 3f)], Arc(Bay(4) - 4.5f, 7.5f, 4.5f, -90f, 0f, 8), [P(Bay(4), NorthRow)])),
            ]),
    ];
}
