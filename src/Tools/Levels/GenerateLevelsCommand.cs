namespace Gleamfort.Tools.Levels;

/// <summary>
/// generate-levels [--folder DIR]: writes the default level table of every upgradable kind into its
/// content file (KIND.json in the folder). Every file is read and checked before the first is written.
/// </summary>
public static class GenerateLevelsCommand
{
    public const string DefaultFolder = "src/Game/content/heroes";
    static readonly string[] Options = ["folder"];

    public static string Usage =>
        $"  generate-levels [--folder DIR]   write the default level tables of the {GeneratedKinds.Stats.Count} upgradable kinds\n" +
        $"    into their content files DIR/KIND.json (default {DefaultFolder})\n";

    /// <summary>Throws <see cref="UsageError"/> for words or options it does not take.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var folder = Path.GetFullPath(CommandLine.Options(args, Options).GetValueOrDefault("folder", DefaultFolder));
        if (!Directory.Exists(folder)) throw new UsageError($"no folder {folder}");
        var written = new List<(string Path, string Text)>();
        try
        {
            foreach (var (kind, stats) in GeneratedKinds.Stats)
            {
                var path = Path.Combine(folder, kind + ".json");
                var text = File.ReadAllText(path);
                var table = LevelTableGenerator.Generate(stats, HeroTableFile.Rarity(text, path));
                var generated = HeroTableFile.WithTable(text, table, path);
                if (generated != text) written.Add((path, generated));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            output.WriteLine($"generate-levels: {e.Message}; no file was changed");
            return 2;
        }
        foreach (var (path, text) in written) TextFiles.WriteWhole(path, text);
        output.WriteLine($"generate-levels: {written.Count} of {GeneratedKinds.Stats.Count} tables changed in {folder}");
        return 0;
    }
}
