using Housewarming.Engine;
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>The clock shooter's own coins ("MOTLY_COINS"): one for each level starred the first time. Not home coins.</summary>
public sealed class CoinManager : Component
{
    public const string MOTLY_COINS = "MOTLY_COINS";

    public static CoinManager? Instance => Single<CoinManager>.Instance;

    /// <summary>Raised with the new count on every change, for as long as the game runs.</summary>
    public static readonly WorldValue<Action<int>> CoinsUpdated = new();

    /// <summary>The count before anything was saved.</summary>
    public int initialCoins;

    public int Coins { get; private set; }

    protected override void Wake() => ClockSingleton.Register(this);

    protected override void Start() => Reset();

    protected override void OnDestroy() => World.Singles.Unregister(this);

    public void Reset() => Coins = World.Prefs.GetInt(MOTLY_COINS, initialCoins);

    /// <summary>The count stops at the ends of the saved range, as the home balances do.</summary>
    public void AddCoins(int amount) => Set(Balance.Add(Coins, amount));

    /// <summary>No lower bound but the end of the saved range: callers compare first.</summary>
    public void RemoveCoins(int amount) => Set(Balance.Subtract(Coins, amount));

    void Set(int coins)
    {
        Coins = coins;
        World.Prefs.SetInt(MOTLY_COINS, coins);
        World.Prefs.Save();
        CoinsUpdated[World]?.Invoke(coins);
    }
}
