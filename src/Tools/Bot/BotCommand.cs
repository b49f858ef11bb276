using Gleamfort.Battle;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// bot [--arena NAME] [--level N] [--deck KIND,KIND,...] [--hero-level N] [--seed N]: plays one battle
/// and prints its result. bot report [--runs N] [--out FILE]: plays every arena level with the report's
/// decks and writes the difficulty report.
/// </summary>
public static class BotCommand
{
    public const string Usage =
        "  bot [--arena NAME] [--level N] [--deck KIND,...] [--hero-level N] [--seed N]   play one battle\n" +
        "  bot report [--runs N] [--out FILE]   play every arena level, write the difficulty report";

    public static int Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string> options, TextWriter output)
    {
        try
        {
            return args.Count > 0 && args[0] == "report" ? Report(options, output) : PlayOne(options, output);
        }
        catch (ArgumentException e)
        {
            output.WriteLine("bot: " + e.Message);
            return 2;
        }
    }

    static int PlayOne(IReadOnlyDictionary<string, string> options, TextWriter output)
    {
        var arenaName = options.GetValueOrDefault("arena", nameof(Tiles.Arena.BloomingMeadows));
        if (!Enum.TryParse<Tiles.Arena>(arenaName, ignoreCase: false, out var arena) || !Enum.IsDefined(arena))
            throw new ArgumentException($"no arena is called \"{arenaName}\" ({string.Join(", ", Enum.GetNames<Tiles.Arena>())}).");
        var level = Number(options, "level", 1, 1, DifficultyReport.LevelsPerArena);
        var heroLevel = options.ContainsKey("hero-level") ? Number(options, "hero-level", 1, 1, Units.LevelTable.Size) : (int?)null;
        var kinds = options.TryGetValue("deck", out var list)
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : BotDeck.ReportDecks[0].Heroes.Select(h => h.Name);
        var deck = BotDeck.Of(options.ContainsKey("deck") ? "Given deck" : BotDeck.ReportDecks[0].Name, kinds, heroLevel);
        var result = BattleBot.Play(new BattleRequest(arena, level, deck, Number(options, "seed", 1, int.MinValue, int.MaxValue)));
        output.WriteLine(result);
        return result.Won ? 0 : 1;
    }

    static int Report(IReadOnlyDictionary<string, string> options, TextWriter output)
    {
        var runs = Number(options, "runs", 3, 1, 100);
        var path = options.GetValueOrDefault("out", DifficultyReport.DefaultPath);
        var decks = BotDeck.ReportDecks;
        var cells = DifficultyReport.Play(decks, runs, output);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + ".tmp";
        File.WriteAllText(temp, DifficultyReport.Markdown(decks, runs, cells));
        File.Move(temp, full, overwrite: true);
        output.WriteLine($"bot: report written to {path}");
        return 0;
    }

    static int Number(IReadOnlyDictionary<string, string> options, string name, int fallback, int min, int max)
    {
        if (!options.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new ArgumentException($"--{name} takes a whole number from {min} to {max}, not \"{text}\".");
        return n;
    }
}
