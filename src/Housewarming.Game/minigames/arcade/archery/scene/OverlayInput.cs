using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The developer range's input: the keys (and everything else) from the window, the first finger from the bot
/// while it plays.
/// </summary>
public sealed class OverlayInput(IInputSource? inner, ScriptedInput pointer) : IInputSource
{
    readonly InputState scratch = new();

    public IInputSource? Inner { get; } = inner;

    public void Sample(InputState next, World world)
    {
        Inner?.Sample(next, world);
        pointer.Sample(scratch, world);
        next.Fingers[0] = scratch.Fingers[0];
    }
}
