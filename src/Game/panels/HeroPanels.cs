/*
 * Gives each hero's panel named, typed access to stat rows that the base class looks up by a
 * PanelStats key. A row is reached through five properties that pass the same key: its feature
 * object, its text, its value, its difference and its routine handle. The classes declare no
 * fields and override nothing, so the key is the only thing joining those five, and two properties
 * with one key reach the same row. HeroInfoPanels.Open works through PanelData alone, so opening
 * and filling a panel needs none of these names.
 */
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Panels;

// The fifteen heroes' info panels: each names its feature rows and stat texts, and its level-up rows'
// values, increases and counts; their order comes from the kind's content, and everything they do is the panel's.

public sealed class AcrimoniousPanelData : PanelData<AcrimoniousProperties>
{
    /// <summary>
    /// Getter and setter pass the same key, so what is assigned here goes to the damage row and not
    /// to a field of this class. If the two keys differed, a write would land on one row and a read
    /// would come from another, and the compiler would not notice. The type is nullable, so a
    /// reader must allow for null.
    /// </summary>
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public GameObject? featureDamageFromPoison { get => Feature(PanelStats.DamageFromPoison); set => SetFeature(PanelStats.DamageFromPoison, value); }
    /// <summary>
    /// The text has its own pair of accessors but shares the key with featureDamage; assigning one
    /// does not assign the other here, so a row needs both set.
    /// </summary>
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? damageFromPoisonTxt { get => StatText(PanelStats.DamageFromPoison); set => SetStatText(PanelStats.DamageFromPoison, value); }
    /// <summary>
    /// Asks the base for the row's value on each read and keeps no copy. There is no setter, so the
    /// number cannot be changed through this name.
    /// </summary>
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    /// <summary>
    /// Differs from damage only by its capital: damage is the float, Damage the routine handle,
    /// null when there is none to give. It is internal, so code outside the assembly can read the
    /// number but not the handle.
    /// </summary>
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// Poison damage is a row of its own: nothing here adds it to damage, so code that wants both
    /// must read both.
    /// </summary>
    public float damageFromPoison => RowValue(PanelStats.DamageFromPoison);
    public float damageFromPoisonDifference => RowDifference(PanelStats.DamageFromPoison);
    internal Routine? DamageFromPoison => RowHandle(PanelStats.DamageFromPoison);
}

/// <summary>
/// A panel with a single row, and its property names do not match its key: everything called damage
/// here goes to PanelStats.FuryDamage. Code that looks for this panel's row under PanelStats.Damage
/// asks for a different key from the one these properties use.
/// </summary>
public sealed class AzogPanelData : PanelData<AzogProperties>
{
    /// <summary>
    /// Spelled with a small d, unlike featureDamage on the other panels; C# names are
    /// case-sensitive, so renaming it means changing its users too.
    /// </summary>
    public GameObject? featuredamage { get => Feature(PanelStats.FuryDamage); set => SetFeature(PanelStats.FuryDamage, value); }
    public Text? damageTxt { get => StatText(PanelStats.FuryDamage); set => SetStatText(PanelStats.FuryDamage, value); }
    /// <summary>
    /// For example, damage on this panel is RowValue(PanelStats.FuryDamage), while damage on the
    /// Bomber panel is RowValue(PanelStats.Damage).
    /// </summary>
    public float damage => RowValue(PanelStats.FuryDamage);
    public float damageDifference => RowDifference(PanelStats.FuryDamage);
    internal Routine? Damage => RowHandle(PanelStats.FuryDamage);
}

