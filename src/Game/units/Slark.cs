/*
 * Gives a hero unit whose hits can leave a puddle behind. The chance is set from the upgrade
 * record, raised by merges and compared with a fresh draw in HitEffect, which places the template
 * that Dress stored.
 */
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class SlarkProperties() : UpgradeRecord(damage: 50, attackInterval: 0.64f)
{
    public float puddleChance = 4f;
}

/// <summary>Puddle: by chance a hit leaves a puddle under its enemy that slows every enemy walking through it.</summary>
public sealed class Slark() : HeroUnit<SlarkProperties>(attackInterval: 0.64f, damage: 50, damageAdd: 40)
{
    public float puddleChance = 4f;
    public GameObject? puddle;
    public float puddleChanceAdd = 0.35f;

    /// <summary>
    /// Assigns instead of adding, so merge increments added before this call would be overwritten.
    /// </summary>
    protected override void TakeRecord(SlarkProperties record) => puddleChance = record.puddleChance;

    public override void Dress(IUnitLook look) => puddle = look.Puddle(nameof(puddle));

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        puddleChance += puddleChanceAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (puddleChance > KindRules.Draw()) KindRules.LeaveAt(puddle, target, levelInfo);
    }
}
