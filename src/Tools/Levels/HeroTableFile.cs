using System.Globalization;
using System.Text;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Tools.Levels;

/// <summary>
/// A hero kind's content file with its level table written anew: the rows between the line
/// <c>"properties": [</c> and its closing <c>]</c>, one record a line, its fields in the record's order
/// (the cards, the statistics as the file's step rules list them, the gold, the critical bonus, the
/// level); every other line stays as it was.
/// </summary>
public static class HeroTableFile
{
    const string Opening = "  \"properties\": [";
    const string Closing = "  ]";

    public static string WithTable(string text, IReadOnlyList<LevelRecord> table, IReadOnlyList<string> stats, string file)
    {
        var newLine = text.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var lines = text.Split(newLine);
        var open = Array.IndexOf(lines, Opening);
        var close = open < 0 ? -1 : Array.IndexOf(lines, Closing, open);
        if (close < 0) throw new FormatException($"{file}: no line {Opening.Trim()} with its closing {Closing.Trim()}");
        string[] fields = ["howMuchCards", .. stats, "upgradePrice", "criticalAdd", "level"];
        var rows = table.Select((r, i) => "    " + Row(r, fields) + (i < table.Count - 1 ? "," : ""));
        return string.Join(newLine, [.. lines[..(open + 1)], .. rows, .. lines[close..]]);
    }

    static string Row(LevelRecord record, string[] fields)
    {
        var row = new StringBuilder("{");
        foreach (var field in fields)
        {
            if (row.Length > 1) row.Append(", ");
            var value = RecordFields.Read(record, field);
            row.Append('"').Append(field).Append("\": ")
                .Append(RecordFields.IsFloat(record.GetType(), field) ? value.ToString(CultureInfo.InvariantCulture) : ((int)value).ToString(CultureInfo.InvariantCulture));
        }
        return row.Append('}').ToString();
    }
}
