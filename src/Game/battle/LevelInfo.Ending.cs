using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Battle;

// The end of a battle: the profile is paid first; the streak and the quests, which follow from it,
// only when the storage took it (or there is no profile to pay); then the result.
public sealed partial class LevelInfo
{
    int winCount;
    /// <summary>The counters the battle ended with.</summary>
    BattleTally ending;

    /// <summary>The last wave is cleared: the fight stops, the win is paid and the streak grows.</summary>
    public void Win() => Win(Tally());

    /// <summary>A win with these counters.</summary>
    public void Win(BattleTally tally) => Finish(tally, won: true);

    /// <summary>The castle has fallen: the fight stops, the loss is paid and the streak ends.</summary>
    public void Lose() => Lose(Tally());

    /// <summary>A loss with these counters.</summary>
    public void Lose(BattleTally tally) => Finish(tally, won: false);

    void Finish(BattleTally tally, bool won)
    {
        if (gaveUp) return;
        EndBattle(tally);
        var gm = Objects.Find<GameManager>();
        var paid = gm is null ? Wallet.Outcome.NoProfile : won ? gm.PayWin(tally) : gm.PayLoss(tally);
        if (paid != Wallet.Outcome.Refused)
        {
            // The streak as it is stored, which stops at the top of its range.
            Preferences.Win.Write(Game.Prefs, won ? Counter.Add(Preferences.Win.Read(Game.Prefs), 1) : 0);
            winCount = Preferences.Win.Read(Game.Prefs);
            CheckQuests();
        }
        if (won) gm?.ShowWin();
        else gm?.ShowLoss();
    }

    /// <summary>The active quests advance by the battle's counters; "WinInRow" takes the streak.</summary>
    public void CheckQuests()
    {
        QuestProgress.Add("CompleteWaves", ending.currentWave);
        QuestProgress.Add("CompleteWavesSeasonal", ending.currentWave);
        QuestProgress.Add("ReachMergeRank5", ending.rankFiveUnits);
        QuestProgress.Add("ReachMergeRank5Seasonal", ending.rankFiveUnits);
        QuestProgress.Add("EliminateMobs", ending.kills);
        QuestProgress.Add("EliminateMobsSeasonal", ending.kills);
        QuestProgress.Add("DealDamage", ending.damage);
        QuestProgress.Add("DealDamageSeasonal", ending.damage);
        QuestProgress.Set("WinInRow", winCount);
        QuestProgress.Add("DestroyMiniBoss", ending.miniBossKills);
        QuestProgress.Add("DestroyMiniBossSeasonal", ending.miniBossKills);
    }

    void EndBattle(BattleTally tally)
    {
        end = true;
        ending = tally;
        StopFight();
    }
}
