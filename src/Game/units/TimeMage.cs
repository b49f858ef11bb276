using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class TimeMageProperties() : UpgradeRecord(damage: 50, attackInterval: 1f)
{
    public float moveChance = 3f;
}

/// <summary>Time reverse: by chance a hit sends its enemy back to the teleport, once, when it is past road point 2.</summary>
public sealed class TimeMage() : HeroUnit<TimeMageProperties>(attackInterval: 1f, damage: 50, damageAdd: 30)
{
    /// <summary>An enemy walking towards a road point above this one can be sent back.</summary>
    public const int FirstWaypoints = 2;

    public float moveChance = 3f;
    /// <summary>Left where the enemy stood.</summary>
    public GameObject? portal;
    /// <summary>Travels back with the enemy.</summary>
    public GameObject? effect;
    public float moveChanceAdd = 2.5f;

    protected override void TakeRecord(TimeMageProperties record) => moveChance = record.moveChance;

    public override void Dress(IUnitLook look)
    {
        portal = look.Passing(nameof(portal), 1f);
        effect = look.Passing(nameof(effect), 1f);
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
