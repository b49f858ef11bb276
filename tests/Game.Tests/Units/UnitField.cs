using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

/// <summary>Draws from a script per range size; unscripted integer draws give max - 1, floats give min.</summary>
sealed class ScriptedRandom : IRandomSource
{
    readonly Dictionary<int, Queue<int>> ints = [];
    public readonly List<(int Min, int Max)> IntDraws = [];

    public ScriptedRandom Ints(int max, params int[] values)
    {
        if (!ints.TryGetValue(max, out var q)) ints[max] = q = new Queue<int>();
        foreach (var v in values) q.Enqueue(v);
        return this;
    }

    public int Range(int min, int max)
    {
        IntDraws.Add((min, max));
        return ints.TryGetValue(max, out var q) && q.Count > 0 ? q.Dequeue() : max - 1;
    }

    public float Range(float min, float max) => min;
}

/// <summary>
/// A battlefield with a battle controller, a camera and pointer input, and unit templates of two kinds
/// (their content's level tables, the template's hero level) whose shots stay where they are made (so
/// they can be counted). Frames are 0.05 s; draws follow the script.
/// </summary>
sealed class UnitField
{
    public readonly Battlefield Field = new();
    public readonly GameManager Gm;
    public readonly Camera Camera;
    public readonly ScriptedRandom Random = new();

    public UnitField(int stillMobs = 0)
    {
        Host.World.Random = Random;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera = cam.AddComponent<Camera>();
        cam.AddComponent<InputDispatcher>();
        Level.heroesParent = new GameObject("Heroes");
        Gm = new GameObject("GameManager").AddComponent<GameManager>();
        Gm.heroes = [Unit<Joker>("joker"), Unit<Frozen>("frost")];
        Gm.grayScale = Material.Greyscale;
        // Enemies that stay at the teleport and do not die.
        var wave = Battlefield.Wave(stillMobs, life: 1_000_000, speed: 0f);
        // The test enemy's life label would catch the pointer meant for the units.
        wave.mobs[0].GetComponentInChildren<Text>(includeInactive: true)!.raycastTarget = false;
        Field.Begin(wave);
        // Without enemies the waves do not start (an empty wave would win the battle at once).
        Level.startGame = Level.can = stillMobs > 0;
    }

    public HeadlessHost Host => Field.Host;
    public LevelInfo Level => Field.Level;

    public static GameObject Unit<T>(string skin) where T : HeroUnit, new()
    {
        if (Templates.TryGet("Unit " + skin, out var made)) return made;
        var root = Templates.New("Unit " + skin);
        root.AddComponent<WorldSkeleton>().skeletonData = new SkeletonData(skin, new Dictionary<string, float> { ["idle"] = 1f, ["attack"] = 1f });
        root.AddComponent<MeshRenderer>().sortingOrder = 10;
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var kind = HeroKinds.ByName(typeof(T).Name)!;
        var unit = kind.AddTo(root, HeroContent.Load(kind).properties);
        unit.bullet = Shot();
        unit.level = new GameObject("Badge", root).AddComponent<SpriteRenderer>();
        unit.levels = [.. Enumerable.Range(1, 7).Select(i => "rank" + i)];
        root.AddComponent<Hero>();
        return Templates.Register(root);
    }

    static GameObject Shot()
    {
        if (Templates.TryGet("Shot", out var made)) return made;
        var root = Templates.New("Shot");
        root.AddComponent<Bullet>();
        return Templates.Register(root);
    }

    /// <summary>A unit placed on the board as a card places it, at a point.</summary>
    public T Place<T>(Vector3 at, int boardLevel = 1) where T : HeroUnit
    {
        var go = Gm.PlaceUnit(Templates.Get("Unit " + (typeof(T) == typeof(Joker) ? "joker" : "frost")), at);
        var unit = go.GetComponent<T>()!;
        unit.currentHeroLevel = boardLevel;
        go.GetComponent<Hero>()!.StopAll(true);
        return unit;
    }

    public List<Bullet> Shots => Level.bulletsParent!.children.Where(Objects.Alive).Select(c => c.GetComponent<Bullet>()!).ToList();

    public List<HeroUnit> Units => Level.allHeroes.Where(Objects.Alive).Select(h => h.GetComponent<HeroUnit>()!).ToList();

    public Vector2 Screen(Vector3 world) => Camera.WorldToScreenPoint(world);

    /// <summary>Presses a unit, drags it to a point over some frames and lets it go there.</summary>
    public void DragUnit(HeroUnit unit, Vector3 to)
    {
        var from = Screen(unit.transform.position);
        Host.PointerDown(from.X, from.Y);
        var end = Screen(to);
        for (var i = 1; i <= 4; i++)
        {
            var p = Vector2.Lerp(from, end, i / 4f);
            Host.PointerMove(p.X, p.Y);
            Host.Step();
        }
        Host.PointerUp(end.X, end.Y);
    }
}
