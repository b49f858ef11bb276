namespace Gleamfort.Rewards;

/// <summary>
/// The thirteen quest kinds, each naming its progress file; ten also run as seasonal quests, whose file
/// carries "Seasonal" after the kind. Files are deleted only by names this list knows.
/// </summary>
public static class QuestKinds
{
    public const string SeasonalSuffix = "Seasonal";

    /// <summary>Every kind, with whether it has a seasonal twin.</summary>
    public static readonly (string Kind, bool Twin)[] All =
    [
        ("CompleteWaves", true), ("ReachMergeRank5", true), ("EliminateMobs", true), ("DealDamage", true),
        ("WinInRow", false), ("DestroyMiniBoss", true), ("SpendMana", true), ("SpendCoins", true),
        ("SpendGems", true), ("EarnCoins", true), ("EarnGems", true), ("StorePurchase", false),
        ("UpgradeAnyCard", false),
    ];

    public static bool IsKind(string name) => IndexOf(name) >= 0;

    /// <summary>Whether a kind may run as a seasonal quest.</summary>
    public static bool HasTwin(string kind)
    {
        var i = IndexOf(kind);
        return i >= 0 && All[i].Twin;
    }

    /// <summary>A name of a quest's progress file: a kind, or the seasonal twin of a kind that has one.</summary>
    public static bool IsQuestName(string name) => IsKind(name) || IsSeasonalName(name);

    /// <summary>A seasonal quest's name: a kind that has a twin, and "Seasonal".</summary>
    public static bool IsSeasonalName(string name) =>
        name.EndsWith(SeasonalSuffix, StringComparison.Ordinal) && HasTwin(name[..^SeasonalSuffix.Length]);

    static int IndexOf(string kind)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Kind == kind) return i;
        return -1;
    }
}
