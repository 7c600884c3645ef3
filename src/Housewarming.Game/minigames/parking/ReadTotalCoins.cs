using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The parking game's cash label: "Total Scores : " and the saved "Cash", shown at the start and again whenever a win pays.</summary>
public sealed class ReadTotalCoins : Component
{
    public Text? CashTXT;

    int shown = int.MinValue;

    protected override void Start() => Show();

    protected override void Update() => Show();

    void Show()
    {
        int cash = World.Prefs.GetInt(ParkingKeys.Cash);
        if (cash == shown || CashTXT is null) return;
        shown = cash;
        CashTXT.Value = "Total Scores : " + cash.ToString(CultureInfo.InvariantCulture);
    }
}
