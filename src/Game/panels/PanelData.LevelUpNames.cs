using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// The level-up screen's state and steps by the names the panel gives them: what its model holds, the
/// stat rows the view made, and the steps its clock calls by name (the counter, the rows, the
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
    internal LevelUpClock.Routine? seq => LevelUp.Seq;
    internal LevelUpClock.Routine? seq1 => LevelUp.Seq1;
    internal LevelUpClock.Routine? FillNumber => LevelUp.FillNumber;
    internal LevelUpClock.Routine? CriticalDamage => LevelUp.Critical;

    public void Startt() => LevelUp.Startt();
    internal LevelUpClock.Pass FillNumbers() => LevelUp.FillNumbers();
    public void UpgradeFeatures() => LevelUp.UpgradeFeatures();
    public void CriticalDamageInvoke() => LevelUp.CriticalDamageInvoke();
    internal void SeqComplete() => LevelUp.SeqComplete();

    /// <summary>The starters of the rows most kinds have; each starts the row made last when it is its own.</summary>
    public void DamageInvoke() => LevelUp.StartRow(nameof(DamageInvoke));
    public void AttackIntervalInvoke() => LevelUp.StartRow(nameof(AttackIntervalInvoke));
    public void DamageFromFireInvoke() => LevelUp.StartRow(nameof(DamageFromFireInvoke));
}
