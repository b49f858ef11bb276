using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class WitchProperties() : UpgradeRecord(damage: 30, attackInterval: 1.5f)
{
    public float armorDestruct = 3f;
}

/// <summary>Armour break: the first Witch hit marks its enemy, and every later projectile on it deals the mark's percentage more.</summary>
public sealed class Witch() : HeroUnit<WitchProperties>(attackInterval: 1.5f, damage: 30, damageAdd: 20)
{
    static readonly Func<Mob, bool> Marked = static m => m.hasArmor;

    /// <summary>Extra damage in percent that the mark gives.</summary>
    public float armorDestruct = 3f;
    public GameObject? armorEffect;
    public float armorDestructAdd = 10f;

    protected override void TakeRecord(WitchProperties record) => armorDestruct = record.armorDestruct;

    public override void Dress(IUnitLook look) => armorEffect = look.Marker(nameof(armorEffect));

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        armorDestruct += armorDestructAdd * pairLevel;
    }

    protected override GameObject? FirstTarget(LevelInfo waves) => KindRules.FirstUnmarked(waves, Marked);

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { hasArmor: false } mob) return;
        mob.hasArmor = true;
        mob.armorDestruct = armorDestruct;
        KindRules.Attach(armorEffect, target, mob.armourPosition);
    }
}
