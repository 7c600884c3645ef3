using Housewarming.Engine;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Fills an image from empty to full again and again (a radial clock wipe or a bar).</summary>
public sealed class FillCycler : Component
{
    public Image? Target;
    public float Seconds = 2f;

    protected override void Start() => StartRoutine(Loop());

    IEnumerator<Wait> Loop()
    {
        while (Target is not null)
        {
            Target.FillAmount = 0f;
            Tween.Fill(Target, 1f, Seconds).Ease(Ease.Linear);
            yield return Seconds + 0.5f;
        }
    }
}
