using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Time reverse: by chance a hit sends its enemy back to the teleport, once, when it is past road point 2.</summary>
public sealed class TimeMage : HeroUnit<TimeMageProperties>
{
    /// <summary>An enemy walking towards a road point above this one can be sent back.</summary>
    public const int FirstWaypoints = 2;

    public float moveChance = 3f;
    /// <summary>Left where the enemy stood.</summary>
    public GameObject? portal;
    /// <summary>Travels back with the enemy.</summary>
    public GameObject? effect;
    public float moveChanceAdd = 2.5f;

    public TimeMage()
    {
        damage = 50;
        attackInterval = 1f;
        damageAdd = 30;
    }

    protected override void TakeRecord(TimeMageProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
        moveChance = record.moveChance;
    }

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        moveChance += moveChanceAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { } mob || mob.posIndex <= FirstWaypoints || mob.timeMageEffect) return;
        if (!KindRules.Chance(moveChance)) return;
        KindRules.LeaveAt(portal, target, levelInfo);
        KindRules.AttachPassing(effect, target, Vector3.Zero);
        mob.TimeReverse();
    }
}
