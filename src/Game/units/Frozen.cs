using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Frost: each hit slows its enemy by a share of its speed, at most three times, never below half.</summary>
public sealed class Frozen : HeroUnit<FrozenProperties>
{
    /// <summary>Slowdown in percent of the speed the enemy has.</summary>
    public float goalSlowdown = 5f;
    public GameObject? ice;
    public int goalSlowdownAdd = 2;

    public Frozen()
    {
        damage = 30;
        attackInterval = 1.5f;
        damageAdd = 10;
    }

    protected override void TakeRecord(FrozenProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
        goalSlowdown = record.goalSlowdown;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        goalSlowdown += goalSlowdownAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob) return;
        if (mob.freezeEffect <= 0) KindRules.Attach(ice, target, mob.icePosition);
        mob.Slow(goalSlowdown);
    }
}
