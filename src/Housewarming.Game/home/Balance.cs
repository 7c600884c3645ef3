namespace Housewarming.Game.Home;

/// <summary>
/// Arithmetic for coin and star balances, and every other saved counter the game adds to (the progress, the
/// levels won, the mini-games' own cash and coins), that stops at the ends of the saved whole-number range
/// instead of wrapping round: a rich player's +1000 must not turn into a huge debt.
/// </summary>
public static class Balance
{
    public static int Add(int balance, int amount) => Clamp((long)balance + amount);

    public static int Subtract(int balance, int amount) => Clamp((long)balance - amount);

    static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
