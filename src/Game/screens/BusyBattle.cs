using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// Turns a started battle into a busy one for measuring: every board tile holds a unit, the kinds taken
/// in turn and at merged board levels 2 to 7, a hundred enemies too strong to die spread along the first
/// half of the road, and a puddle and a toxic cloud on every fourth road cell. <see cref="Crowd"/> runs
/// once the waves have started, <see cref="Spread"/> a frame later, when the enemies stand on the road.
/// </summary>
public static class BusyBattle
{
    public const int Enemies = 100;
    public const Tiles.Arena Arena = Tiles.Arena.BloomingMeadows;
    public const int Level = 7;
    /// <summary>Life no hit dents visibly: the enemies' labels stay as they are however long the battle is watched.</summary>
    const int EnemyLife = int.MaxValue;

    /// <summary>Stops the waves' own spawning, fills the board and brings the enemies, which leave the castle standing.</summary>
    public static void Crowd(GameManager gm, LevelInfo waves)
    {
        waves.can = false;
        FillBoard(gm);
        Bring(waves, Enemies);
    }

    /// <summary>Brings the crowd back to its hundred enemies, where instant kills took some (a long measurement keeps one battle busy).</summary>
    public static void Refill(LevelInfo waves) => Bring(waves, Enemies - waves.allMobs.Count);

    static void Bring(LevelInfo waves, int count)
    {
        var last = waves.waveCount[^1];
        for (var i = 0; i < count; i++) waves.CustomMobInst(last.mobs[i % last.mobs.Length], EnemyLife);
        foreach (var enemy in waves.allMobs) enemy.GetComponent<Mob>()!.castleDamage = 0;
    }

    /// <summary>Spreads the enemies along the road and lays the effect areas on it.</summary>
    public static void Spread(LevelInfo waves)
    {
        SpreadEnemies(waves);
        LayEffectAreas(waves);
    }

    static void FillBoard(GameManager gm)
    {
        var units = gm.heroDeck.Select(d => d.GetComponent<HeroDeck>()?.heroGameCard?.character).OfType<GameObject>().ToList();
        for (var i = 0; i < gm.activeTiles.Length; i++)
        {
            var go = gm.PlaceUnit(units[i % units.Count], gm.activeTiles[i].transform.position);
            if (go.GetComponent<HeroUnit>() is { } unit)
            {
                unit.currentHeroLevel = 2 + i % 6;
                unit.SpeedByLevel();
            }
        }
    }

    /// <summary>Along the first half of the road, so that none reaches the castle while measured; again, the
    /// enemies walk back to where they began (a long measurement keeps one battle busy).</summary>
    public static void SpreadEnemies(LevelInfo waves)
    {
        var way = waves.mapSorter!.wayPositions;
        var reach = Math.Max(2, way.Count / 2);
        for (var i = 0; i < waves.allMobs.Count; i++)
        {
            var mob = waves.allMobs[i].GetComponent<Mob>()!;
            var step = 1 + i * (reach - 1) / Enemies;
            mob.transform.position = Vector3.Lerp(way[step - 1], way[step], (i % 3) / 3f);
            mob.posIndex = step;
        }
    }

    static void LayEffectAreas(LevelInfo waves)
    {
        var way = waves.mapSorter!.wayPositions;
        for (var i = 1; i < way.Count; i += 4)
        {
            var puddle = new GameObject("Puddle", waves.mobsParent);
            puddle.transform.position = way[i];
            puddle.AddComponent<CircleCollider2D>().radius = 0.4f;
            puddle.AddComponent<Puddle>().lifeTime = 0;
            var cloud = new GameObject("Toxic", waves.mobsParent);
            cloud.transform.position = way[i];
            cloud.AddComponent<CircleCollider2D>().radius = 0.4f;
            cloud.AddComponent<ParticleEffect>();
            var toxic = cloud.AddComponent<ToxicCloud>();
            toxic.damage = 1;
            toxic.lifeTime = 600;
        }
    }
}
