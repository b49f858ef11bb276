using System.Collections;
using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// The level-up screen's state and steps by the names the panel gives them: what its model holds, the
/// stat rows the view made, and the steps its delayed calls run (the counter, the rows, the
/// critical-damage row, the end of the drain).
/// </summary>
public abstract partial class PanelData
{
    public bool skip => LevelUp.skip;
    public float currentCards => LevelUp.currentCards;
    public float howMuchCards => LevelUp.howMuchCards;
    public int currentFeature => LevelUp.currentFeature;
    public float criticalDamage => LevelUp.criticalDamage;
    /// <summary>The stat row made last, and the rows made during this level-up.</summary>
    public GameObject? instFeature => rowViews.Count > 0 ? rowViews[^1] : null;
    public IReadOnlyList<GameObject> instFeaturesFinished => rowViews;
    internal Routine? seq => LevelUp.Seq;
    internal Routine? seq1 => LevelUp.Seq1;
    internal Routine? FillNumber => LevelUp.FillNumber;
    internal Routine? CriticalDamage => LevelUp.Critical;

    public void Startt() => LevelUp.Startt();
    internal IEnumerator FillNumbers() => LevelUp.FillNumbers();
    public void UpgradeFeatures() => LevelUp.UpgradeFeatures();
    public void CriticalDamageInvoke() => LevelUp.CriticalDamageInvoke();
    internal void SeqComplete() => LevelUp.SeqComplete();

    /// <summary>The rows' starters, one a statistic; each starts the row made last when it is its own.</summary>
    public void DamageInvoke() => LevelUp.StartRow(nameof(DamageInvoke));
    public void AttackIntervalInvoke() => LevelUp.StartRow(nameof(AttackIntervalInvoke));
    public void DamageFromFireInvoke() => LevelUp.StartRow(nameof(DamageFromFireInvoke));
    public void DamageFromPoisonInvoke() => LevelUp.StartRow(nameof(DamageFromPoisonInvoke));
    public void StunningChanceInvoke() => LevelUp.StartRow(nameof(StunningChanceInvoke));
    public void StunningTimeInvoke() => LevelUp.StartRow(nameof(StunningTimeInvoke));
    public void IncreasedDamageAddInvoke() => LevelUp.StartRow(nameof(IncreasedDamageAddInvoke));
    public void ManaSpeedInvoke() => LevelUp.StartRow(nameof(ManaSpeedInvoke));
    public void InstantKillChanceInvoke() => LevelUp.StartRow(nameof(InstantKillChanceInvoke));
    public void PuddleChanceInvoke() => LevelUp.StartRow(nameof(PuddleChanceInvoke));
    public void IncreasedDamageInvoke() => LevelUp.StartRow(nameof(IncreasedDamageInvoke));
    public void MoveChanceInvoke() => LevelUp.StartRow(nameof(MoveChanceInvoke));
    public void DamageFromTrapInvoke() => LevelUp.StartRow(nameof(DamageFromTrapInvoke));
    public void ArmorDestructInvoke() => LevelUp.StartRow(nameof(ArmorDestructInvoke));

    /// <summary>A row's value as it counts, its increase and its count, by its statistic: what each kind names after its rows.</summary>
    protected float RowValue(PanelStat stat) => LevelUp.RowValue(stat);
    protected float RowDifference(PanelStat stat) => LevelUp.RowDifference(stat);
    private protected Routine? RowHandle(PanelStat stat) => LevelUp.RowHandle(stat);
}
