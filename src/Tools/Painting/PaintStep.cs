using System.Globalization;

namespace Gleamfort.Tools.Painting;

/// <summary>
/// One operation of a paint command line: its word, the cells it names (or the wave number), and a
/// decoration piece or the words of a wave.
/// </summary>
public sealed record PaintStep(string Op, IReadOnlyList<int> Cells, string? Text)
{
    /// <summary>Operation word, what follows it, and what it does (for the usage text).</summary>
    public static readonly (string Op, string Args, string Help)[] Ops =
    [
        ("tile", "CELL...", "paint placement tiles"),
        ("road", "CELL...", "paint road cells (their road pieces follow the neighbours)"),
        ("empty", "CELL...", "paint empty cells"),
        ("start", "CELL", "make the cell the road's start and find the road from it"),
        ("find-road", "", "find the road again from its start cell"),
        ("decor", "PIECE CELL...", "put a decoration piece of the arena on empty cells"),
        ("undecor", "CELL...", "take the decoration off cells"),
        ("clear-decor", "", "take off all decoration"),
        ("clear-all", "", "empty every cell, no decoration, no start"),
        ("wave-add", "[\"WAVE\"]", "append a wave, e.g. \"mobs imp,wolf count 8 life 400 boss icewitch bosslife 9000\""),
        ("wave-set", "N \"WAVE\"", "replace wave N (from 1)"),
        ("wave-remove", "", "remove the last wave"),
        ("show", "", "print the board, and the decoration piece put last with the cells it stands on"),
        ("cancel", "", "cancel the save: the operations run and show, no file is written"),
    ];

    /// <summary>Reads the operations; a fault names the word that is wrong and nothing is applied.</summary>
    public static List<PaintStep> Parse(IReadOnlyList<string> words)
    {
        var steps = new List<PaintStep>();
        var k = 0;
        while (k < words.Count)
        {
            var op = words[k++];
            var known = Array.FindIndex(Ops, o => o.Op == op);
            if (known < 0) throw Unknown(op);
            var args = Ops[known].Args;
            bool Next() => k < words.Count && !IsOp(words[k]);
            string? text = null;
            var cells = new List<int>();
            if (args.StartsWith("PIECE", StringComparison.Ordinal))
            {
                if (!Next()) throw new PaintError($"{op} needs a piece name before its cells");
                text = words[k++];
            }
            if (args.StartsWith("N ", StringComparison.Ordinal))
            {
                var n = Next() ? Number(words[k++]) : null;
                cells.Add(n is >= 1 ? n.Value : throw new PaintError($"{op} needs a wave number from 1"));
            }
            if (args.Contains("WAVE", StringComparison.Ordinal))
            {
                if (Next()) text = words[k++];
                else if (!args.StartsWith('[')) throw new PaintError($"{op} needs the words of a wave in quotes");
            }
            else
                while (Next())
                {
                    var word = words[k++];
                    cells.Add(word.Any(char.IsAsciiDigit) ? Cell(word) : throw Unknown(word));
                }
            if (args.Length == 0 && (cells.Count > 0 || text is not null)) throw new PaintError($"{op} takes nothing after it");
            if (args.EndsWith("CELL...", StringComparison.Ordinal) && cells.Count == 0) throw new PaintError($"{op} needs at least one cell");
            if (args == "CELL" && cells.Count != 1) throw new PaintError($"{op} needs exactly one cell");
            steps.Add(new PaintStep(op, cells, text));
        }
        if (steps.Count == 0) throw new PaintError("no operation given");
        return steps;
    }

    static PaintError Unknown(string op) =>
        new($"unknown operation \"{op}\"; the operations are {string.Join(", ", Ops.Select(o => o.Op))}");

    static bool IsOp(string word) => Array.Exists(Ops, o => o.Op == word);

    /// <summary>A cell: its number 1 to 70 (rows of 7 from the top left), "column,row" counted from 1, or the name of its
    /// button on the painter, "a1" to "a70".</summary>
    public static int Cell(string word)
    {
        const string board = "the board has 7 columns and 10 rows: cells 1 to 70, column,row from 1,1 to 7,10, or buttons a1 to a70";
        if (Draw.CellButton(word) is > 0 and var button) return button;
        var parts = word.Split(',');
        if (parts.Length == 1 && Number(parts[0]) is { } n)
            return n is >= 1 and <= 70 ? n : throw new PaintError($"cell {word} is outside the board; {board}");
        if (parts.Length == 2 && Number(parts[0]) is { } column && Number(parts[1]) is { } row)
            return column is >= 1 and <= 7 && row is >= 1 and <= 10
                ? 7 * (row - 1) + column
                : throw new PaintError($"cell {word} is outside the board; {board}");
        throw new PaintError($"\"{word}\" is not a cell; {board}");
    }

    static int? Number(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
}

/// <summary>A paint command that cannot be carried out; the file stays as it was.</summary>
public sealed class PaintError(string message) : Exception(message);
