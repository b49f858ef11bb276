using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

/// <summary>
/// A battlefield with still enemies at the teleport, a battle controller and the game's own unit
/// templates. Units are made from them on the spot, fighting at once but never shooting by themselves,
/// so a test can aim them and run their on-hit effect. Draws in [0, 100) follow the script.
/// </summary>
sealed class KindsField
{
    public readonly Battlefield Field = new();
    public readonly ScriptedRandom Random = new();
    public readonly GameManager Gm;

    public KindsField(int enemies, int life = 1000, float speed = 0f)
    {
        Field.Host.World.Random = Random;
        Gm = new GameObject("GameManager").AddComponent<GameManager>();
        Level.heroesParent = new GameObject("Heroes");
        var enemy = Battlefield.Enemy("kinds enemy " + speed, speed);
        Field.Begin(new Mobs { mob = true, mobsCount = enemies, MobLife = life, mobs = [enemy] });
        Field.Run(0.5 * enemies + 0.1);
    }

    public LevelInfo Level => Field.Level;
    public HeadlessHost Host => Field.Host;
    public List<Mob> Mobs => Field.Mobs;

    public static GameObject Template<T>() where T : HeroUnit
    {
        var kind = HeroKinds.ByName(typeof(T).Name)!;
        return UnitTemplates.Unit(kind, HeroContent.Load(kind));
    }

    /// <summary>A unit on the board at a point, with its countdown so long that it never attacks.</summary>
    public T Unit<T>(Vector3 at = default, Action<T>? set = null) where T : HeroUnit
    {
        var go = Gm.PlaceUnit(Template<T>(), at, dropIn: false);
        var unit = go.GetComponent<T>()!;
        unit.attackInterval = 1e6f;
        set?.Invoke(unit);
        Level.allHeroes.Add(go);
        return unit;
    }

    /// <summary>A unit placed as a card places it: held through its drop-in.</summary>
    public T Place<T>(Vector3 at) where T : HeroUnit
    {
        var go = Gm.PlaceUnit(Template<T>(), at);
        go.GetComponent<Hero>()!.StopAll(true);
        return go.GetComponent<T>()!;
    }

    /// <summary>The unit aims for a frame, then a projectile of it arrives: its on-hit event, with these draws in [0, 100).</summary>
    public void Hit(HeroUnit unit, params int[] draws)
    {
        Host.Step();
        Random.Ints(100, draws);
        unit.gameObject.GetComponent<Hero>()!.BulletTouchMobEvent();
    }

    /// <summary>Orders the enemies along the road: the first given leads.</summary>
    public void Order(params Mob[] mobs)
    {
        for (var i = 0; i < mobs.Length; i++) mobs[i].posIndex = 100 - i;
        Host.Step();
    }

    public List<Bullet> Shots => Level.bulletsParent!.children.Where(Objects.Alive).Select(c => c.GetComponent<Bullet>()).OfType<Bullet>().ToList();
}
