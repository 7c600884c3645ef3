using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>The crosshair's answer to a hit: a cross over it that shows for a moment and fades.</summary>
public sealed class HitMarker : Component
{
    public const float ShowSeconds = 0.3f;

    public Image? marker;

    float left;

    public bool Showing => left > 0f;

    public void Show()
    {
        left = ShowSeconds;
        if (marker is null) return;
        marker.Owner.SetActive(true);
        marker.Alpha = 1f;
    }

    protected override void Start() => marker?.Owner.SetActive(false);

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.Delta;
        if (marker is null) return;
        if (left <= 0f) marker.Owner.SetActive(false);
        else marker.Alpha = Math.Clamp(left / (ShowSeconds * 0.5f), 0f, 1f);
    }
}
