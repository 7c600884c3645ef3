using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// The court's pools of short-lived effects, one per template, shared by every hoop and the dead zone: a burst
/// or a label made once is played again and again, whichever hoop scores.
/// </summary>
public sealed class EffectPools : Component
{
    readonly TemplatePools pools = new();

    /// <summary>The pool of <paramref name="template"/>'s copies, which live under <paramref name="parent"/>.</summary>
    public TemplatePool For(SceneObject template, SceneObject? parent, int warm = 0) => pools.For(template, parent, warm);

    /// <summary>Takes a copy that goes back to its pool after <paramref name="seconds"/>.</summary>
    public SceneObject Play(SceneObject template, SceneObject? parent, float seconds) => For(template, parent).Take(returnAfter: seconds);
}
