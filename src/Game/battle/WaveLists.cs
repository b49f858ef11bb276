/*
 * Turns the arena wave files into lists of Mobs records keyed by arena and level. Load fetches the
 * enemy templates once and passes each file through Read, which holds the current arena and level
 * as it walks the lines and hands each wave line to Wave. Wave fills a record pair by pair, using
 * Enemies for names and Count for numbers. An unreadable line stops the load with an exception, so
 * order matters: arena, then level, then its waves.
 */
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The wave lists of every arena level, read from "waves/" + arena + ".txt":
/// <code>
/// arena IceValley
/// level 3
/// wave mobs imp,wolf count 8 life 400 mini icetroll minis 2 minilife 2400 boss icewitch bosslife 9000
/// </code>
/// One "wave" line per wave, in order; every word pair after it is optional. Lines starting with "//"
/// are comments. Enemy names are those of <see cref="EnemyTemplates"/>.
/// </summary>
public static class WaveLists
{
    public static IReadOnlyList<string> Files => ContentFiles.List("waves");

    /// <summary>Every arena level's waves (records made afresh at each call).</summary>
    public static Dictionary<(Tiles.Arena arena, int level), List<Mobs>> Load()
    {
        var enemies = EnemyTemplates.Load();
        // One dictionary is shared by all the files, so a level repeated in a second file is
        // caught as well as one repeated within a file.
        var lists = new Dictionary<(Tiles.Arena, int), List<Mobs>>();
        foreach (var file in Files) Read(file, ContentFiles.Read(file), enemies, lists);
        return lists;
    }

    public static void Read(string name, string text, Dictionary<string, GameObject> enemies,
        Dictionary<(Tiles.Arena, int), List<Mobs>> into)
    {
        var reader = new WordLines(name, text);
        // Both start empty for each file, so a level line before an arena line, or a wave line
        // before a level line, falls to the default case and is a fault.
        Tiles.Arena? arena = null;
        List<Mobs>? waves = null;
        while (reader.Next())
        {
            var words = reader.Words;
            switch (words[0])
            {
                case "arena" when words.Length == 2:
                    arena = reader.Arena(words[1]);
                    break;
                // Number gives -1 for anything but plain digits, so "level x" and "level 0" both
                // miss this case and end in the default fault.
                case "level" when words.Length == 2 && arena is not null && WordLines.Number(words[1]) is >= 1 and var l:
                    waves = [];
                    // The list goes in while still empty and the wave lines below fill that same
                    // list; a level without waves therefore stays in with an empty list.
                    if (!into.TryAdd((arena.Value, l), waves)) throw reader.Bad($"level {l} comes twice");
                    break;
                case "wave" when waves is not null:
                    waves.Add(Wave(words, enemies, reader.Bad));
                    break;
                default:
                    throw reader.Bad($"cannot read \"{reader.Line}\"");
            }
        }
    }

    static Mobs Wave(string[] words, Dictionary<string, GameObject> enemies, Func<string, Exception> bad)
    {
        // The word "wave" itself is counted, so complete pairs give an odd length: "wave mobs imp
        // count 8" has 5 words, read at i = 1 and 3. This also keeps words[i + 1] in range.
        if (words.Length % 2 == 0) throw bad("a wave line holds pairs of a word and its value");
        var w = new Mobs { yant = string.Join(' ', words[1..]) };
        for (var i = 1; i < words.Length; i += 2)
        {
            var value = words[i + 1];
            switch (words[i])
            {
                case "mobs": w.mobs = Enemies(value, "mob", enemies, bad); w.mob = true; break;
                case "count": w.mobsCount = Count(value, bad); break;
                case "life": w.MobLife = Count(value, bad); break;
                case "mini": w.miniBosss = Enemies(value, "miniBoss", enemies, bad); w.miniBoss = true; break;
                case "minis": w.miniBossCount = Count(value, bad); break;
                case "minilife": w.miniBossLife = Count(value, bad); break;
                // Single holds the wave to one boss: a comma list of two valid names throws.
                case "boss": w.BOSSS = Enemies(value, "boss", enemies, bad).Single(); w.BOSS = true; break;
                case "bosslife": w.bossLife = Count(value, bad); break;
                default: throw bad($"no such wave word \"{words[i]}\"");
            }
        }
        // Counts and lives alone make no wave; a bare "wave" line passes the pair check and is
        // refused here.
        if (!w.mob && !w.miniBoss && !w.BOSS) throw bad("a wave needs enemies");
        return w;
    }

    /// <summary>
    /// A name must be both known and of the asked kind. ToArray runs the lookups at once, so a
    /// fault is raised while the reader still stands on the wave's line. A name given twice yields
    /// two entries.
    /// </summary>
    static GameObject[] Enemies(string names, string kind, Dictionary<string, GameObject> enemies, Func<string, Exception> bad) =>
        names.Split(',').Select(n => enemies.TryGetValue(n, out var t) && EnemyTemplates.IsOfClass(t, kind)
            ? t : throw bad($"\"{n}\" is no {kind} of {EnemyTemplates.File}")).ToArray();

    /// <summary>
    /// Signs, fractions and numbers too large for an int come back from Number as -1, so they fail
    /// here just as 0 does.
    /// </summary>
    static int Count(string value, Func<string, Exception> bad) =>
        WordLines.Number(value) is >= 1 and var n ? n : throw bad($"\"{value}\" is not a whole number above 0");
}
