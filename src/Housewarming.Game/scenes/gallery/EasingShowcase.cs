using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Tweens;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Sends one dot per easing across its lane, over and over, so the curves can be compared side by side.</summary>
public sealed class EasingShowcase : Component
{
    public SceneObject[] Dots = [];
    public Ease[] Eases = [];
    public float LaneLength = 520f;
    public float Seconds = 1.5f;
    public float Pause = 1f;

    protected override void Start() => StartRoutine(Loop());

    IEnumerator<Wait> Loop()
    {
        while (true)
        {
            for (int i = 0; i < Dots.Length; i++)
            {
                var dot = Dots[i].Transform;
                dot.LocalPosition = dot.LocalPosition with { X = 0f };
                Tween.LocalMove(Dots[i], dot.LocalPosition with { X = LaneLength }, Seconds).Ease(Eases[i]);
            }
            yield return Seconds + Pause;
        }
    }
}
