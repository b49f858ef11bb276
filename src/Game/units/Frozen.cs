using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class FrozenProperties() : UpgradeRecord(damage: 30, attackInterval: 1.5f)
{
    public float goalSlowdown = 5f;
}

/// <summary>Frost: each hit slows its enemy by a share of its speed, at most three times, never below half.</summary>
public sealed class Frozen() : HeroUnit<FrozenProperties>(attackInterval: 1.5f, damage: 30, damageAdd: 10)
{
    /// <summary>Slowdown in percent of the speed the enemy has.</summary>
    public float goalSlowdown = 5f;
    public GameObject? ice;
    public int goalSlowdownAdd = 2;

    protected override void TakeRecord(FrozenProperties record) => goalSlowdown = record.goalSlowdown;

    public override void Dress(IUnitLook look) => ice = look.Marker(nameof(ice));

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        goalSlowdown += goalSlowdownAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob) return;
        // The ice comes with the first hit only, also when no slow was counted (the floor, or a stunned enemy).
        if (mob.freezeEffect <= 0 && !mob.iced)
        {
            KindRules.Attach(ice, target, mob.icePosition);
            mob.iced = true;
        }
        mob.Slow(goalSlowdown);
    }
}
