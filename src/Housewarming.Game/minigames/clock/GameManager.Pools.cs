using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

// Bullets, bursts and miss marks are fired again and again; the board keeps their copies for reuse, under
// its own parent, so they go with the board.
public sealed partial class GameManager
{
    readonly TemplatePools pools = new();

    TemplatePool Effect(SceneObject template) => pools.For(template, Owner.Parent);
}
