using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>The lit hoop's marks: the glowing ring breathes and the arrow above it bobs, so the target reads at a glance.</summary>
public sealed class HoopGlow : Component
{
    public SceneObject? ring;
    public SceneObject? arrow;

    Vector3 ringScale;
    Vector3 arrowPosition;
    float age;

    protected override void Wake()
    {
        if (ring is not null) ringScale = ring.Transform.LocalScale;
        if (arrow is not null) arrowPosition = arrow.Transform.LocalPosition;
    }

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.Delta;
        float wave = MathF.Sin(age * MathF.Tau * 1.2f);
        if (ring is not null) ring.Transform.LocalScale = ringScale * (1f + 0.05f * wave);
        if (arrow is not null) arrow.Transform.LocalPosition = arrowPosition + new Vector3(0f, 0.09f * wave, 0f);
    }
}
