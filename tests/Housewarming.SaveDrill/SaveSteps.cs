using Housewarming.Game.Home;

namespace Housewarming.SaveDrill;

/// <summary>
/// The drill's steps in a fixed cycle, and what the saved progress must read after any number of them,
/// so the test can tell a whole step from half of one. Each step is one change the game makes:
/// a hub win's pay-out, the clock shooter's counter after it, a star-shop purchase of offer 0, a prop completed.
/// </summary>
public static class SaveSteps
{
    public const int StartCoins = 500_000_000;
    public const int PropPrice = 5;
    public const int WinStars = 1;
    public const int WinCoins = 300;

    public enum Kind { Win, Counter, Purchase, Prop }

    public static Kind KindOf(long step) => (Kind)(step % 4);

    /// <summary>The saved values after <paramref name="steps"/> whole steps from a fresh start with <see cref="StartCoins"/>.</summary>
    public static Progress After(long steps)
    {
        long full = steps / 4, rest = steps % 4;
        long wins = full + (rest > 0 ? 1 : 0);
        long counters = full + (rest > 1 ? 1 : 0);
        long purchases = full + (rest > 2 ? 1 : 0);
        long props = full;
        StarOffers.TryGet(0, out var offer);
        return new Progress(
            Coins: StartCoins + wins * WinCoins - purchases * offer.Price,
            Stars: wins * WinStars + purchases * offer.Stars,
            ClockLevels: counters,
            CurrentProgress: props * PropPrice,
            AddedProps: PreferenceKeys.AddedPropsDefault + props,
            PropsDone: props);
    }

    public readonly record struct Progress(long Coins, long Stars, long ClockLevels, long CurrentProgress, long AddedProps, long PropsDone);
}
