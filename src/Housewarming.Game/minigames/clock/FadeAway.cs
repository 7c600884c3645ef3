using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>Holds its shapes for a moment, fades them out and removes the object (back to its pool, if it came from one): a mark that tidies itself up.</summary>
public sealed class FadeAway : Component
{
    public float holdSeconds = 0.6f;
    public float fadeSeconds = 0.6f;

    readonly List<(Sprite2D Sprite, float Alpha)> sprites = new();
    float age;

    protected override void Start()
    {
        var found = new List<Sprite2D>();
        Owner.GetComponentsInChildren(found);
        foreach (var sprite in found) sprites.Add((sprite, sprite.Color.A));
    }

    protected override void OnEnable()
    {
        age = 0f;
        foreach (var (sprite, alpha) in sprites) sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    protected override void Update()
    {
        age += Time.Delta;
        float fade = Math.Clamp((age - holdSeconds) / Math.Max(0.01f, fadeSeconds), 0f, 1f);
        foreach (var (sprite, alpha) in sprites) sprite.Color = sprite.Color.WithAlpha(alpha * (1f - fade));
        if (fade >= 1f) TemplatePool.ReturnOrDestroy(Owner);
    }
}
