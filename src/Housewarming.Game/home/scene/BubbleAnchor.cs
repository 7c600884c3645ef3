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
/// the screen's sides, sliding away from the head where it must.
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
            if (visible) rect.AnchoredPosition = ClearOfHud(World.Screen.ScreenToCanvas(new Vector2(screen.X, screen.Y)));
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

    Camera? ActiveCamera()
    {
        Camera? found = null;
        foreach (var obj in Cameras)
            if (obj is { ActiveInHierarchy: true } && obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } c && (found is null || c.Depth >= found.Depth)) found = c;
        return found;
    }
}
