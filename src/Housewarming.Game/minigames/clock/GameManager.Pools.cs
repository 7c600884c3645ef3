using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

// Bullets, bursts and miss marks are fired again and again; the board keeps their copies for reuse, under
// its own parent, so they go with the board.
public sealed partial class GameManager
{
    readonly TemplatePools pools = new();

    TemplatePool Effect(SceneObject template) => pools.For(template, Owner.Parent);

    /// <summary>
    /// The copies one shot uses, made as the board is built rather than at the first shot: the bullet, two hit
    /// puffs (a quick second hit finds the first still fading) and the miss mark.
    /// </summary>
    void WarmEffects()
    {
        if (bulletTemplate is not null) pools.For(bulletTemplate, Owner.Parent, warm: 1);
        if (hitParticle is not null) pools.For(hitParticle, Owner.Parent, warm: 2);
        if (missMarkerTemplate is not null) pools.For(missMarkerTemplate, Owner.Parent, warm: 1);
    }
}
