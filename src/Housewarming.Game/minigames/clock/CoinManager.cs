using Housewarming.Engine;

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

    public void AddCoins(int amount) => Set(Coins + amount);

    /// <summary>No lower bound: callers compare first.</summary>
    public void RemoveCoins(int amount) => Set(Coins - amount);

    void Set(int coins)
    {
        Coins = coins;
        World.Prefs.SetInt(MOTLY_COINS, coins);
        World.Prefs.Save();
        CoinsUpdated[World]?.Invoke(coins);
    }
}
