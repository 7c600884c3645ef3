using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Keeps a thought bubble over its character's head on screen, seen through whichever of the home
/// cameras is on; out of sight (the character hidden, or behind the camera) the bubble fades out. The bubble
/// keeps clear of the HUD: below the counters along the top, above the buttons along the bottom, and inside
/// the screen's sides, sliding away from the head where it must. While the close-up stays on a prop that has
/// just landed, the bubble also keeps off that prop, and off the head when it can: it slides the least way that
/// clears them.
/// </summary>
public sealed class BubbleAnchor : Component
{
    public Transform? Head;
    public float HeadHeight = 1.95f;
    public SceneObject?[] Cameras = [];
    public CanvasGroup? Group;

    /// <summary>The bubble's largest circle, the one that holds the text: it is what must stay clear of the HUD.</summary>
    public RectTransform? Bubble;

    /// <summary>Canvas units kept clear at the top (the counters) and the bottom (the buttons), and at the sides.</summary>
    public float TopClear = 150f, BottomClear = 250f, SideClear = 16f;

    /// <summary>Tells which prop has just landed, so the bubble keeps off it.</summary>
    public MainGameManager? Reveals;

    /// <summary>How tall the head is, in metres down from <see cref="HeadHeight"/>, and the canvas units kept between the bubble and what it keeps off.</summary>
    public float HeadSize = 0.4f, Gap = 12f;

    RectTransform? rect;

    protected override void Start() => rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (rect is null || Head is null) return;
        var camera = ActiveCamera();
        bool visible = camera is not null && Head.Object.ActiveInHierarchy;
        if (visible)
        {
            var screen = camera!.WorldToScreenPoint(Head.Position + new Vector3(0f, HeadHeight, 0f), World.Screen);
            visible = screen.Z > 0f;
            if (visible)
            {
                var head = World.Screen.ScreenToCanvas(new Vector2(screen.X, screen.Y));
                rect.AnchoredPosition = Reveals?.Watched is { } box && OnCanvas(camera, box) is { } prop
                    ? ClearOf(head, prop, HeadBox(camera, head))
                    : ClearOfHud(head);
            }
        }
        if (Group is not null) Group.Alpha = visible ? 1f : 0f;
    }

    /// <summary>Where the bubble goes for a head at <paramref name="head"/> (canvas units), moved as little as keeps it clear of the HUD.</summary>
    public Vector2 ClearOfHud(Vector2 head)
    {
        if (Bubble is null) return head;
        var centre = head + Bubble.AnchoredPosition;
        var half = Bubble.SizeDelta / 2f;
        float width = World.Screen.CanvasWidth, height = Screen.ReferenceHeight;
        float dy = 0f, dx = 0f;
        if (centre.Y - half.Y < TopClear) dy = TopClear - (centre.Y - half.Y);
        else if (centre.Y + half.Y > height - BottomClear) dy = height - BottomClear - (centre.Y + half.Y);
        if (centre.X + half.X > width - SideClear) dx = width - SideClear - (centre.X + half.X);
        if (centre.X - half.X + dx < SideClear) dx = SideClear - (centre.X - half.X);
        return head + new Vector2(dx, dy);
    }

    /// <summary>
    /// Where the bubble goes for a head at <paramref name="head"/> (canvas units): clear of the HUD and of
    /// <paramref name="keepOff"/>, and of <paramref name="headBox"/> too where that fits, moved the least way
    /// that does it; where nothing clears <paramref name="keepOff"/>, only the HUD is kept clear.
    /// </summary>
    public Vector2 ClearOf(Vector2 head, UiRect keepOff, UiRect headBox)
    {
        var start = ClearOfHud(head);
        if (Bubble is null) return start;
        var best = start;
        float bestCost = float.PositiveInfinity;
        // From clear of the HUD, each way round the prop (or none), then each way round the head (or none),
        // then clear of the HUD again.
        for (int p = -1; p < 4; p++)
            for (int h = -1; h < 4; h++)
            {
                var at = start;
                if (p >= 0)
                {
                    if (!Covers(at, keepOff)) continue;
                    at += Around(at, keepOff, p);
                }
                if (h >= 0)
                {
                    if (!Covers(at, headBox)) continue;
                    at += Around(at, headBox, h);
                }
                at = ClearOfHud(at);
                if (Covers(at, keepOff)) continue;
                // Clear of the head comes first, then the shortest slide.
                float cost = Vector2.Distance(at, head) + (Covers(at, headBox) ? 1e6f : 0f);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = at;
                }
            }
        return best;
    }

    /// <summary>Whether the bubble, for a head at <paramref name="at"/>, overlaps <paramref name="box"/>.</summary>
    bool Covers(Vector2 at, UiRect box)
    {
        var centre = at + Bubble!.AnchoredPosition;
        var half = Bubble.SizeDelta / 2f;
        return centre.X - half.X < box.Max.X && centre.X + half.X > box.X && centre.Y - half.Y < box.Max.Y && centre.Y + half.Y > box.Y;
    }

    /// <summary>The slide that takes the bubble just past <paramref name="box"/>'s left, right, top or bottom (side 0 to 3).</summary>
    Vector2 Around(Vector2 at, UiRect box, int side)
    {
        var centre = at + Bubble!.AnchoredPosition;
        var half = Bubble.SizeDelta / 2f;
        return side switch
        {
            0 => new Vector2(box.X - Gap - (centre.X + half.X), 0f),
            1 => new Vector2(box.Max.X + Gap - (centre.X - half.X), 0f),
            2 => new Vector2(0f, box.Y - Gap - (centre.Y + half.Y)),
            _ => new Vector2(0f, box.Max.Y + Gap - (centre.Y - half.Y)),
        };
    }

    /// <summary>The canvas rectangle a world box covers through <paramref name="camera"/>; none when part of it is behind the camera.</summary>
    UiRect? OnCanvas(Camera camera, Bounds box)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
            var s = camera.WorldToScreenPoint(corner, World.Screen);
            if (s.Z <= 0f) return null;
            var p = World.Screen.ScreenToCanvas(new Vector2(s.X, s.Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>The head's square on the canvas, its top at <paramref name="top"/>.</summary>
    UiRect HeadBox(Camera camera, Vector2 top)
    {
        var chin = camera.WorldToScreenPoint(Head!.Position + new Vector3(0f, HeadHeight - HeadSize, 0f), World.Screen);
        float size = MathF.Max(World.Screen.ScreenToCanvas(new Vector2(chin.X, chin.Y)).Y - top.Y, 1f);
        return new UiRect(top.X - size / 2f, top.Y, size, size);
    }

    Camera? ActiveCamera()
    {
        Camera? found = null;
        foreach (var obj in Cameras)
            if (obj is { ActiveInHierarchy: true } && obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } c && (found is null || c.Depth >= found.Depth)) found = c;
        return found;
    }
}
