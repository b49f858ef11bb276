using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tools.Bot;
using Gleamfort.Units;

namespace Gleamfort.Bench;

/// <summary>
/// A busy battle on the battle screen: every board tile holds a unit, the kinds taken in turn and at
/// merged board levels 2 to 7, a hundred enemies too strong to die spread along the road, puddles and
/// toxic clouds on it, and a few seconds played so that projectiles and damage numbers are in flight.
/// </summary>
public sealed class BusyBattle
{
    public const int Enemies = 100;
    const int EnemyLife = 1_000_000_000;

    public readonly HeadlessHost Host;
    public readonly GameManager Gm;
    public readonly LevelInfo Waves;

    public BusyBattle(int seed = 1)
    {
        var deck = BotDeck.Of("All", HeroKinds.All.Take(BotDeck.Slots).Select(k => k.Name));
        Host = BattleBot.Start(new BattleRequest(Tiles.Arena.BloomingMeadows, 7, deck, seed), out Gm, out Waves);
        // The waves' own spawning stops and the castle stands: the count of enemies stays as it is set.
        Waves.can = false;
        Waves.life = float.MaxValue;
        FillBoard();
        BringEnemies();
        Host.Step();
        SpreadEnemies();
        LayEffectAreas();
        Host.RunSeconds(3);
    }

    /// <summary>The live enemies now.</summary>
    public int EnemyCount => Waves.allMobs.Count;

    void FillBoard()
    {
        var units = Gm.heroDeck.Select(d => d.GetComponent<HeroDeck>()?.heroGameCard?.character).OfType<GameObject>().ToList();
        for (var i = 0; i < Gm.activeTiles.Length; i++)
        {
            var at = Gm.activeTiles[i].transform.position;
            var go = Objects.Copy(units[i % units.Count], at + new Vector3(0, 0.5f, 0), Waves.heroesParent?.transform);
            Gm.count += 1;
            go.name += Gm.count;
            go.SetActive(true);
            if (go.GetComponent<HeroUnit>() is { } unit)
            {
                unit.currentHeroLevel = 2 + i % 6;
                unit.SpeedByLevel();
            }
            if (go.GetComponent<Hero>() is { } hero) hero.EnableHero();
            else Waves.allHeroes.Add(go);
        }
    }

    void BringEnemies()
    {
        var last = Waves.waveCount[^1];
        for (var i = 0; i < Enemies; i++) Waves.CustomMobInst(last.mobs[i % last.mobs.Length], EnemyLife);
    }

    /// <summary>Along the first half of the road, so that none reaches the castle while measured.</summary>
    void SpreadEnemies()
    {
        var way = Waves.mapSorter!.wayPositions;
        var reach = Math.Max(2, way.Count / 2);
        for (var i = 0; i < Waves.allMobs.Count; i++)
        {
            var mob = Waves.allMobs[i].GetComponent<Mob>()!;
            var step = 1 + i * (reach - 1) / Enemies;
            mob.transform.position = Vector3.Lerp(way[step - 1], way[step], (i % 3) / 3f);
            mob.posIndex = step;
        }
    }

    /// <summary>A puddle and a toxic cloud on every fourth road cell.</summary>
    void LayEffectAreas()
    {
        var way = Waves.mapSorter!.wayPositions;
        for (var i = 1; i < way.Count; i += 4)
        {
            var puddle = new GameObject("Puddle", Waves.mobsParent);
            puddle.transform.position = way[i];
            puddle.AddComponent<CircleCollider2D>().radius = 0.4f;
            puddle.AddComponent<Puddle>().lifeTime = 0;
            var cloud = new GameObject("Toxic", Waves.mobsParent);
            cloud.transform.position = way[i];
            cloud.AddComponent<CircleCollider2D>().radius = 0.4f;
            cloud.AddComponent<ParticleEffect>();
            var toxic = cloud.AddComponent<ToxicCloud>();
            toxic.damage = 1;
            toxic.lifeTime = 600;
        }
    }
}
