/*
 * Turns a parsed level layout back into text that LevelLayoutFile.Parse accepts. Write goes
 * variant by variant, first asking Letters for one mark per decoration piece, then using that same
 * table for both the decor lines and the grid cells. The order of lines matters: Parse needs decor
 * before the grid that uses it, and road after it.
 */
using System.Text;

namespace Gleamfort.Battle;

/// <summary>Writes a layout file in the form <see cref="LevelLayoutFile"/> reads.</summary>
public static class LevelLayoutText
{
    /// <summary>The file's text; <paramref name="header"/> comment lines (with their "//") come first.</summary>
    public static string Write(LevelLayoutFile file, IEnumerable<string> header)
    {
        var text = new StringBuilder();
        foreach (var line in header) text.Append(line).Append('\n');
        text.Append("arena ").Append(file.Arena).Append('\n');
        text.Append("level ").Append(file.Level).Append('\n');
        foreach (var v in file.Variants)
        {
            text.Append("\nvariant ").Append(v.Name).Append('\n');
            // Letters are chosen afresh for each variant, since Parse forgets its decor table at
            // every variant line.
            var letters = Letters(v.Decor);
            foreach (var (piece, letter) in letters) text.Append("decor ").Append(letter).Append(' ').Append(piece).Append('\n');
            text.Append("grid\n");
            for (var row = 0; row < MapSorter.Rows; row++)
            {
                var marks = new string[MapSorter.Columns];
                for (var column = 0; column < MapSorter.Columns; column++)
                {
                    var i = MapSorter.Columns * row + column;
                    marks[column] = v.Cells[i] switch
                    {
                        CellKind.Tile => "T",
                        CellKind.Road => i + 1 == v.StartCell ? "S" : "#",
                        _ => v.Decor[i] is { } piece ? letters[piece].ToString() : ".",
                    };
                }
                text.Append(string.Join(' ', marks)).Append('\n');
            }
            if (v.Road is { } road) text.Append("road ").Append(string.Join(' ', road)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>One lower-case letter per piece, in order of first use: the first letter of its last word when free.</summary>
    static Dictionary<string, char> Letters(string?[] decor)
    {
        var letters = new Dictionary<string, char>(StringComparer.Ordinal);
        foreach (var piece in decor)
        {
            if (piece is null || letters.ContainsKey(piece)) continue;
            // Without this check a 27th piece would find no free letter below.
            if (letters.Count == 26) throw new FormatException("a variant holds at most 26 kinds of decoration");
            var word = piece[(piece.LastIndexOf('_') + 1)..];
            var wanted = word.Length > 0 && char.IsAsciiLetterLower(word[0]) ? word[0] : 'a';
            // Tries the wanted letter, then the following ones, wrapping from z to a: decor_pine
            // gets p, and a later decor_palm gets q.
            var letter = Enumerable.Range(0, 26).Select(k => (char)('a' + (wanted - 'a' + k) % 26))
                .First(c => !letters.ContainsValue(c));
            letters[piece] = letter;
        }
        return letters;
    }
}
