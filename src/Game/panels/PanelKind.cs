using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Panels;

/// <summary>
/// A hero kind's panel, from the kind's content: its level-up rows in the order the level-up screen
/// makes them ("rows"), and its stat texts in the order the panel writes them, which is the order of
/// the kind's increases ("differences"). Every row shows one of the increases.
/// </summary>
public sealed record PanelKind(string Name, PanelStat[] Texts, PanelStat[] Rows)
{
    /// <summary>Shared by every world: tests build them side by side.</summary>
    static readonly ConcurrentDictionary<HeroKind, PanelKind> Made = new();

    /// <summary>The number of level-up rows.</summary>
    public int featuresCount => Rows.Length;

    /// <summary>Where a statistic stands among the rows; -1 when the panel has no such row.</summary>
    public int RowOf(PanelStat stat) => Array.IndexOf(Rows, stat);

    /// <summary>A kind's panel, read from its content once.</summary>
    public static PanelKind Of(HeroKind kind)
    {
        if (Made.TryGetValue(kind, out var made)) return made;
        var file = HeroContent.FileOf(kind);
        if (Json.ParseObject(ContentFiles.Read(file))["rows"] is not JsonArray names || names.Count == 0)
            throw new FormatException($"{file}: no rows");
        var rows = new PanelStat[names.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = PanelStats.Named(names[i]?.GetValue<string>() ?? "") ?? throw new FormatException($"{file}: no panel shows a row \"{names[i]}\"");
        var increases = HeroRecordContent.Load(kind).stats;
        if (increases.Length != rows.Length) throw new FormatException($"{file}: {rows.Length} rows for {increases.Length} differences");
        var texts = new PanelStat[increases.Length];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = Array.Find(rows, r => r.Field == increases[i]) ?? throw new FormatException($"{file}: no row shows the difference of {increases[i]}");
        return Made[kind] = new PanelKind(kind.Name, texts, rows);
    }
}
