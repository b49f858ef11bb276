using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tools.Levels;

/// <summary>
/// generate-levels [--folder DIR]: writes the default level table of every upgradable kind into its
/// content file (KIND.json in the folder), as the author's reset of the kind's record makes it from the
/// file's rarity, increases and step rules and the level record's defaults. Every file is read and
/// checked before any is written, and the changed ones are written as one.
/// </summary>
public static class GenerateLevelsCommand
{
    public const string DefaultFolder = "src/Game/content/heroes";
    static readonly string[] Options = ["folder"];

    /// <summary>The kinds the menu keeps a record of: those with a level table to generate.</summary>
    public static IEnumerable<HeroKind> Upgradable => HeroKinds.All.Where(KindClasses.HasRecord);

    public static string Usage =>
        $"  generate-levels [--folder DIR]   write the default level tables of the {Upgradable.Count()} upgradable kinds\n" +
        $"    into their content files DIR/KIND.json (default {DefaultFolder})\n";

    /// <summary>Throws <see cref="UsageError"/> for words or options it does not take.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var folder = Path.GetFullPath(CommandLine.Options(args, Options).GetValueOrDefault("folder", DefaultFolder));
        if (!Directory.Exists(folder)) throw new UsageError($"no folder {folder}");
        var written = new List<(string Path, string Text)>();
        var kinds = Upgradable.ToList();
        try
        {
            foreach (var kind in kinds)
            {
                var path = Path.Combine(folder, kind.Name + ".json");
                var text = File.ReadAllText(path);
                var generated = Generated(kind, text, path);
                if (generated != text) written.Add((path, generated));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            output.WriteLine($"generate-levels: {e.Message}; no file was changed");
            return 2;
        }
        TextFiles.WriteWhole(written);
        output.WriteLine($"generate-levels: {written.Count} of {kinds.Count} tables changed in {folder}");
        return 0;
    }

    /// <summary>A content file's text with the default table of its kind's record, reset from that file.</summary>
    public static string Generated(HeroKind kind, string text, string path)
    {
        var content = Progression.HeroRecordContent.Parse(text, path);
        var stand = new AuthorStand(kind);
        stand.Record.UseContent(content);
        stand.Reset();
        return HeroTableFile.WithTable(text, stand.Record.Table, [.. content.steps.Select(s => s.Field)], path);
    }
}
