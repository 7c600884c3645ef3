using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Fills an image from empty to full again and again (a radial clock wipe or a bar), then holds it full for half a second.</summary>
public sealed class FillCycler : Component
{
    public Image? Target;
    public float Seconds = 2f;

    float time;

    protected override void Update()
    {
        if (Target is null) return;
        time = (time + Time.Delta) % (Seconds + 0.5f);
        Target.FillAmount = Math.Min(time / Seconds, 1f);
    }
}
