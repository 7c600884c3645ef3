using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// Archery's part of its developer range: the bot draws and looses while self-play is on, through a pointer laid
/// over the window's; after a win the same level is played again in place, from a score of 0, so the range
/// stays at its busiest.
/// </summary>
public sealed class ArcheryTestPlay : TestScenePlay
{
    bowAndArrow? bow;
    readonly ArcheryBot bot = new();
    OverlayInput? overlay;
    bool selfPlay = true;

    public override string Scene => SceneNames.ArcheryTest;

    public override WorldValue<int> Level => ArcheryTestSceneBuilder.Level;

    public override int NextLevel(int level) => (level + 1) % ArcheryLevels.Count;

    public override bool ReplaysAfterWin => true;

    public override bool SelfPlay
    {
        get => selfPlay;
        set
        {
            selfPlay = value;
            if (value && overlay is null)
            {
                overlay = new OverlayInput(World.Input.Source, bot.Pointer);
                World.Input.Source = overlay;
            }
            else if (!value && overlay is not null)
            {
                bot.Pointer.PointerUp();
                World.Input.Source = overlay.Inner;
                overlay = null;
            }
        }
    }

    public override void Begin(int level)
    {
        bow = Root.GetComponentInChildren<bowAndArrow>();
        SelfPlay = selfPlay;
        bow?.StartArchery(level);
    }

    public override void End()
    {
        if (overlay is not null && World.Input.Source == overlay) World.Input.Source = overlay.Inner;
    }

    public override void Step(Input input, float delta)
    {
        if (selfPlay && bow is not null) bot.Step(bow, delta);
    }

    public override void Continue() => bow?.Resume();

    public override void Replay(int level)
    {
        if (bow is null) return;
        bow.score = 0;
        bow.StartArchery(level);
    }
}
