using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Gleamfort.Tools.Levels;

/// <summary>
/// A hero kind's content file with its level table written anew: the rows between the line
/// <c>"properties": [</c> and its closing <c>]</c>, one record a line; every other line stays as it was.
/// </summary>
public static class HeroTableFile
{
    const string Opening = "  \"properties\": [";
    const string Closing = "  ]";
    static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>The kind's rarity, 0 to 3, as its content file names it.</summary>
    public static int Rarity(string text, string file)
    {
        var name = (JsonNode.Parse(text) as JsonObject)?["rarity"]?.GetValue<string>() ?? "";
        var rarity = Array.IndexOf(RarityNames, name);
        return rarity >= 0 ? rarity : throw new FormatException($"{file}: the rarity \"{name}\" is none of {string.Join(", ", RarityNames)}");
    }

    public static string WithTable(string text, IReadOnlyList<GeneratedRecord> table, string file)
    {
        var newLine = text.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var lines = text.Split(newLine);
        var open = Array.IndexOf(lines, Opening);
        var close = open < 0 ? -1 : Array.IndexOf(lines, Closing, open);
        if (close < 0) throw new FormatException($"{file}: no line {Opening.Trim()} with its closing {Closing.Trim()}");
        var rows = table.Select((r, i) => "    " + Row(r) + (i < table.Count - 1 ? "," : ""));
        return string.Join(newLine, [.. lines[..(open + 1)], .. rows, .. lines[close..]]);
    }

    static string Row(GeneratedRecord record)
    {
        var row = new StringBuilder("{");
        foreach (var (field, value, isFloat) in record.Fields)
        {
            if (row.Length > 1) row.Append(", ");
            row.Append('"').Append(field).Append("\": ")
                .Append(isFloat ? value.ToString(CultureInfo.InvariantCulture) : ((int)value).ToString(CultureInfo.InvariantCulture));
        }
        return row.Append('}').ToString();
    }
}
