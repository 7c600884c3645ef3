using Housewarming.Engine;
using Housewarming.Engine.Tweens;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// Sends one dot per easing across its lane, over and over, so the curves can be compared side by side.
/// The dots follow the tweens' own curves, moved here frame by frame so the endless loop makes no garbage.
/// </summary>
public sealed class EasingShowcase : Component
{
    public SceneObject[] Dots = [];
    public Ease[] Eases = [];
    public float LaneLength = 520f;
    public float Seconds = 1.5f;
    public float Pause = 1f;

    float time;

    protected override void Update()
    {
        time = (time + Time.Delta) % (Seconds + Pause);
        float t = Math.Min(time / Seconds, 1f);
        for (int i = 0; i < Dots.Length; i++)
        {
            var dot = Dots[i].Transform;
            dot.LocalPosition = dot.LocalPosition with { X = LaneLength * Easing.Evaluate(Eases[i], t) };
        }
    }
}
