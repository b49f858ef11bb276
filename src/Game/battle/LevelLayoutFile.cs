namespace Gleamfort.Battle;

/// <summary>What a cell of an authored layout grid is.</summary>
public enum CellKind { Empty, Tile, Road }

/// <summary>
/// One authored layout: 70 cells, the road's start cell (1 to 70), the decoration on empty cells and,
/// once the painter has saved it, the road found for it (cell numbers in walking order).
/// </summary>
public sealed record LayoutVariant(string Name, CellKind[] Cells, int StartCell, string?[] Decor)
{
    public int[]? Road { get; init; }
}

/// <summary>
/// The layouts of one arena level, read from a text file:
/// <code>
/// arena IceValley
/// level 3
/// variant A
/// decor p decor_pine        (a letter on an empty cell puts this piece there)
/// grid                      (10 rows of 7 cells: T tile, # road, S road start, . empty)
/// road 4 11 18 19 20        (optional, after its grid: the road found, as cell numbers in walking order)
/// </code>
/// Lines starting with "//" are comments.
/// </summary>
public sealed record LevelLayoutFile(string Name, Tiles.Arena Arena, int Level, IReadOnlyList<LayoutVariant> Variants)
{
    public static LevelLayoutFile Parse(string name, string text)
    {
        var reader = new WordLines(name, text);
        Tiles.Arena? arena = null;
        int? level = null;
        var variants = new List<LayoutVariant>();
        string? variant = null;
        var decor = new Dictionary<char, string>();
        while (reader.Next())
        {
            var words = reader.Words;
            switch (words[0])
            {
                case "arena" when words.Length == 2:
                    arena = reader.Arena(words[1]);
                    break;
                case "level" when words.Length == 2 && WordLines.Number(words[1]) is >= 0 and var l:
                    level = l;
                    break;
                case "variant" when words.Length == 2:
                    variant = words[1];
                    decor.Clear();
                    break;
                case "decor" when words.Length == 3 && words[1].Length == 1 && char.IsAsciiLetterLower(words[1][0]):
                    decor[words[1][0]] = words[2];
                    break;
                case "grid" when words.Length == 1:
                    if (variant is null) throw reader.Bad("a grid needs a variant line before it");
                    variants.Add(ReadGrid(variant, reader, decor));
                    variant = null;
                    break;
                case "road" when words.Length >= 2:
                    if (variant is not null || variants.Count == 0 || variants[^1].Road is not null)
                        throw reader.Bad("a road line follows its variant's grid");
                    variants[^1] = variants[^1] with { Road = ReadRoad(variants[^1], words, reader) };
                    break;
                default:
                    throw reader.Bad($"cannot read \"{reader.Line}\"");
            }
        }
        if (arena is null || level is null) throw new FormatException($"{name}: needs an arena and a level line");
        if (variants.Count == 0) throw new FormatException($"{name}: has no variant");
        return new LevelLayoutFile(name, arena.Value, level.Value, variants);
    }

    static LayoutVariant ReadGrid(string variant, WordLines reader, Dictionary<char, string> decor)
    {
        var cells = new CellKind[MapSorter.CellCount];
        var pieces = new string?[MapSorter.CellCount];
        var start = 0;
        for (var row = 0; row < MapSorter.Rows; row++)
        {
            var marks = reader.NextRow();
            if (marks.Length != MapSorter.Columns || marks.Any(m => m.Length != 1))
                throw reader.Bad($"a grid row holds {MapSorter.Columns} cells separated by blanks");
            for (var column = 0; column < MapSorter.Columns; column++)
            {
                var cell = MapSorter.Columns * row + column;
                var mark = marks[column][0];
                switch (mark)
                {
                    case 'T': cells[cell] = CellKind.Tile; break;
                    case '#': cells[cell] = CellKind.Road; break;
                    case 'S':
                        if (start != 0) throw reader.Bad("a grid has one start cell");
                        cells[cell] = CellKind.Road;
                        start = cell + 1;
                        break;
                    case '.': break;
                    default:
                        pieces[cell] = decor.TryGetValue(mark, out var piece) ? piece : throw reader.Bad($"no decor line for '{mark}'");
                        break;
                }
            }
        }
        if (start == 0) throw reader.Bad("the grid has no start cell S");
        return new LayoutVariant(variant, cells, start, pieces);
    }

    static int[] ReadRoad(LayoutVariant v, string[] words, WordLines reader)
    {
        var road = new int[words.Length - 1];
        for (var k = 0; k < road.Length; k++)
            if ((road[k] = WordLines.Number(words[k + 1])) < 0)
                throw reader.Bad($"the road holds cell numbers, not \"{words[k + 1]}\"");
        return RoadProblem(v, road) is { } problem ? throw reader.Bad(problem) : road;
    }

    /// <summary>Why a road cannot be this layout's: null when it walks from the start over road cells, one step at a time.</summary>
    public static string? RoadProblem(LayoutVariant v, IReadOnlyList<int> road)
    {
        if (road.Count == 0 || road[0] != v.StartCell) return $"the road starts at its start cell {v.StartCell}";
        for (var k = 0; k < road.Count; k++)
        {
            var n = road[k];
            if (n is < 1 or > MapSorter.CellCount) return $"cell {n} is outside 1 to {MapSorter.CellCount}";
            if (v.Cells[n - 1] != CellKind.Road) return $"the road runs over cell {n}, which is no road cell";
            if (road.Take(k).Contains(n)) return $"the road walks cell {n} twice: it runs in a ring";
            if (k > 0 && !Neighbours(road[k - 1], n)) return $"cells {road[k - 1]} and {n} of the road are not side by side";
        }
        return null;
    }

    static bool Neighbours(int a, int b)
    {
        var (ra, ca, rb, cb) = ((a - 1) / MapSorter.Columns, (a - 1) % MapSorter.Columns, (b - 1) / MapSorter.Columns, (b - 1) % MapSorter.Columns);
        return Math.Abs(ra - rb) + Math.Abs(ca - cb) == 1;
    }
}
