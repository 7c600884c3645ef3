using Housewarming.Engine.Storage;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;

namespace Housewarming.SaveDrill;

/// <summary>
/// The drill's steps in a fixed cycle, and what the saved progress must read after any number of them,
/// so the test can tell a whole step from half of one. Each step is one change the game makes: a hub win's
/// pay-out, the clock shooter's counter after it, a star-shop purchase of offer 0, a prop paid for from its
/// to-do row, and that prop placed (a look picked and revealed). Props are bought in table order; once every
/// prop is done the two prop steps change nothing.
/// </summary>
public static class SaveSteps
{
    public const int StartCoins = 500_000_000;
    public const int StartStars = 1_000_000;
    public const int WinStars = 1;
    public const int WinCoins = 300;

    public enum Kind { Win, Counter, Purchase, PropPay, PropReveal }

    const int Cycle = 5;

    public static Kind KindOf(long step) => (Kind)(step % Cycle);

    public static int PropCount => PropTable.Entries.Length;

    public static int PriceOf(int prop) => PropTable.Entries[prop - 1].Stars;

    /// <summary>The look the drill picks for prop <paramref name="prop"/>: 1, 2 or 3.</summary>
    public static int LookOf(int prop) => prop % 3 + 1;

    /// <summary>The saved values after <paramref name="steps"/> whole steps from a fresh start with <see cref="StartCoins"/> and <see cref="StartStars"/>.</summary>
    public static Progress After(long steps)
    {
        long full = steps / Cycle, rest = steps % Cycle;
        long wins = full + (rest > 0 ? 1 : 0);
        long counters = full + (rest > 1 ? 1 : 0);
        long purchases = full + (rest > 2 ? 1 : 0);
        int paid = (int)Math.Min(full + (rest > 3 ? 1 : 0), PropCount);
        int done = (int)Math.Min(full, PropCount);
        long paidStars = 0, progress = 0;
        for (int n = 1; n <= paid; n++) paidStars += PriceOf(n);
        for (int n = 1; n <= done; n++) progress += PriceOf(n);
        StarOffers.TryGet(0, out var offer);
        return new Progress(
            Coins: StartCoins + wins * WinCoins - purchases * offer.Price,
            Stars: StartStars + wins * WinStars + purchases * offer.Stars - paidStars,
            ClockLevels: counters,
            CurrentProgress: progress,
            AddedProps: Math.Min(PreferenceKeys.AddedPropsDefault + done, PropCount),
            PropsDone: done,
            PaidProp: paid > done ? paid : -1,
            LooksRight: true);
    }

    /// <summary>
    /// What the store holds, in the terms of <see cref="After"/>. The looks are right when every done prop has its
    /// picked look placed and no other, and no prop that is not done has a look placed.
    /// </summary>
    public static Progress Read(PreferenceStore store)
    {
        var p = Preferences.Of(store);
        int done = 0;
        while (done < PropCount && store.GetInt(PreferenceKeys.Prop(done + 1)) == 1) done++;
        bool looksRight = true;
        for (int n = 1; n <= PropCount; n++)
            for (int k = 1; k <= PropsHandler.VariantCount; k++)
                looksRight &= (store.GetInt(PreferenceKeys.Variant(n, k)) == 1) == (n <= done && k == LookOf(n));
        return new(p.Coins, p.Stars, p.ClockLevels, p.CurrentProgress, p.AddedProps, done,
            store.GetInt(PreferenceKeys.PaidProp, -1), looksRight);
    }

    public readonly record struct Progress(long Coins, long Stars, long ClockLevels, long CurrentProgress, long AddedProps, long PropsDone,
        long PaidProp, bool LooksRight);
}
