/*
 * Turns a projectile hit into a chance to stun. The level record sets chance and time, merging
 * raises both, and the inherited hit event calls HitEffect, which makes one draw and hands a
 * success to Stun.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class BomberProperties() : UpgradeRecord(damage: 30, attackInterval: 0.8f)
{
    public float stunningChance = 4f;
    public float stunningTime = 3f;
}

/// <summary>Stun: a hit may stop a walking enemy for a while; an enemy stunned before at half the chance.</summary>
public sealed class Bomber() : HeroUnit<BomberProperties>(attackInterval: 0.8f, damage: 30, damageAdd: 20)
{
    public float stunningChance = 4f;
    public float stunningTime = 3f;
    public GameObject? stunningEffect;
    public float stunningChanceAdd = 2f;
    public float stunningTimeAdd = 0.5f;

    protected override void TakeRecord(BomberProperties record)
    {
        stunningChance = record.stunningChance;
        stunningTime = record.stunningTime;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        // Adds to the record's values: merging a pair of board level 2 turns chance 4 into 8 and
        // time 3 into 4.
        stunningChance += stunningChanceAdd * pairLevel;
        stunningTime += stunningTimeAdd * pairLevel;
    }

    public override void Dress(IUnitLook look) => stunningEffect = look.Marker(nameof(stunningEffect), new Vector3(0, 0.45f, 0));

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob) return;
        var r = KindRules.Draw();
        if (mob.hasStunning)
        {
            // At chance 4, an enemy marked earlier needs a draw of 2 or less.
            if (mob.speed > 0 && r <= stunningChance * 0.5f) Stun(mob);
        }
        else if (mob.speed > 0 && r <= stunningChance)
        {
            // Set only when a stun succeeds, so failed draws leave the enemy at full chance.
            mob.hasStunning = true;
            Stun(mob);
        }
    }

    void Stun(Mob mob) => mob.Stunning(stunningTime, KindRules.AttachPassing(stunningEffect, mob.gameObject));
}
