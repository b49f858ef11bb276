using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Stun: a hit may stop a walking enemy for a while; an enemy stunned before at half the chance.</summary>
public sealed class Bomber : HeroUnit<BomberProperties>
{
    public float stunningChance = 4f;
    public float stunningTime = 3f;
    public GameObject? stunningEffect;
    public float stunningChanceAdd = 2f;
    public float stunningTimeAdd = 0.5f;

    public Bomber()
    {
        damage = 30;
        attackInterval = 0.8f;
        damageAdd = 20;
    }

    protected override void TakeRecord(BomberProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
        stunningChance = record.stunningChance;
        stunningTime = record.stunningTime;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        stunningChance += stunningChanceAdd * pairLevel;
        stunningTime += stunningTimeAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob) return;
        var r = KindRules.Draw();
        if (mob.hasStunning)
        {
            if (mob.speed > 0 && r <= stunningChance * 0.5f) Stun(mob);
        }
        else if (mob.speed > 0 && r <= stunningChance)
        {
            mob.hasStunning = true;
            Stun(mob);
        }
    }

    void Stun(Mob mob) => mob.Stunning(stunningTime, KindRules.AttachPassing(stunningEffect, mob.gameObject));
}
