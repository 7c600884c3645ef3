using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

// Bullets, bursts and miss marks are fired again and again; the board keeps their copies for reuse, under
// its own parent, so they go with the board.
public sealed partial class GameManager
{
    readonly Dictionary<SceneObject, TemplatePool> pools = new(ReferenceEqualityComparer.Instance);

    TemplatePool Effect(SceneObject template)
    {
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new TemplatePool(template, Owner.Parent);
        return pool;
    }
}
