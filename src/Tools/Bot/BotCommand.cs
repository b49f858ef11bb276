/*
 * Turns the words after the bot command into either one battle or a whole difficulty report. The
 * first word picks the mode, which fixes the option names handed to the parser, and the chosen
 * method then reads its values with defaults and ranges. Bad values are raised as
 * ArgumentException anywhere below and leave as a UsageError from one place, so helpers need not
 * know about usage errors. The returned number tells the caller how it went: a report that gets
 * written gives 0, a battle gives 0 only when won.
 */
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// bot [--arena NAME] [--level N] [--deck KIND,KIND,...] [--hero-level N] [--seed N]: plays one battle
/// and prints its result. bot report [--runs N] [--out FILE]: plays every arena level with the report's
/// decks and N whole plays of the road, and writes the difficulty report.
/// </summary>
public static class BotCommand
{
    static readonly string[] BattleOptions = ["arena", "level", "deck", "hero-level", "seed"];
    static readonly string[] ReportOptions = ["runs", "out"];

    public static string Usage =>
        "  bot [--arena NAME] [--level N] [--deck KIND,...] [--hero-level N] [--seed N]   play one battle\n" +
        "  bot report [--runs N] [--out FILE]   play every arena level and N whole plays, write the difficulty report\n" +
        $"    arenas: {string.Join(", ", Enum.GetNames<Tiles.Arena>())}\n" +
        $"    hero kinds: {string.Join(", ", HeroKinds.All.Select(k => k.Name))}\n";

    /// <summary>Throws <see cref="UsageError"/> for words, options or values it does not take.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        // Only an exact "report" in first place selects the report; it is skipped below so that
        // the parser sees options alone.
        var report = args.Count > 0 && args[0] == "report";
        var options = CommandLine.Options(report ? args.Skip(1).ToList() : args, report ? ReportOptions : BattleOptions);
        try
        {
            return report ? Report(options, output) : PlayOne(options, output);
        }
        catch (ArgumentException e)
        {
            throw new UsageError(e.Message);
        }
    }

    static int PlayOne(IReadOnlyDictionary<string, string> options, TextWriter output)
    {
        var arenaName = options.GetValueOrDefault("arena", nameof(Tiles.Arena.BloomingMeadows));
        // Arenas are named, never numbered.
        if (!EnumNames.TryRead<Tiles.Arena>(arenaName, out var arena)) throw new ArgumentException($"no arena is called \"{arenaName}\"");
        var level = Number(options, "level", 1, 1, DifficultyReport.LevelsPerArena);
        // Null differs from 1 here: without the option the deck gets no levels and each hero plays
        // at its own base level.
        var heroLevel = options.ContainsKey("hero-level") ? Number(options, "hero-level", 1, 1, LevelTable.Size) : (int?)null;
        // Blank entries are dropped, so "Frozen, ,Thunder" gives two kinds and "," gives none,
        // which the next check refuses. BotDeck.Of rejects unknown names and drops repeats.
        var kinds = options.TryGetValue("deck", out var list)
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : BotDeck.ReportDecks[0].Heroes.Select(h => h.Name);
        if (!kinds.Any()) throw new ArgumentException("--deck needs at least one hero kind");
        var deck = BotDeck.Of(options.ContainsKey("deck") ? "Given deck" : BotDeck.ReportDecks[0].Name, kinds, heroLevel);
        var result = BattleBot.Play(new BattleRequest(arena, level, deck, Number(options, "seed", 1, int.MinValue, int.MaxValue)));
        output.WriteLine(result);
        // A battle that ran out of time counts as not won, so it returns 1 just as a lost one
        // does.
        return result.Won ? 0 : 1;
    }

    static int Report(IReadOnlyDictionary<string, string> options, TextWriter output)
    {
        var runs = Number(options, "runs", 3, 1, 100);
        var path = ReportPath(options.GetValueOrDefault("out", DifficultyReport.DefaultPath));
        var decks = BotDeck.ReportDecks;
        var cells = DifficultyReport.Play(decks, runs, output);
        // The seeds are the run numbers, so 3 runs play seeds 1, 2 and 3. ToList plays each once,
        // here, before the report is written.
        var plays = Enumerable.Range(1, runs).Select(seed => WholePlay.Play(seed, progress: output)).ToList();
        TextFiles.WriteWhole(path, DifficultyReport.Markdown(decks, runs, cells, plays));
        output.WriteLine($"bot: report written to {path}");
        return 0;
    }

    /// <summary>The report's file, checked before a minute of battles is played for it.</summary>
    static string ReportPath(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new ArgumentException($"--out names a folder, {full}; give the report's file name");
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) throw new ArgumentException($"no folder {folder} for the report");
        // Rethrown as ArgumentException so that Run reports an unwritable file like any other bad
        // option.
        try { TextFiles.CheckWritable(full); }
        catch (FileWriteError e) { throw new ArgumentException("--out " + e.Message); }
        return full;
    }

    /// <summary>
    /// Both bounds are inclusive, and a missing option returns the fallback without a range check.
    /// Text that overflows an int fails to parse and gets the same message as one out of range,
    /// such as 0 for runs.
    /// </summary>
    static int Number(IReadOnlyDictionary<string, string> options, string name, int fallback, int min, int max)
    {
        if (!options.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new ArgumentException($"--{name} takes a whole number from {min} to {max}, not \"{text}\".");
        return n;
    }
}
