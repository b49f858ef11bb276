/*
 * Checks the bot command from its text side: the difficulty table it formats, the messages for bad
 * options, and the exit codes. The table test hands made-up cells straight to
 * DifficultyReport.Markdown, so it plays nothing. The others go through ToolCommands.Run with a
 * StringWriter and read what was printed. In that output "(seed " marks a battle that was played,
 * and its absence shows that options were refused beforehand.
 */
using System.Runtime.Versioning;
using Gleamfort.Battle;
using Gleamfort.Tools.Bot;

namespace Gleamfort.Tools.Tests;

public class BotReportTests
{
    [Fact]
    public void The_report_has_a_row_per_arena_level_and_a_win_rate_column_per_deck()
    {
        // The third argument is the hero level of the whole deck, which comes back beside each
        // hero in the line "- B: Sniper 9, Witch 9".
        var decks = new[] { BotDeck.Of("A", ["Frozen"]), BotDeck.Of("B", ["Sniper", "Witch"], 9) };
        var cells = new Dictionary<(Tiles.Arena, int, string), DifficultyReport.Cell>();
        foreach (var arena in Enum.GetValues<Tiles.Arena>())
            for (var level = 1; level <= DifficultyReport.LevelsPerArena; level++)
            {
                // A cell holds wins, runs, the number shown in brackets, and the waves. Level 1
                // has 2 wins of 3, or 66.67%, and the table shows 66%: the rate is cut off, not
                // rounded. The other levels have 1 of 3, shown as 33%.
                cells[(arena, level, "A")] = new(level == 1 ? 2 : 1, 3, 4.5, 6);
                cells[(arena, level, "B")] = new(0, 3, 2, 6);
            }
        var lines = DifficultyReport.Markdown(decks, 3, cells).Split('\n');
        Assert.Contains("| Arena | Level | Waves | A | B |", lines);
        Assert.Contains("| IceValley | 1 | 6 | 66% (4.5) | 0% (2) |", lines);
        Assert.Contains("| SultryDesert | 7 | 6 | 33% (4.5) | 0% (2) |", lines);
        Assert.Contains("- B: Sniper 9, Witch 9", lines);
        // Four arenas of seven levels give 28 rows. The header is left out of the count by its
        // first word.
        Assert.Equal(4 * DifficultyReport.LevelsPerArena, lines.Count(l => l.StartsWith("| ") && !l.StartsWith("| Arena")));
    }

    /// <summary>
    /// Each line is split at spaces into the arguments, so no argument here can hold a space. The
    /// message needs to be only a part of the first line printed.
    /// </summary>
    [Theory]
    [InlineData("bot --arena Nowhere", "no arena is called \"Nowhere\"")]
    [InlineData("bot --level 8", "--level takes a whole number from 1 to 7")]
    [InlineData("bot --deck Frozen,Dragon", "No hero kind is called \"Dragon\"")]
    [InlineData("bot --hero-level x", "--hero-level takes a whole number from 1 to 15")]
    [InlineData("bot report --runs 0", "--runs takes a whole number from 1 to 100")]
    [InlineData("bot frobnicate", "unknown word \"frobnicate\"")]
    [InlineData("bot --level 3 frobnicate", "unknown word \"frobnicate\"")]
    [InlineData("bot --bogus 3", "unknown option \"--bogus\"; the options are --arena, --level, --deck, --hero-level, --seed")]
    [InlineData("bot --Level 3", "unknown option \"--Level\"")]
    [InlineData("bot report --level 3", "unknown option \"--level\"; the options are --runs, --out")]
    [InlineData("bot --seed", "--seed needs a value")]
    [InlineData("bot --seed 1 --seed 2", "--seed is given twice")]
    [InlineData("bot report --out /no/such/folder/difficulty.md", "no folder /no/such/folder for the report")]
    [InlineData("bot report --out /", "--out names a folder")]
    [InlineData("bot report --out /proc/difficulty.md", "--out /proc/difficulty.md could not be written")]
    [InlineData("bot --arena 1", "no arena is called \"1\"")]
    [InlineData("bot --arena icevalley", "no arena is called \"icevalley\"")]
    [InlineData("bot --deck ,", "--deck needs at least one hero kind")]
    [InlineData("bot --deck ", "--deck needs at least one hero kind")] // an empty value
    public async Task Bad_options_are_refused_with_a_message(string line, string message)
    {
        var output = new StringWriter();
        // Split keeps empty pieces: "bot --deck " ends in an empty argument, so the option has a
        // value that is empty, while "bot --seed" has no value at all.
        var code = await ToolCommands.Run(line.Split(' '), output);
        Assert.Equal(2, code);
        Assert.StartsWith("bot: ", output.ToString());
        Assert.Contains(message, output.ToString().Split('\n')[0]);
        // Nothing was played, and the usage names what can be given.
        Assert.DoesNotContain("(seed ", output.ToString());
        Assert.Contains("arenas: BloomingMeadows, IceValley, OldCemetery, SultryDesert", output.ToString());
        Assert.Contains("hero kinds: Doomfire, Thunder, Morphaqua,", output.ToString());
    }

    [Fact, SupportedOSPlatform("linux")]
    public async Task A_report_file_that_cannot_be_replaced_is_refused_before_anything_is_played()
    {
        var folder = Directory.CreateTempSubdirectory("gleamfort-report-").FullName;
        var path = Path.Combine(folder, "difficulty.md");
        File.WriteAllText(path, "as it was");
        var output = new StringWriter();
        int code;
        try
        {
            // The block around Run must end before the asserts: the file cannot be read while its
            // mode is None, nor deleted while it is immutable.
            using (Unreplaceable(path)) code = await ToolCommands.Run(["bot", "report", "--runs", "1", "--out", path], output);

            Assert.Equal(2, code);
            Assert.StartsWith($"bot: --out {path} could not be written: ", output.ToString());
            Assert.DoesNotContain("(seed ", output.ToString());
            Assert.Equal("as it was", File.ReadAllText(path));
            // The file is alone in its folder, so the refused attempt left no temporary copy
            // behind.
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>A file whose name cannot be taken by another (made immutable, as only the system's administrator can) or,
    /// for anyone else, that cannot be read to be put back; as it was again once disposed.</summary>
    [SupportedOSPlatform("linux")]
    static IDisposable Unreplaceable(string path)
    {
        // A privileged process passes over permission bits, so taking them away would stop nothing
        // there. It gets the immutable attribute, and other users get a file with no permissions.
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, UnixFileMode.None);
            return new Undo(() => File.SetUnixFileMode(path, mode));
        }
        static void Attribute(string change, string path)
        {
            using var chattr = System.Diagnostics.Process.Start("chattr", [change, path]);
            chattr.WaitForExit();
            // A file system without this attribute makes chattr fail. The test then stops here and
            // does not go on with a file that can still be replaced.
            Assert.Equal(0, chattr.ExitCode);
        }
        Attribute("+i", path);
        return new Undo(() => Attribute("-i", path));
    }

    /// <summary>
    /// Runs the given action at the end of a using block, also when an assert inside it throws.
    /// </summary>
    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public async Task One_battle_prints_its_result_and_exits_0_on_a_win()
    {
        var output = new StringWriter();
        var code = await ToolCommands.Run(["bot", "--arena", "BloomingMeadows", "--level", "1", "--deck", "Morphaqua,Frozen,Thunder"], output);
        // No seed is given, so the line also fixes the default seed as 1, and the name "Given
        // deck" for a deck typed on the command line.
        Assert.Contains("BloomingMeadows 1 with Given deck (seed 1): Won", output.ToString());
        Assert.Equal(0, code);
    }
}
