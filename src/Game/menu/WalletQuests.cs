using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The spend and earn quests the profile save advances: gold and rubies spent or earned since the last
/// save, each added to its daily and seasonal quest only while that quest is active.
/// </summary>
public static class WalletQuests
{
    static readonly (string Quest, bool Gold, bool Spent)[] Quests =
    [
        ("SpendCoins", true, true), ("SpendCoinsSeasonal", true, true),
        ("SpendGems", false, true), ("SpendGemsSeasonal", false, true),
        ("EarnCoins", true, false), ("EarnCoinsSeasonal", true, false),
        ("EarnGems", false, false), ("EarnGemsSeasonal", false, false),
    ];

    /// <summary>Advances every active quest by what changed between the last save and now; true when one moved.</summary>
    public static bool Advance(int lastCoin, int coin, int lastGem, int gem)
    {
        var moved = false;
        foreach (var (quest, gold, spent) in Quests)
        {
            var (before, now) = gold ? (lastCoin, coin) : (lastGem, gem);
            var change = (long)now - before;
            var amount = spent ? Math.Max(0, -change) : Math.Max(0, change);
            if (QuestProgress.Add(quest, (int)Math.Min(amount, int.MaxValue)) && amount > 0) moved = true;
        }
        return moved;
    }
}
