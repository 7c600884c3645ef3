using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Home;

/// <summary>
/// A coin or star that pops up where it was copied and flies to its counter, shrinking as it lands,
/// then removes itself. It runs on game time, like the counter update that waits for it.
/// </summary>
public sealed class FlyIn : Component
{
    /// <summary>The counter icon it flies to.</summary>
    public RectTransform? Target;

    public float Seconds = 0.8f;

    /// <summary>How big it grows at the start of the flight.</summary>
    public float PopScale = 1.6f;

    protected override void Start()
    {
        var rect = RequireComponent<RectTransform>();
        var from = rect.AnchoredPosition;
        var to = from;
        // Its parent is not scaled, so a step on the canvas is the same step of its anchored position.
        if (Target is not null) to = from + Target.CanvasCenter - rect.CanvasCenter;

        Tween.Value(Owner, 0f, 1f, Seconds, t =>
        {
            // A quick swell, then a smooth glide that speeds up into the counter.
            rect.AnchoredPosition = Vector2.Lerp(from, to, t * t);
            float size = t < 0.2f ? 1f + (PopScale - 1f) * (t / 0.2f) : PopScale + (0.5f - PopScale) * ((t - 0.2f) / 0.8f);
            Transform.LocalScale = new Vector3(size, size, 1f);
        }).Ease(Ease.Linear).OnComplete(() => World.Destroy(Owner));
    }
}
