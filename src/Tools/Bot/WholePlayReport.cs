/*
 * Turns the results of finished plays into one Markdown section appended to the caller's builder.
 * Append writes from top to bottom: a table with a row per play, a table of level tries merged
 * over the plays by Levels, the decks at each opening, then what the menu refused and the totals
 * that did not match. It only reads the results, so the same plays give the same text, and numbers
 * are formatted with the invariant culture whatever the machine's settings.
 */
using System.Globalization;
using System.Text;
using Gleamfort.Battle;
using Gleamfort.Menu;

namespace Gleamfort.Tools.Bot;

/// <summary>The difficulty report's section on whole plays: when each arena opened, the tries of every level, and the stalls.</summary>
public static class WholePlayReport
{
    public static void Append(StringBuilder md, IReadOnlyList<WholePlay.Result> plays)
    {
        // Without plays the section is left out whole; otherwise the closing lines would claim a
        // clean result for plays that never ran.
        if (plays.Count == 0) return;
        var c = CultureInfo.InvariantCulture;
        var arenas = Enum.GetValues<Tiles.Arena>();
        md.AppendLine();
        md.AppendLine("## A whole play");
        md.AppendLine();
        md.AppendLine(c, $"From a new save with the tutorial done, the bot battles in the arena and at the level the road gives, up to");
        md.AppendLine(c, $"{WholePlay.MostBattles} battles or the road's last milestone ({StarRoad.Milestones[^1].count} stars). After every battle a scripted player claims the");
        md.AppendLine("road's rewards and the pass's tiers (opening their chests), picks up finished quests, upgrades heroes while gold");
        md.AppendLine("and cards allow (the deck's first, the cheapest first) and keeps its highest-level heroes in the deck. The");
        md.AppendLine("menu has no time service here, so no quests are drawn. Battles needed to open each arena (wins in brackets):");
        md.AppendLine();
        md.Append("| Seed | Battles | Won |");
        // The first arena is open from the start, at battle 0, so it gets no column. Header,
        // alignment row and play rows must skip the same arenas, or the cells shift.
        foreach (var arena in arenas.Skip(1)) md.Append(c, $" {arena} opens |");
        md.AppendLine(" Road's end |");
        md.Append("|---:|---:|---:|");
        foreach (var _ in arenas.Skip(1)) md.Append("---:|");
        md.AppendLine("---:|");
        foreach (var play in plays)
        {
            md.Append(c, $"| {play.Seed} | {play.Battles} | {play.Wins} |");
            foreach (var arena in arenas.Skip(1))
                md.Append(play.Openings.FirstOrDefault(o => o.Arena == arena) is { } o ? string.Create(c, $" {o.Battles} ({o.Wins}) |") : " never |");
            // The conditional yields a plain string, so the culture is given to string.Create
            // here; Append's own would come too late.
            md.AppendLine(play.RoadEnd is { } end ? string.Create(c, $" {end} |") : " never |");
        }
        md.AppendLine();
        md.AppendLine(c, $"Tries of every level over all plays; a level lost {WholePlay.StallRun} or more times in a row is a stall (**bold**):");
        md.AppendLine();
        md.AppendLine("| Arena | Level | Battles | Won | Most losses in a row |");
        md.AppendLine("|---|---:|---:|---:|---:|");
        // Runs of losses are not joined across plays: 5 in one play and 4 in another show as 5,
        // below the stall limit of 8.
        foreach (var level in Levels(plays))
        {
            var run = level.Stalls ? string.Create(c, $"**{level.LongestLosses}**") : level.LongestLosses.ToString(c);
            md.AppendLine(c, $"| {level.Arena} | {level.Level} | {level.Battles} | {level.Wins} | {run} |");
        }
        md.AppendLine();
        md.AppendLine("The deck and the gold held as each arena opened:");
        md.AppendLine();
        foreach (var play in plays)
            foreach (var o in play.Openings)
                md.AppendLine(c, $"- seed {play.Seed}, {o.Arena} after {o.Battles} battles: {o.Deck}; {o.Gold} gold");
        // The same refusal in several plays is listed once, without a seed, while each difference
        // keeps its seed so that its play can be run again.
        var faults = plays.SelectMany(p => p.Faults).Distinct().ToList();
        var differences = plays.SelectMany(p => p.Differences.Select(d => $"seed {p.Seed}: {d}")).ToList();
        md.AppendLine();
        md.AppendLine(faults.Count == 0 ? "The menu refused none of the player's choices." : "What the menu refused:");
        if (faults.Count > 0) md.AppendLine();
        foreach (var fault in faults) md.AppendLine("- " + fault);
        md.AppendLine();
        // Each line puts the ledger's expected total first: "seed 3: gold: 120, 100" means 120
        // expected and 100 saved.
        md.AppendLine(differences.Count == 0
            ? "At the end of every play the profile and hero files held exactly the rewards paid less the upgrades."
            : "Saved totals that differ from the rewards paid less the upgrades (expected, saved):");
        if (differences.Count > 0) md.AppendLine();
        foreach (var difference in differences) md.AppendLine("- " + difference);
    }

    /// <summary>The tries of each level summed over the plays, the longest run of losses the longest of any play.</summary>
    static IEnumerable<WholePlay.Tries> Levels(IReadOnlyList<WholePlay.Result> plays) =>
        plays.SelectMany(p => p.Levels).GroupBy(t => (t.Arena, t.Level)).OrderBy(g => g.Key.Arena).ThenBy(g => g.Key.Level)
            .Select(g => new WholePlay.Tries(g.Key.Arena, g.Key.Level, g.Sum(t => t.Battles), g.Sum(t => t.Wins), g.Max(t => t.LongestLosses)));
}
