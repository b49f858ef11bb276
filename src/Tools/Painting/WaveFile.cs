using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tools.Painting;

/// <summary>
/// The wave list of one arena level inside its arena's wave file ("waves/ARENA.txt" beside the levels
/// folder): read into wave records, and written back by replacing only that level's wave lines (with the file's own line ends).
/// </summary>
public sealed class WaveFile(string path, Tiles.Arena arena, int level)
{
    const string EnemyPrefix = "Enemy ";
    public string Path => path;

    public static WaveFile Beside(string levelFile, Tiles.Arena arena, int level) =>
        new(System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(levelFile))!, "..", "waves", arena + ".txt")),
            arena, level);

    public List<Mobs> Read()
    {
        if (!File.Exists(path)) throw new PaintError($"no wave file {path}");
        var lists = new Dictionary<(Tiles.Arena, int), List<Mobs>>();
        try { WaveLists.Read(System.IO.Path.GetFileName(path), LineEnds.Plain(TextFiles.ReadWhole(path, PaintCommand.MostBytes)), EnemyTemplates.Load(), lists); }
        catch (FormatException e) { throw new PaintError(e.Message); }
        return lists.TryGetValue((arena, level), out var waves) ? waves : throw new PaintError($"{path} has no level {level}");
    }

    /// <summary>The most enemies a wave spawns of each group: a count beyond it is a slip of the keyboard.</summary>
    static readonly (string Word, Func<Mobs, int> Count, int Most)[] CountBounds =
    [
        ("count", w => w.mobsCount, 100),
        ("minis", w => w.miniBossCount, 20),
    ];

    /// <summary>One wave from the words of a wave line ("mobs imp count 5 life 220 ...").</summary>
    public Mobs Parse(string words)
    {
        var lists = new Dictionary<(Tiles.Arena, int), List<Mobs>>();
        try { WaveLists.Read("wave", $"arena {arena}\nlevel 1\nwave {words}", EnemyTemplates.Load(), lists); }
        catch (FormatException e) { throw new PaintError(e.Message.Replace("wave line 3: ", "wave \"" + words + "\": ")); }
        var wave = lists[(arena, 1)][0];
        foreach (var (word, count, most) in CountBounds)
            if (count(wave) > most)
                throw new PaintError($"wave \"{words}\": {word} takes a whole number from 1 to {most}, not {count(wave)}");
        return wave;
    }

    /// <summary>The words of a wave line for a record.</summary>
    public static string Line(Mobs w)
    {
        static string Names(IEnumerable<GameObject?> t) => string.Join(',', t.Select(g => g!.name[EnemyPrefix.Length..]));
        var words = new List<string>();
        if (w.mob) words.Add($"mobs {Names(w.mobs)} count {w.mobsCount} life {w.MobLife}");
        if (w.miniBoss) words.Add($"mini {Names(w.miniBosss)} minis {w.miniBossCount} minilife {w.miniBossLife}");
        if (w.BOSS && w.BOSSS is not null) words.Add($"boss {Names([w.BOSSS])} bosslife {w.bossLife}");
        return string.Join(' ', words);
    }

    /// <summary>The file's text with this level's wave lines replaced; everything else kept as it stands.</summary>
    public string Rewrite(IReadOnlyList<Mobs> waves)
    {
        var original = TextFiles.ReadWhole(path, PaintCommand.MostBytes);
        var lines = LineEnds.Plain(original).Split('\n').ToList();
        var (from, to) = Section(lines);
        var at = lines.FindIndex(from, to - from, IsWave);
        if (at < 0) at = from;
        for (var i = to - 1; i >= from; i--) if (IsWave(lines[i])) lines.RemoveAt(i);
        lines.InsertRange(at, waves.Select(w => "wave " + Line(w)));
        return LineEnds.Like(original, string.Join('\n', lines));
    }

    /// <summary>The lines after "level N" up to the next level line.</summary>
    (int From, int To) Section(List<string> lines)
    {
        var start = lines.FindIndex(l => Words(l) is ["level", var n] && n == level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (start < 0) throw new PaintError($"{path} has no level {level}");
        var end = lines.FindIndex(start + 1, l => Words(l) is ["level", ..]);
        return (start + 1, end < 0 ? lines.Count : end);
    }

    static bool IsWave(string line) => Words(line) is ["wave", ..];
    static string[] Words(string line) => line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
