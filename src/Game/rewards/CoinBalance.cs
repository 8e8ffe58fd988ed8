namespace Pawsome.Game.Rewards;

/// <summary>
/// Coin arithmetic that cannot wrap: a balance lives in a 32-bit entry, so a sum past the largest value stops there
/// (a full purse stays full instead of turning into a debt) and nothing below zero is ever kept.
/// </summary>
public static class CoinBalance
{
    /// <summary>The balance after adding <paramref name="change"/> (negative to take), held to 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int balance, long change) => Clamp((long)balance + change);

    /// <summary>A total worked out in a wider type, held to what a balance can hold.</summary>
    public static int Clamp(long total) => (int)Math.Clamp(total, 0L, int.MaxValue);

    /// <summary>A counted (fractional) total, cut to whole coins and held to what a balance can hold.</summary>
    public static int Clamp(double total) => double.IsNaN(total) ? 0 : (int)Math.Clamp(Math.Floor(total), 0d, int.MaxValue);
}
