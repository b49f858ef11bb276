namespace Gleamfort.Progression;

/// <summary>
/// The default price of every upgrade: record i's gold, critical bonus and cards by rarity (Common,
/// Rare, Epic, Legendary). Record 0 is never bought. Each rarer column is a commoner one shifted two
/// records later, so every hero needs 2, 4, 10, ... cards from its start level on.
/// </summary>
public static class DefaultEconomy
{
    public const int Records = 15;

    public static readonly int[] UpgradePrice = [0, 5, 10, 20, 50, 150, 400, 1000, 2000, 4000, 8000, 15000, 30000, 50000, 100000];
    public static readonly int[] CriticalAdd = [0, 1, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6];

    static readonly int[] Common = [0, 2, 4, 10, 20, 50, 100, 200, 400, 800, 2000, 5000, 10000, 20000, 50000];
    static readonly int[] Epic = [0, 0, 0, 0, 0, 2, 4, 10, 20, 50, 100, 300, 600, 1000, 2000];

    /// <summary>Cards of record i for a rarity from 0 (Common) to 3 (Legendary).</summary>
    public static int Cards(int rarity, int record) => rarity switch
    {
        0 => Common[record],
        1 => record >= 2 ? Common[record - 2] : 0,
        2 => Epic[record],
        3 => record >= 2 ? Epic[record - 2] : 0,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "a rarity is 0 to 3"),
    };

    /// <summary>Records whose level lies below this are zeroed: 0, 3, 5 or 7 by rarity (Common zeroes none).</summary>
    public static int StartCards(int rarity) => rarity == 0 ? 0 : 2 * rarity + 1;
}
