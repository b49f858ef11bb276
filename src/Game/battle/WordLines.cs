using System.Globalization;
using Gleamfort.Content;

namespace Gleamfort.Battle;

/// <summary>
/// Reads the game's word files line by line: blank lines and lines starting with "//" are passed over,
/// every other line is split into its words, and a fault names the file and the line.
/// </summary>
public sealed class WordLines(string name, string text)
{
    readonly string[] lines = text.Split('\n');
    int index = -1;

    /// <summary>The current line, trimmed.</summary>
    public string Line { get; private set; } = "";

    /// <summary>The current line's words.</summary>
    public string[] Words { get; private set; } = [];

    /// <summary>Moves to the next line that holds words; false at the end of the file.</summary>
    public bool Next()
    {
        while (++index < lines.Length)
        {
            Line = lines[index].Trim();
            if (Line.Length == 0 || Line.StartsWith("//", StringComparison.Ordinal)) continue;
            Words = Line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return true;
        }
        return false;
    }

    /// <summary>The words of the very next line, blank or not, for blocks read row by row; none past the end.</summary>
    public string[] NextRow() =>
        ++index < lines.Length ? lines[index].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];

    /// <summary>A fault at the current line.</summary>
    public FormatException Bad(string why) => new($"{name} line {index + 1}: {why}");

    /// <summary>The arena a word of the current line names; a number or a list of arenas names none, and is a fault.</summary>
    public Tiles.Arena Arena(string word) => EnumNames.TryRead<Tiles.Arena>(word, out var arena)
        ? arena
        : throw Bad($"\"{word}\" names no arena; the arenas are {string.Join(", ", Enum.GetNames<Tiles.Arena>())}");

    /// <summary>The whole number a word spells in plain digits, or -1.</summary>
    public static int Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
