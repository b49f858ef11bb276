using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>Puddle: by chance a hit leaves a puddle under its enemy that slows every enemy walking through it.</summary>
public sealed class Slark : HeroUnit<SlarkProperties>
{
    public float puddleChance = 4f;
    public GameObject? puddle;
    public float puddleChanceAdd = 0.35f;

    public Slark()
    {
        attackInterval = 0.64f;
        damage = 50;
        damageAdd = 40;
    }

    protected override void TakeRecord(SlarkProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
        puddleChance = record.puddleChance;
    }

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
