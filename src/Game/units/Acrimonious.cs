using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class AcrimoniousProperties() : UpgradeRecord(damage: 20, attackInterval: 1.5f)
{
    public int damageFromPoison = 16;
}

/// <summary>Poison: a hit poisons its enemy for good; each due tick of a poisoned enemy takes the unit's poison damage.</summary>
public sealed class Acrimonious() : HeroUnit<AcrimoniousProperties>(attackInterval: 1.5f, damage: 20, damageAdd: 10, cardLevel: 0)
{
    static readonly Func<Mob, bool> Poisoned = static m => m.hasPoison;

    public int damageFromPoison = 16;
    public GameObject? poisonEffect;
    public int damageFromPoisonAdd = 16;

    readonly List<Mob> due = [];

    protected override int? LevelWithoutFile => 1;

    protected override void TakeRecord(AcrimoniousProperties record) => damageFromPoison = record.damageFromPoison;

    public override void Dress(IUnitLook look) => poisonEffect = look.Marker(nameof(poisonEffect), new Vector3(0, 0.3f, 0));

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        damageFromPoison += damageFromPoisonAdd * pairLevel;
    }

    protected override GameObject? FirstTarget(LevelInfo waves) => KindRules.FirstUnmarked(waves, Poisoned);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (stopAll || levelInfo is not { allMobs.Count: > 0 } waves) return;
        // The due enemies of the pass's start each take their tick, even if another dies of its own.
        due.Clear();
        foreach (var mob in waves.Enemies)
            if (mob.doPoisonEffect && Objects.Alive(mob)) due.Add(mob);
        foreach (var mob in due) mob.BulletTouch(damageFromPoison);
        due.Clear();
    }

    protected override void HitEffect(GameObject target)
    {
        if (target.GetComponent<Mob>() is not { hasPoison: false } mob) return;
        mob.hasPoison = true;
        KindRules.Attach(poisonEffect, target);
    }
}
