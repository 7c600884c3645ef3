using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// Input for a board that plays itself: the keys (and the wheel) still come from the window, while the pointer
/// is the bot's as long as <see cref="BotHasPointer"/> is set.
/// </summary>
public sealed class BotPointer(IInputSource? window) : IInputSource
{
    public readonly ScriptedInput Bot = new();

    /// <summary>The source this one stands in front of.</summary>
    public IInputSource? Window => window;
    readonly InputState scratch = new();

    public bool BotHasPointer = true;

    public void Sample(InputState next, World world)
    {
        window?.Sample(next, world);
        if (!BotHasPointer) return;
        Bot.Sample(scratch, world);
        Array.Copy(scratch.Fingers, next.Fingers, InputState.MaxFingers);
    }
}
