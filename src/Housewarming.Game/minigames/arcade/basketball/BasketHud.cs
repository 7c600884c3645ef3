using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// The court's HUD beyond the manager's own labels: the level number, the first level's hint, the pause button's
/// target, and the points tag that rides over the lit hoop.
/// </summary>
public sealed class BasketHud : Component
{
    public Basketball_game_manager? manager;
    public MiniGameLink? hubLink;
    public Camera? camera;
    public Text? level_label;
    public SceneObject? hint;
    public Text? hoop_tag;

    /// <summary>
    /// Where the points tag floats from the lit rim, in metres: by the board's top corner, clear of the ball's way in,
    /// on the right of a hoop right of the middle and on the left of one left of it, so it never leans inwards.
    /// </summary>
    public Vector3 tag_offset = new(0.95f, 0.95f, 0.45f);

    /// <summary>The gym's scoreboard on the back wall (optional): the tag moves sideways off it rather than cover it.</summary>
    public SceneObject? scoreboard;

    /// <summary>The lowest edge, in canvas units from the top, of the HUD's top row of plates: the tag stays under it.</summary>
    public float top_row_bottom;

    int shownHoop = -2;
    RectTransform? tagRect;

    /// <summary>The level number on screen and, on the first level, how to throw.</summary>
    public void ShowLevel(int levelNo)
    {
        if (level_label is not null) level_label.Value = $"LEVEL {levelNo + 1}";
        hint?.SetActive(levelNo == 0);
        shownHoop = -2;
    }

    public void Pause() => hubLink?.RequestPause();

    protected override void LateUpdate()
    {
        if (manager is null || hoop_tag is null || camera is null) return;
        var hoops = manager.hoops_root;
        int index = manager.ShownHoop;
        bool visible = !manager.GameEnd && hoops is not null && (uint)index < (uint)hoops.ChildCount;
        if (hoop_tag.Owner.ActiveSelf != visible) hoop_tag.Owner.SetActive(visible);
        if (!visible) return;

        var hoop = hoops!.GetChild(index);
        if (index != shownHoop)
        {
            shownHoop = index;
            int points = hoop.GetComponent<HoopScript>()?.my_score ?? 0;
            hoop_tag.Value = HoopScript.PointText(points);
        }
        tagRect ??= hoop_tag.GetComponent<RectTransform>();
        if (tagRect is not null) tagRect.AnchoredPosition = TagPoint(hoop.Transform.Position, tagRect.SizeDelta * 0.5f);
    }

    /// <summary>The tag's centre on the canvas for a rim at <paramref name="rim"/>, a tag <paramref name="half"/> its size each side.</summary>
    public Vector2 TagPoint(Vector3 rim, Vector2 half)
    {
        var offset = rim.X < 0f ? tag_offset with { X = -tag_offset.X } : tag_offset;
        var point = Canvas(rim + offset);
        if (scoreboard is not null)
        {
            var (low, high) = CanvasBox(scoreboard);
            bool overlaps = point.X + half.X > low.X && point.X - half.X < high.X && point.Y + half.Y > low.Y && point.Y - half.Y < high.Y;
            // Off the side it is already leaning to.
            if (overlaps) point.X = point.X < (low.X + high.X) * 0.5f ? low.X - half.X : high.X + half.X;
        }
        point.Y = MathF.Max(point.Y, top_row_bottom + half.Y);
        return point;
    }

    Vector2 Canvas(Vector3 world)
    {
        var pixels = camera!.WorldToScreenPoint(world, World.Screen);
        return World.Screen.ScreenToCanvas(new Vector2(pixels.X, pixels.Y));
    }

    /// <summary>The canvas rectangle a box-shaped object covers: its unit cube's corners, seen through the camera.</summary>
    (Vector2 Low, Vector2 High) CanvasBox(SceneObject box)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var point = Canvas(box.Transform.TransformPoint(local));
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }
        return (low, high);
    }
}
