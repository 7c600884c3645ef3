using System.Numerics;

namespace Housewarming.Engine.UI;

/// <summary>
/// Anchors, pivot, size and position of a rect in one value, so scene builders can place widgets in one line.
/// Positions are canvas units with Y down: <c>Place.Top(800, 100, y: 40)</c> sits 40 units below the top edge.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position)
{
    /// <summary>Anchored and pivoted at the same point of the parent (0,0 top-left … 1,1 bottom-right).</summary>
    public static Place At(Vector2 anchor, float width, float height, float x = 0f, float y = 0f) =>
        new(anchor, anchor, anchor, new Vector2(width, height), new Vector2(x, y));

    public static Place Center(float width, float height, float x = 0f, float y = 0f) => At(new(0.5f, 0.5f), width, height, x, y);
    public static Place TopLeft(float width, float height, float x = 0f, float y = 0f) => At(new(0f, 0f), width, height, x, y);
    public static Place Top(float width, float height, float x = 0f, float y = 0f) => At(new(0.5f, 0f), width, height, x, y);
    public static Place TopRight(float width, float height, float x = 0f, float y = 0f) => At(new(1f, 0f), width, height, x, y);
    public static Place Left(float width, float height, float x = 0f, float y = 0f) => At(new(0f, 0.5f), width, height, x, y);
    public static Place Right(float width, float height, float x = 0f, float y = 0f) => At(new(1f, 0.5f), width, height, x, y);
    public static Place BottomLeft(float width, float height, float x = 0f, float y = 0f) => At(new(0f, 1f), width, height, x, y);
    public static Place Bottom(float width, float height, float x = 0f, float y = 0f) => At(new(0.5f, 1f), width, height, x, y);
    public static Place BottomRight(float width, float height, float x = 0f, float y = 0f) => At(new(1f, 1f), width, height, x, y);

    /// <summary>Stretched over the parent, with an equal margin on every side.</summary>
    public static Place Fill(float inset = 0f) => Fill(inset, inset, inset, inset);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-(left + right), -(top + bottom)), new((left - right) * 0.5f, (top - bottom) * 0.5f));

    /// <summary>A bar across the top of the parent, <paramref name="y"/> below its edge.</summary>
    public static Place StretchTop(float height, float y = 0f, float inset = 0f) =>
        new(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(-2f * inset, height), new(0f, y));

    /// <summary>A bar across the bottom of the parent; a negative <paramref name="y"/> lifts it.</summary>
    public static Place StretchBottom(float height, float y = 0f, float inset = 0f) =>
        new(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(-2f * inset, height), new(0f, y));

    public static Place StretchLeft(float width, float x = 0f, float inset = 0f) =>
        new(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(width, -2f * inset), new(x, 0f));

    public static Place StretchRight(float width, float x = 0f, float inset = 0f) =>
        new(new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(width, -2f * inset), new(x, 0f));
}
