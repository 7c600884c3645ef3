using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>Basketball's side of the hub's contract: put up the level's hoops, show its number, start it; continue after a loss.</summary>
public sealed class BasketballHubController : Component, IMiniGameController
{
    public Basketball_game_manager? manager;
    public BasketCourt? court;
    public BasketHud? hud;

    public void StartLevel(int levNo)
    {
        court?.Arrange(levNo);
        hud?.ShowLevel(levNo);
        manager?.StartBasketGame(levNo);
    }

    public void Resume() => manager?.Resume();
}
