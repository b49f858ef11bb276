using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// A battle screen for tests: a board whose road runs down column 4 from the top, a wave controller
/// with the given waves, test enemies and a castle. Frames are 0.05 s, so timings fall on frames.
/// </summary>
sealed class Battlefield
{
    public readonly HeadlessHost Host;
    public readonly LevelInfo Level;
    public readonly MapSorter Board;
    public readonly GameObject Explosion;

    /// <summary>Makes the world; the waves come with <see cref="Begin"/>, once templates can be made.</summary>
    public Battlefield(int seed = 1)
    {
        Host = new HeadlessHost(seed) { FrameDelta = 0.05 };
        var layout = Objects.CopyInPlace(LevelLayouts.Build("Level test",
            Boards.Variant(4, 4, 11, 18, 25, 32, 39, 46, 53, 60, 67), ArenaSkins.Load()[Tiles.Arena.BloomingMeadows]));
        Board = layout.GetComponentInChildren<MapSorter>()!;
        Explosion = Templates.New("Boom");
        Level = new GameObject("LevelInfo", layout).AddComponent<LevelInfo>();
        Level.mapSorter = Board;
        Level.mobsParent = new GameObject("Mobs", layout);
        Level.bulletsParent = new GameObject("Bullets", layout);
        Level.canvasParent = new GameObject("Numbers", layout);
        Level.canvasFoldOut = DamageNumbers.Normal;
        Level.canvasFoldOutCritical = DamageNumbers.Critical;
        Level.mobExplosion = Explosion;
        Level.mobCastleDam = 1;
        Level.miniBossCastleDam = 3;
        Level.bossCastleDam = 10;
    }

    /// <summary>The controller's start with these waves, then what the start button does.</summary>
    public Battlefield Begin(params Mobs[] waves)
    {
        Level.waveCount = [.. waves];
        Level.Waves = waves.Length;
        Host.Step();
        Level.startGame = true;
        Level.can = true;
        return this;
    }

    public void Run(double seconds) => Host.RunSeconds(seconds);

    public List<Mob> Mobs => Level.allMobs.Select(m => m.GetComponent<Mob>()!).ToList();

    /// <summary>Every enemy in the screen, listed or not, in making order.</summary>
    public List<Mob> AllEnemies =>
        Level.mobsParent!.children.Where(Objects.Alive).Select(c => c.GetComponent<Mob>()).OfType<Mob>().ToList();

    public static GameObject Enemy(string name = "slime", float speed = 1f, string tag = "Untagged",
        BossName bossName = BossName.Azog, float attack1Interval = 0f, float attackClip = 1.2f,
        int mobCount = 0, int mobLife = 10, GameObject[]? minions = null)
    {
        if (Templates.TryGet("Enemy " + name, out var made)) return made;
        var root = Templates.New("Enemy " + name);
        root.tag = tag;
        root.AddComponent<WorldSkeleton>().skeletonData = new SkeletonData("mob_" + name,
            new Dictionary<string, float> { ["idle"] = 1f, ["walk"] = 1f, ["attack1"] = attackClip });
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        var mob = root.AddComponent<Mob>();
        mob.speed = speed;
        mob.bossName = bossName;
        mob.attack1Interval = attack1Interval;
        mob.mobCount = mobCount;
        mob.mobLife = mobLife;
        mob.mobs = minions ?? [];
        // The life label on its plate over the head, the enemy's tag, as the game's enemies carry it.
        var plate = Ui.New("Plate", root.transform, 170, 56);
        plate.transform.localPosition = new Vector3(0, 0.45f, 0);
        plate.transform.localScale = new Vector3(0.005f, 0.005f, 1);
        plate.AddComponent<Canvas>().renderMode = CanvasMode.WorldSpace;
        mob.lifeText = Ui.Add<Text>("Life", plate.transform, 166, 56);
        mob.lifeText.fontSize = 40;
        var board = root.AddComponent<BoardTag>();
        (board.plate, board.life) = (plate.transform, mob.lifeText);
        return Templates.Register(root);
    }

    /// <summary>An enemy with its life text on a plate over its head and no board tag of its own: it gets one on its first hit.</summary>
    public static GameObject Untagged(string name = "untagged", float speed = 0f)
    {
        var template = Enemy(name, speed);
        if (template.GetComponent<BoardTag>() is { } tag) Objects.DestroyNow(tag);
        return template;
    }

    public static Mobs Wave(int count = 3, int life = 100, GameObject? boss = null, int bossLife = 1000,
        GameObject? miniBoss = null, int miniBosses = 0, int miniBossLife = 500, float speed = 1f) => new()
    {
        mob = count > 0,
        mobsCount = count,
        MobLife = life,
        mobs = [Enemy(speed: speed)],
        BOSS = boss is not null,
        BOSSS = boss,
        bossLife = bossLife,
        miniBoss = miniBoss is not null,
        miniBosss = miniBoss is null ? [] : [miniBoss],
        miniBossCount = miniBosses,
        miniBossLife = miniBossLife,
    };

    /// <summary>A castle the enemies can touch.</summary>
    public GameObject Castle() => new("Castle") { tag = Mob.CastleTag };

    public Vector3 RoadPoint(int i) => Board.wayPositions[i];
}
