namespace Gleamfort.Progress;

/// <summary>
/// The spend and earn quests a wallet save advances: the gold and rubies spent and earned since the last
/// save, each added to its daily and seasonal quest only while that quest is active (its file is rewritten
/// even when nothing is added).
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

    /// <summary>Advances every active quest by its amount.</summary>
    public static void Advance(long spentCoin, long earnedCoin, long spentGem, long earnedGem)
    {
        foreach (var (quest, gold, spent) in Quests)
        {
            var amount = gold ? (spent ? spentCoin : earnedCoin) : (spent ? spentGem : earnedGem);
            QuestProgress.Add(quest, (int)Math.Clamp(amount, 0, int.MaxValue));
        }
    }
}