/// <summary>
/// The panel with the most rows: four keys, each with five properties, so twenty in all. Adding a
/// further stat means adding the whole set of five with one new key.
/// </summary>
public sealed class BomberPanelData : PanelData<BomberProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    /// <summary>
    /// Stunning has two rows, chance here and time on the next line. Their properties have the same
    /// types, so exchanging the two keys would still compile and would put the chance where the
    /// time belongs.
    /// </summary>
    public GameObject? featureStunningChance { get => Feature(PanelStats.StunningChance); set => SetFeature(PanelStats.StunningChance, value); }
    public GameObject? featureStunningTime { get => Feature(PanelStats.StunningTime); set => SetFeature(PanelStats.StunningTime, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? stunningChanceTxt { get => StatText(PanelStats.StunningChance); set => SetStatText(PanelStats.StunningChance, value); }
    public Text? stunningTimeTxt { get => StatText(PanelStats.StunningTime); set => SetStatText(PanelStats.StunningTime, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// The value comes back as a bare float, with no unit or range applied here; a caller that
    /// formats it must not assume either from this property.
    /// </summary>
    public float stunningChance => RowValue(PanelStats.StunningChance);
    public float stunningChanceDifference => RowDifference(PanelStats.StunningChance);
    internal Routine? StunningChance => RowHandle(PanelStats.StunningChance);
    public float stunningTime => RowValue(PanelStats.StunningTime);
    /// <summary>
    /// The difference is looked up separately from the value, and this class does not combine them;
    /// a caller that wants the sum has to add the two itself.
    /// </summary>
    public float stunningTimeDifference => RowDifference(PanelStats.StunningTime);
    internal Routine? StunningTime => RowHandle(PanelStats.StunningTime);
}

/// <summary>
/// The third row goes by two names: areaDamage in the properties, PanelStats.DamageFromFire as the
/// key. A search for one will not find the other, so follow both when changing this stat.
/// </summary>
public sealed class DoomfirePanelData : PanelData<DoomfireProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    /// <summary>
    /// The object, the text on the areaDamageTxt line and the three readers below must all keep the
    /// DamageFromFire key, or the area row splits into two.
    /// </summary>
    public GameObject? featureAreaDamage { get => Feature(PanelStats.DamageFromFire); set => SetFeature(PanelStats.DamageFromFire, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? areaDamageTxt { get => StatText(PanelStats.DamageFromFire); set => SetStatText(PanelStats.DamageFromFire, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// Traced through: areaDamage calls RowValue(PanelStats.DamageFromFire), areaDamageDifference
    /// calls RowDifference with the same key, and AreaDamage returns that row's handle.
    /// </summary>
    public float areaDamage => RowValue(PanelStats.DamageFromFire);
    public float areaDamageDifference => RowDifference(PanelStats.DamageFromFire);
    internal Routine? AreaDamage => RowHandle(PanelStats.DamageFromFire);
}

/// <summary>
/// Shares the damage and attack interval keys with other panels and adds GoalSlowdown, which no
/// other panel here uses. Sharing a key does not mean sharing a row by anything in this class: each
/// lookup is made on the panel's own instance.
/// </summary>
public sealed class FrozenPanelData : PanelData<FrozenProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public GameObject? featureGoalSlowdown { get => Feature(PanelStats.GoalSlowdown); set => SetFeature(PanelStats.GoalSlowdown, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? goalSlowdownTxt { get => StatText(PanelStats.GoalSlowdown); set => SetStatText(PanelStats.GoalSlowdown, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// Passed through exactly as the base returns it, with no change of sign, so whether a slowdown
    /// is stored as a positive number is not decided here.
    /// </summary>
    public float goalSlowdown => RowValue(PanelStats.GoalSlowdown);
    public float goalSlowdownDifference => RowDifference(PanelStats.GoalSlowdown);
    internal Routine? GoalSlowdown => RowHandle(PanelStats.GoalSlowdown);
}

/// <summary>
/// Its third key is IncreasedDamageAdd, not the IncreasedDamage key of the Sniper panel. The two
/// names are easily confused, and both would compile in either class.
/// </summary>
public sealed class GearsPanelData : PanelData<GearsProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    /// <summary>
    /// The letter after "feature" is small here, while the text and value names follow the usual
    /// pattern; users must match this spelling exactly.
    /// </summary>
    public GameObject? featureincreasedDamageAdd { get => Feature(PanelStats.IncreasedDamageAdd); set => SetFeature(PanelStats.IncreasedDamageAdd, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? increasedDamageAddTxt { get => StatText(PanelStats.IncreasedDamageAdd); set => SetStatText(PanelStats.IncreasedDamageAdd, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// Read apart from damage: this property does not include the base damage, and damage does not
    /// include this increase as far as these accessors go.
    /// </summary>
    public float increasedDamageAdd => RowValue(PanelStats.IncreasedDamageAdd);
    public float increasedDamageAddDifference => RowDifference(PanelStats.IncreasedDamageAdd);
    internal Routine? IncreasedDamageAdd => RowHandle(PanelStats.IncreasedDamageAdd);
}

/// <summary>
/// A support row only: this panel has neither a damage nor an attack interval property, so code
/// that handles several panel classes cannot count on those names being there.
/// </summary>
public sealed class ManaMakerPanelData : PanelData<ManaMakerProperties>
{
    public GameObject? featureManaSpeed { get => Feature(PanelStats.ManaSpeed); set => SetFeature(PanelStats.ManaSpeed, value); }
    public Text? manaSpeedTxt { get => StatText(PanelStats.ManaSpeed); set => SetStatText(PanelStats.ManaSpeed, value); }
    /// <summary>
    /// The value, its difference and its handle are three separate lookups with one key, so all
    /// three must change together if the key does.
    /// </summary>
    public float manaSpeed => RowValue(PanelStats.ManaSpeed);
    public float manaSpeedDifference => RowDifference(PanelStats.ManaSpeed);
    internal Routine? ManaSpeed => RowHandle(PanelStats.ManaSpeed);
}

/// <summary>
/// Attack speed here is an increase under its own key, IncrAtckSpeed, and the panel has no
/// AttackInterval row. Do not treat the two as the same figure: one names a speed gain, the other a
/// time between attacks.
/// </summary>
public sealed class MorphaquaPanelData : PanelData<MorphaquaProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    /// <summary>
    /// The shortened spelling is the same in the property names and in the key, so a search for
    /// "IncrAtckSpeed" finds the members of this row, apart from the value and text names that
    /// begin with a small i.
    /// </summary>
    public GameObject? featureIncrAtckSpeed { get => Feature(PanelStats.IncrAtckSpeed); set => SetFeature(PanelStats.IncrAtckSpeed, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? incrAtckSpeedTxt { get => StatText(PanelStats.IncrAtckSpeed); set => SetStatText(PanelStats.IncrAtckSpeed, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float incrAtckSpeed => RowValue(PanelStats.IncrAtckSpeed);
    public float incrAtckSpeedDifference => RowDifference(PanelStats.IncrAtckSpeed);
    internal Routine? IncrAtckSpeed => RowHandle(PanelStats.IncrAtckSpeed);
}

/// <summary>
/// Two rows, damage and the chance of an instant kill, with no attack interval among them.
/// </summary>
public sealed class ReaperPanelData : PanelData<ReaperProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureInstantKillChance { get => Feature(PanelStats.InstantKillChance); set => SetFeature(PanelStats.InstantKillChance, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? instantKillChanceTxt { get => StatText(PanelStats.InstantKillChance); set => SetStatText(PanelStats.InstantKillChance, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    /// <summary>
    /// Only reports the figure for the panel; no roll is made here, and reading it has no effect of
    /// its own in this class.
    /// </summary>
    public float instantKillChance => RowValue(PanelStats.InstantKillChance);
    public float instantKillChanceDifference => RowDifference(PanelStats.InstantKillChance);
    internal Routine? InstantKillChance => RowHandle(PanelStats.InstantKillChance);
}

/// <summary>
/// Follows the three-row layout of damage, attack interval and one special stat, here PuddleChance.
/// When copying such a class for another hero, the third key must be changed in all five places,
/// the getter and the setter both counted.
/// </summary>
public sealed class SlarkPanelData : PanelData<SlarkProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public GameObject? featurePuddleChance { get => Feature(PanelStats.PuddleChance); set => SetFeature(PanelStats.PuddleChance, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? puddleChanceTxt { get => StatText(PanelStats.PuddleChance); set => SetStatText(PanelStats.PuddleChance, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    /// <summary>
    /// The chance that belongs to the puddle, without any damage figure beside it: this panel names
    /// no separate row for puddle damage.
    /// </summary>
    public float puddleChance => RowValue(PanelStats.PuddleChance);
    public float puddleChanceDifference => RowDifference(PanelStats.PuddleChance);
    internal Routine? PuddleChance => RowHandle(PanelStats.PuddleChance);
}

/// <summary>
/// Plain and increased damage are two rows with two keys. The names differ by one word, so check
/// the key as well as the property when editing either.
/// </summary>
public sealed class SniperPanelData : PanelData<SniperProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureIncreasedDamage { get => Feature(PanelStats.IncreasedDamage); set => SetFeature(PanelStats.IncreasedDamage, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? increasedDamageTxt { get => StatText(PanelStats.IncreasedDamage); set => SetStatText(PanelStats.IncreasedDamage, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    /// <summary>
    /// Returned as its own figure and not as damage plus damageDifference: that sum would use the
    /// Damage row, while this reads the IncreasedDamage row.
    /// </summary>
    public float increasedDamage => RowValue(PanelStats.IncreasedDamage);
    public float increasedDamageDifference => RowDifference(PanelStats.IncreasedDamage);
    internal Routine? IncreasedDamage => RowHandle(PanelStats.IncreasedDamage);
}

/// <summary>
/// Electric damage has a key of its own, as poison, fire and trap damage have on other panels;
/// there is no common key through which all of them could be read.
/// </summary>
public sealed class ThunderPanelData : PanelData<ThunderProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public GameObject? featureDamageFromElectricity { get => Feature(PanelStats.DamageFromElectricity); set => SetFeature(PanelStats.DamageFromElectricity, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? damageFromElectricityTxt { get => StatText(PanelStats.DamageFromElectricity); set => SetStatText(PanelStats.DamageFromElectricity, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    public float damageFromElectricity => RowValue(PanelStats.DamageFromElectricity);
    /// <summary>
    /// How much the electric row differs, not the electric damage itself; for that, read
    /// damageFromElectricity on the line before.
    /// </summary>
    public float damageFromElectricityDifference => RowDifference(PanelStats.DamageFromElectricity);
    internal Routine? DamageFromElectricity => RowHandle(PanelStats.DamageFromElectricity);
}

/// <summary>
/// Its special row is MoveChance. The key is used by this panel alone here, so changing what it
/// means touches no other class in this group.
/// </summary>
public sealed class TimeMagePanelData : PanelData<TimeMageProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public GameObject? featureMoveChance { get => Feature(PanelStats.MoveChance); set => SetFeature(PanelStats.MoveChance, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    public Text? moveChanceTxt { get => StatText(PanelStats.MoveChance); set => SetStatText(PanelStats.MoveChance, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
    public float moveChance => RowValue(PanelStats.MoveChance);
    public float moveChanceDifference => RowDifference(PanelStats.MoveChance);
    /// <summary>
    /// The handle belongs to the move chance row only; the damage and attack interval rows have
    /// their own, so acting on this one does not name the others.
    /// </summary>
    internal Routine? MoveChance => RowHandle(PanelStats.MoveChance);
}

/// <summary>
/// This hero's damage comes under DamageFromTrap, and there is no plain damage property. Code
/// written for the other attackers has to use damageFromTrap here instead of damage.
/// </summary>
public sealed class VenomancerPanelData : PanelData<VenomancerProperties>
{
    public GameObject? featureDamageFromTrap { get => Feature(PanelStats.DamageFromTrap); set => SetFeature(PanelStats.DamageFromTrap, value); }
    public GameObject? featureAttackInterval { get => Feature(PanelStats.AttackInterval); set => SetFeature(PanelStats.AttackInterval, value); }
    public Text? damageFromTrapTxt { get => StatText(PanelStats.DamageFromTrap); set => SetStatText(PanelStats.DamageFromTrap, value); }
    public Text? attackIntervalTxt { get => StatText(PanelStats.AttackInterval); set => SetStatText(PanelStats.AttackInterval, value); }
    /// <summary>
    /// Uses the trap key directly and does not fall back to PanelStats.Damage.
    /// </summary>
    public float damageFromTrap => RowValue(PanelStats.DamageFromTrap);
    public float damageFromTrapDifference => RowDifference(PanelStats.DamageFromTrap);
    internal Routine? DamageFromTrap => RowHandle(PanelStats.DamageFromTrap);
    public float attackInterval => RowValue(PanelStats.AttackInterval);
    public float attackIntervalDifference => RowDifference(PanelStats.AttackInterval);
    internal Routine? AttackInterval => RowHandle(PanelStats.AttackInterval);
}

/// <summary>
/// Two rows, damage and ArmorDestruct, and no attack interval. As on the other panels, the class
/// adds names only, so a change to how rows are stored or counted belongs in the base class.
/// </summary>
public sealed class WitchPanelData : PanelData<WitchProperties>
{
    public GameObject? featureDamage { get => Feature(PanelStats.Damage); set => SetFeature(PanelStats.Damage, value); }
    public GameObject? featureArmorDestruct { get => Feature(PanelStats.ArmorDestruct); set => SetFeature(PanelStats.ArmorDestruct, value); }
    public Text? damageTxt { get => StatText(PanelStats.Damage); set => SetStatText(PanelStats.Damage, value); }
    public Text? armorDestructTxt { get => StatText(PanelStats.ArmorDestruct); set => SetStatText(PanelStats.ArmorDestruct, value); }
    public float damage => RowValue(PanelStats.Damage);
    public float damageDifference => RowDifference(PanelStats.Damage);
    internal Routine? Damage => RowHandle(PanelStats.Damage);
    /// <summary>
    /// The armour figure stands apart from damage: neither property takes the other into account,
    /// so a combined effect cannot be read from this panel.
    /// </summary>
    public float armorDestruct => RowValue(PanelStats.ArmorDestruct);
    public float armorDestructDifference => RowDifference(PanelStats.ArmorDestruct);
    internal Routine? ArmorDestruct => RowHandle(PanelStats.ArmorDestruct);
}
