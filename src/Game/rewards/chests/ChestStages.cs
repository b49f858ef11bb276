namespace Gleamfort.Rewards;

/// <summary>
/// The stages of a chest's reveal, read off its reveal count c alone. N is the first count (one a
/// group). A step forward at c presents group N - c while c is 1 to N, shows the summary at 0 and
/// removes the overlay below 0. Within a stage, c = N is the gold and c = N - k the hero of group k.
/// The legendary chest starts at 0 with its one hero, shows its summary at every step and has no gold.
/// </summary>
public readonly record struct ChestStages(int first, bool hasGold, bool legendaryChest)
{
    public const int None = -1;

    /// <summary>The group the step forward at c presents, or <see cref="None"/>.</summary>
    public int PresentsAt(int c) => !legendaryChest && c >= 1 && c <= first ? first - c : None;

    public bool SummaryAt(int c) => c == 0 || legendaryChest;

    public bool RemovesAt(int c) => c < 0;

    /// <summary>c is the gold stage.</summary>
    public bool GoldAt(int c) => hasGold && !legendaryChest && c == first;

    /// <summary>The group whose hero c shows, or <see cref="None"/>; the legendary chest's hero at any count (a skip only at 0).</summary>
    public int HeroAt(int c, bool skip = false) =>
        legendaryChest ? (!skip || c == 0 ? 0 : None)
        : c >= 0 && c < first ? first - c - 1 : None;
}
