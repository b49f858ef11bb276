/*
 * Builds the enemy templates in two passes: the first fetches or makes one for each entry, the
 * second links summoners to their minions, since an entry may name an enemy listed after it.
 * Finished templates are registered under a prefixed name, so a later load parses the file again
 * but hands out the same objects. Building checks the values as it goes, and a bad entry ends the
 * whole load with a FormatException that names it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The enemy, mini-boss and boss templates, read from "enemies.json": a skeleton with its three clips,
/// a sprite, a life label over the head and the enemy's walking and attack values.
/// </summary>
public static class EnemyTemplates
{
    public const string File = "enemies.json";
    const string Prefix = "Enemy ";
    static readonly string[] Classes = ["mob", "miniBoss", "boss"];

    /// <summary>Every template by its authored name (made once, then reused).</summary>
    public static Dictionary<string, GameObject> Load()
    {
        var o = Json.ParseObject(ContentFiles.Read(File));
        var made = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var (name, node) in o)
        {
            // Keys starting with "//" are notes in the JSON, not enemies.
            if (name.StartsWith("//", StringComparison.Ordinal)) continue;
            var entry = node as JsonObject ?? throw new FormatException($"{File}: {name} is not an object");
            // The registry key carries the prefix while this dictionary uses the bare name, which
            // is how minion lists refer to enemies.
            made[name] = Templates.TryGet(Prefix + name, out var t) ? t : Templates.Register(Build(name, entry));
        }
        foreach (var (name, node) in o)
        {
            // Notes got no template in the first pass, so looking one up below would throw.
            if (name.StartsWith("//", StringComparison.Ordinal)) continue;
            var mob = made[name].GetComponent<Mob>()!;
            // A template linked by an earlier load keeps its minions. The cast holds because the
            // first pass threw on any entry that is not an object.
            if (mob.mobs.Length == 0) mob.mobs = Minions(name, (JsonObject)node!, made);
        }
        return made;
    }

    /// <summary>
    /// No "minions" array means no minions. Each listed name must be a template of class "mob", so
    /// a boss cannot summon another boss; a name listed twice gives two entries.
    /// </summary>
    static GameObject[] Minions(string name, JsonObject entry, Dictionary<string, GameObject> made) =>
        entry["minions"] is JsonArray a
            ? a.Select(n => n?.GetValue<string>() is { } m && made.TryGetValue(m, out var t) && IsOfClass(t, "mob")
                ? t : throw new FormatException($"{File}: {name} summons {n}, which is no regular enemy")).ToArray()
            : [];

    /// <summary>True when a template is of the class "mob", "miniBoss" or "boss".</summary>
    public static bool IsOfClass(GameObject template, string kind) => kind switch
    {
        "boss" => template.CompareTag(Mob.BossTag),
        "miniBoss" => template.CompareTag(Mob.MiniBossTag),
        _ => !template.CompareTag(Mob.BossTag) && !template.CompareTag(Mob.MiniBossTag),
    };

    static GameObject Build(string name, JsonObject e)
    {
        var kind = e.GetString("class");
        // Checked before the switches below, whose default arms would take a misspelt class for a
        // regular enemy.
        if (Array.IndexOf(Classes, kind) < 0) throw new FormatException($"{File}: {name} has no class mob, miniBoss or boss");
        var sprite = e.GetString("sprite");
        if (sprite.Length == 0) throw new FormatException($"{File}: {name} has no sprite");
        var root = Templates.New(Prefix + name);
        // The tag is the only record of the class on the template: IsOfClass reads it back.
        root.tag = kind switch { "boss" => Mob.BossTag, "miniBoss" => Mob.MiniBossTag, _ => "Untagged" };
        // Collider, effect positions and label height all scale from this: a boss at 1.1 gets a
        // collider 0.66 wide and its label 0.825 above the root.
        var size = kind switch { "boss" => 1.1f, "miniBoss" => 0.85f, _ => 0.6f };
        var look = root.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.size = new Vector2(size, size);
        look.sortingOrder = 10;
        root.AddComponent<BoxCollider2D>().size = new Vector2(size * 0.6f, size * 0.6f);
        var skeleton = root.AddComponent<WorldSkeleton>();
        skeleton.skeletonData = new SkeletonData(sprite, Clips(name, e));
        var mob = root.AddComponent<Mob>();
        mob.speed = e.GetFloat("speed");
        if (mob.speed <= 0) throw new FormatException($"{File}: {name} needs a speed above 0");
        mob.attack1Interval = e.GetFloat("attack1Interval");
        mob.mobCount = e.GetInt("mobCount");
        mob.mobLife = e.GetInt("mobLife");
        // TryParse also accepts numbers, so IsDefined is needed to turn away one that matches no
        // member.
        if (Enum.TryParse<BossName>(e.GetString("bossName", nameof(BossName.Azog)), out var boss) && Enum.IsDefined(boss))
            mob.bossName = boss;
        else throw new FormatException($"{File}: {name} has an unknown boss name");
        mob.icePosition = new Vector3(0, size * 0.2f, 0);
        mob.centerPosition = new Vector3(0, size * 0.4f, 0);
        mob.armourPosition = new Vector3(0, size * 0.6f, 0);
        mob.lifeText = LifeLabel(root, size);
        return root;
    }

    static Dictionary<string, float> Clips(string name, JsonObject e)
    {
        var clips = e["clips"] as JsonObject ?? throw new FormatException($"{File}: {name} has no clips");
        var d = new Dictionary<string, float>(StringComparer.Ordinal);
        // All three clips are required with a length above zero; other clips in the entry are
        // ignored.
        foreach (var clip in new[] { "idle", "walk", "attack1" })
            d[clip] = clips.GetFloat(clip) is > 0 and var s ? s : throw new FormatException($"{File}: {name} needs a length for its {clip} clip");
        return d;
    }

    /// <summary>Life labels draw over every enemy and under the damage numbers.</summary>
    public const int LifeOrder = 40;

    /// <summary>
    /// A small world canvas over the head with the life text on its own dark plate: the enemy's tag, which the
    /// board's layout keeps clear of the other enemies' tags and numbers.
    /// </summary>
    static Text LifeLabel(GameObject root, float size)
    {
        // Canvas units: at the 0.005 scale below, the plate measures 0.85 by 0.28 in the root's
        // space, the same for every class.
        const float W = 170, H = 56;
        var canvasObject = Ui.New("Life", root.transform, W, H);
        canvasObject.transform.localPosition = new Vector3(0, size * 0.75f, 0);
        canvasObject.transform.localScale = new Vector3(0.005f, 0.005f, 1);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = CanvasMode.WorldSpace;
        canvas.sortingOrder = LifeOrder;
        var plate = Ui.Add<Image>("Plate", canvasObject.transform, W, H);
        plate.sprite = "life_plate";
        // Neither plate nor text takes pointer hits, so the label does not block presses on what
        // lies beneath.
        plate.raycastTarget = false;
        var label = Ui.Add<Text>("LifeText", canvasObject.transform, W - 4, H);
        label.fontSize = 40;
        label.raycastTarget = false;
        label.gameObject.AddComponent<Outline>();
        // The tag gets the canvas transform, not the plate image's, so moving it carries plate and
        // text together.
        var tag = root.AddComponent<BoardTag>();
        (tag.plate, tag.life) = (canvasObject.transform, label);
        return label;
    }
}
