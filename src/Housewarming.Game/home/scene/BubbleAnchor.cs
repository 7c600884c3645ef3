using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Keeps a thought bubble over its character's head on screen, seen through whichever of the home
/// cameras is on; out of sight (the character hidden, or behind the camera) the bubble fades out.
/// </summary>
public sealed class BubbleAnchor : Component
{
    public Transform? Head;
    public float HeadHeight = 1.95f;
    public SceneObject?[] Cameras = [];
    public CanvasGroup? Group;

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
            if (visible) rect.AnchoredPosition = World.Screen.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
        if (Group is not null) Group.Alpha = visible ? 1f : 0f;
    }

    Camera? ActiveCamera()
    {
        Camera? found = null;
        foreach (var obj in Cameras)
            if (obj is { ActiveInHierarchy: true } && obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } c && (found is null || c.Depth >= found.Depth)) found = c;
        return found;
    }
}
