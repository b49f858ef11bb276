namespace Gleamfort.Menu;

/// <summary>
/// A reward flight's plan: how many icons, how far apart, and the count the counter shows as icon k
/// (1, 2, ...) lands, rising evenly from the shown value to the saved one it counts toward.
/// </summary>
public readonly record struct RewardFlight(int Icons, float Interval, float From, float Step, int Saved)
{
    public float CountOf(int k) => From + Step * k;

    /// <summary>A grant of an amount onto a saved total, shown over a number of icons.</summary>
    public static RewardFlight Of(int saved, int amount, int icons, float interval) =>
        new(icons, interval, saved - amount, icons > 0 ? (float)amount / icons : 0f, saved);

    public static RewardFlight Stars(int saved, int won) => Of(saved, won, 8, 0.053f);
    public static RewardFlight GoldAfterWin(int saved, int won) => Of(saved, won, 7, 0.05f);
    public static RewardFlight GoldBought(int saved, int bought) => Of(saved, bought, 10, 0.05f);
    public static RewardFlight Rubies(int saved, int granted) => Of(saved, granted, 10, 0.05f);
    /// <summary>One icon a token, each adding one.</summary>
    public static RewardFlight Tokens(int saved, int received) => new(Math.Max(0, received), 0.15f, saved - received, 1f, saved);
}
