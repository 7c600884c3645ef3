using System.Numerics;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>One bottle of a layout: its shape, its glass (an index into the palette), where along the shelf it stands and its size.</summary>
public readonly record struct BottleSpot(BottleShape Shape, int Glass, float X, float Z = 0f, float Scale = 1f);

/// <summary>
/// A shelf of a layout: where the middle of its top board is, how wide it is, and, for a moving shelf hung from a
/// rail, how far either way it slides and in how many seconds it goes there and back.
/// </summary>
public sealed record ShelfSpot(Vector3 Top, float Width, BottleSpot[] Bottles, float Slide = 0f, float Period = 4f, float Phase = 0f)
{
    public bool Moves => Slide > 0f;
}

/// <summary>A crate standing on the floor, as cover or decoration: the centre of its base, its size, its turn.</summary>
public readonly record struct CrateSpot(Vector3 Base, Vector3 Size, float Yaw = 0f);

/// <summary>A level: its shelves and crates, the bottles it asks for and the bullets it gives.</summary>
public sealed record LevelLayout(int Bullets, int BottlesToShoot, ShelfSpot[] Shelves, CrateSpot[] Crates);

/// <summary>
/// The shipped levels, easiest first: near and big bottles, then farther, smaller, one behind another, and on
/// shelves that slide. Each gives a few bullets more than it asks for; the player looks from the origin along +z.
/// Bottle sizes are shares of the gallery's bottle size.
/// </summary>
public static class BottleLevels
{
    public static readonly LevelLayout[] All =
    [
        // 1: three big bottles in a row, close.
        new(Bullets: 6, BottlesToShoot: 3,
            [new(new(0f, 1.3f, 5.00f), 2.4f, [new(BottleShape.Wine, 0, -0.6f, Scale: 1.35f), new(BottleShape.Soda, 1, 0f, Scale: 1.35f), new(BottleShape.LongNeck, 2, 0.6f, Scale: 1.35f)])],
            [new(new(-1.9f, 0f, 5.24f), new(0.8f, 0.8f, 0.8f), 12f), new(new(2f, 0f, 5.12f), new(0.7f, 0.7f, 0.7f), -20f)]),

        // 2: four, a little farther and wider apart.
        new(Bullets: 7, BottlesToShoot: 4,
            [new(new(0f, 1.25f, 5.92f), 3.6f, [new(BottleShape.Flask, 3, -1.35f, Scale: 1.15f), new(BottleShape.Wine, 0, -0.45f, Scale: 1.15f), new(BottleShape.Soda, 4, 0.45f, Scale: 1.15f), new(BottleShape.LongNeck, 1, 1.35f, Scale: 1.15f)])],
            [new(new(-2.6f, 0f, 5.61f), new(0.9f, 0.9f, 0.9f), 8f), new(new(-2.6f, 0.9f, 5.64f), new(0.7f, 0.6f, 0.7f), -6f)]),

        // 3: a low shelf and a high one behind it.
        new(Bullets: 8, BottlesToShoot: 5,
            [
                new(new(-0.3f, 0.95f, 6.22f), 3f, [new(BottleShape.Soda, 1, -1f), new(BottleShape.Wine, 2, 0f), new(BottleShape.Soda, 3, 1f)]),
                new(new(0.4f, 1.95f, 7.44f), 2.6f, [new(BottleShape.LongNeck, 0, -0.7f), new(BottleShape.Flask, 5, 0.7f)]),
            ],
            [new(new(2.4f, 0f, 6.41f), new(0.8f, 0.8f, 0.8f), 25f)]),

        // 4: two rows, the back bottles peeping out between and over the front ones, behind crates.
        new(Bullets: 9, BottlesToShoot: 6,
            [
                new(new(0f, 1.05f, 6.53f), 3.2f, [new(BottleShape.Wine, 0, -0.9f, Scale: 0.95f), new(BottleShape.Flask, 4, 0f, Scale: 0.95f), new(BottleShape.Wine, 2, 0.9f, Scale: 0.95f)]),
                new(new(0f, 1.3f, 7.75f), 3.2f, [new(BottleShape.LongNeck, 1, -1.15f, Scale: 0.95f), new(BottleShape.Soda, 3, -0.3f, Scale: 0.95f), new(BottleShape.LongNeck, 5, 0.55f, Scale: 0.95f)]),
            ],
            [new(new(-1.3f, 0f, 5.98f), new(0.8f, 0.8f, 0.8f), 10f), new(new(1.4f, 0f, 6.04f), new(0.8f, 0.75f, 0.8f), -12f)]),

        // 5: the first moving shelf, above a still one.
        new(Bullets: 8, BottlesToShoot: 5,
            [
                new(new(0f, 1f, 5.92f), 2.2f, [new(BottleShape.Soda, 2, -0.5f), new(BottleShape.Wine, 1, 0.5f)]),
                new(new(0f, 1.75f, 7.44f), 2f, [new(BottleShape.LongNeck, 3, -0.6f, Scale: 0.9f), new(BottleShape.Flask, 0, 0f, Scale: 0.9f), new(BottleShape.Soda, 4, 0.6f, Scale: 0.9f)], Slide: 1.4f, Period: 6f),
            ],
            [new(new(-2.4f, 0f, 6.10f), new(0.8f, 0.8f, 0.8f), -8f)]),

        // 6: two moving shelves at different paces, one behind the other.
        new(Bullets: 11, BottlesToShoot: 7,
            [
                new(new(0f, 1.2f, 6.83f), 2f, [new(BottleShape.Wine, 5, -0.6f, Scale: 0.9f), new(BottleShape.Soda, 1, 0f, Scale: 0.9f), new(BottleShape.LongNeck, 2, 0.6f, Scale: 0.9f)], Slide: 1.6f, Period: 5f),
                new(new(0f, 2.05f, 8.67f), 2.2f, [new(BottleShape.Flask, 4, -0.65f, Scale: 0.85f), new(BottleShape.Wine, 0, 0f, Scale: 0.85f), new(BottleShape.Soda, 3, 0.65f, Scale: 0.85f)], Slide: 1.9f, Period: 4.2f, Phase: 0.5f),
                new(new(2.6f, 0.8f, 5.92f), 1f, [new(BottleShape.LongNeck, 1, 0f)]),
            ],
            [new(new(-2.6f, 0f, 6.22f), new(0.9f, 0.9f, 0.9f), 15f), new(new(-2.6f, 0.9f, 6.22f), new(0.6f, 0.6f, 0.6f), -5f)]),

        // 7: far and small, a quick shelf in front of a slow one, and two left standing for spare.
        new(Bullets: 12, BottlesToShoot: 7,
            [
                new(new(0f, 1.35f, 8.05f), 2.2f, [new(BottleShape.Soda, 0, -0.7f, Scale: 0.8f), new(BottleShape.LongNeck, 4, 0f, Scale: 0.8f), new(BottleShape.Wine, 3, 0.7f, Scale: 0.8f)], Slide: 1.7f, Period: 3.6f),
                new(new(0f, 2.2f, 9.89f), 3f, [new(BottleShape.Wine, 2, -1f, Scale: 0.8f), new(BottleShape.Flask, 5, -0.33f, Scale: 0.8f), new(BottleShape.Soda, 1, 0.33f, Scale: 0.8f), new(BottleShape.LongNeck, 0, 1f, Scale: 0.8f)], Slide: 1.2f, Period: 7f, Phase: 0.25f),
                new(new(-2.6f, 0.9f, 6.83f), 1f, [new(BottleShape.Flask, 2, 0f, Scale: 0.8f)]),
            ],
            [new(new(2.6f, 0f, 6.83f), new(0.9f, 0.9f, 0.9f), -15f), new(new(-2.6f, 0f, 6.83f), new(0.9f, 0.9f, 0.9f), 6f)]),

        // 8: the busiest gallery: three moving shelves of small bottles, far back.
        new(Bullets: 14, BottlesToShoot: 10,
            [
                new(new(0f, 1.1f, 7.44f), 2f, [new(BottleShape.LongNeck, 1, -0.6f, Scale: 0.8f), new(BottleShape.Soda, 5, 0f, Scale: 0.8f), new(BottleShape.Wine, 2, 0.6f, Scale: 0.8f)], Slide: 2f, Period: 4f),
                new(new(0f, 1.8f, 8.97f), 2f, [new(BottleShape.Wine, 3, -0.6f, Scale: 0.75f), new(BottleShape.Flask, 0, 0f, Scale: 0.75f), new(BottleShape.LongNeck, 4, 0.6f, Scale: 0.75f)], Slide: 2.2f, Period: 3.4f, Phase: 0.5f),
                new(new(0f, 2.45f, 10.50f), 2.4f, [new(BottleShape.Soda, 2, -0.8f, Scale: 0.75f), new(BottleShape.Wine, 1, -0.27f, Scale: 0.75f), new(BottleShape.Soda, 0, 0.27f, Scale: 0.75f), new(BottleShape.LongNeck, 5, 0.8f, Scale: 0.75f)], Slide: 1.6f, Period: 5.5f, Phase: 0.2f),
            ],
            [new(new(-2.5f, 0f, 6.83f), new(0.9f, 0.9f, 0.9f), 12f), new(new(2.5f, 0f, 7.08f), new(0.9f, 0.9f, 0.9f), -18f), new(new(2.5f, 0.9f, 7.08f), new(0.6f, 0.55f, 0.6f), 4f)]),
    ];

    public static int Count => All.Length;
}
