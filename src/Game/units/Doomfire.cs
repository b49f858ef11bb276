/*
 * Spreads a flat burn around the enemy a projectile hit. HitEffect gathers the enemies in reach,
 * then deals each damageFromFire, which comes from the level record and grows with merging; the
 * shot's own damage and critical result play no part.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class DoomfireProperties() : UpgradeRecord(damage: 20, attackInterval: 0.8f)
{
    public int damageFromFire = 20;
}

/// <summary>Fire: a hit burns every other enemy closer than <see cref="damageDistance"/> to its target.</summary>
public sealed class Doomfire() : HeroUnit<DoomfireProperties>(attackInterval: 0.8f, damage: 20, damageAdd: 10)
{
    public int damageFromFire = 20;
    /// <summary>World units around the target; the fire reaches only enemies strictly closer.</summary>
    public float damageDistance = 1f;
    public int damageFromFireAdd = 20;

    readonly List<Mob> burning = [];

    protected override int? LevelWithoutFile => 1;

    protected override void TakeRecord(DoomfireProperties record) => damageFromFire = record.damageFromFire;

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        // A pair of board level 2 adds 40, so 20 becomes 60.
        damageFromFire += damageFromFireAdd * pairLevel;
    }

    protected override void HitEffect(GameObject target)
    {
        if (levelInfo is null) return;
        var at = Plane(target);
        burning.Clear();
        foreach (var go in levelInfo.allMobs)
            if (go != target && Vector2.Distance(Plane(go), at) < damageDistance && go.GetComponent<Mob>() is { } mob)
                burning.Add(mob);
        // Waits until the walk over allMobs has ended, since a burn that removed an enemy from it
        // would break the enumeration.
        foreach (var mob in burning) mob.BulletTouch(damageFromFire);
        // The reused list keeps no hold on enemies between hits.
        burning.Clear();
    }

    static Vector2 Plane(GameObject go) => new(go.transform.position.X, go.transform.position.Y);
}
