using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The parking HUD's own lines: the level number, the first level's hint of the keys, the cash, and the pause button.</summary>
public sealed class ParkingHud : Component
{
    public LevelLoader? loader;
    public Text? levelLabel;
    public SceneObject? firstLevelHint;
    /// <summary>The parking game's cash ("Total Scores : " and the saved "Cash").</summary>
    public Text? CashTXT;

    int shownLevel = -2;
    int shownCash = int.MinValue;

    protected override void Update()
    {
        int level = loader?.CurrentLevel ?? -1;
        if (level != shownLevel)
        {
            shownLevel = level;
            if (levelLabel is not null) levelLabel.Value = level < 0 ? "" : "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
            firstLevelHint?.SetActive(level == 0);
        }
        int cash = World.Prefs.GetInt(ParkingKeys.Cash);
        if (cash != shownCash)
        {
            shownCash = cash;
            if (CashTXT is not null) CashTXT.Value = "Total Scores : " + cash.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The pause button: the hub's pause panel.</summary>
    public void PausePressed()
    {
        Story.SoundManager.instance?.ButtonClickSound();
        loader?.GetComponent<MiniGameLink>()?.RequestPause();
    }
}
