using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Story;

/// <summary>
/// Scrolls the picture of the UI image on its object sideways: offset = start + time since the game
/// started × speed. Our images carry no texture, so the picture is the image's first child, a strip
/// drawn twice side by side (two image widths long); the offset slides it and wraps every whole width,
/// as a repeating texture would.
/// </summary>
public sealed class Parallax : Component
{
    public float speed = 0.5f;
    public float start;
    public Vector2 offset = Vector2.Zero;

    RectTransform? strip;
    RectTransform? frame;

    protected override void Start()
    {
        frame = GetComponent<RectTransform>();
        if (Owner.ChildCount > 0) strip = Owner.GetChild(0).GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        offset.X = start + (float)Time.Now * speed;
        if (strip is null || frame is null) return;
        float wrapped = offset.X - MathF.Floor(offset.X);
        strip.AnchoredPosition = new Vector2(-wrapped * frame.SizeDelta.X, strip.AnchoredPosition.Y);
    }
}
