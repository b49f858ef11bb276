/*
 * Checks the default level tables in two ways: by resetting a hero record on an AuthorStand and
 * reading its table, and by running the generate-levels command on a folder of content files.
 * xunit makes a new instance for each test case, so the constructor and Dispose give each case its
 * own copy of the hero files. Tables are indexed from 0 while levels count from 1, so record 4 is
 * level 5. The shipped files are only read; the tests that change content do so in the copy.
 */
using System.Reflection;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Tools.Levels;
using Gleamfort.Units;

namespace Gleamfort.Tools.Tests;

/// <summary>The default level tables: the economy by rarity, the stepped statistics, and the shipped tables as its output.</summary>
public class LevelGeneratorTests : IDisposable
{
    /// <summary>
    /// The Guid keeps the folders of different cases and runs apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"levels-{Guid.NewGuid():N}");
    static string Heroes => Path.Combine(ContentFolder.Path, "heroes");

    public LevelGeneratorTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var f in Directory.GetFiles(Heroes)) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A kind's default table as the author's reset of its record makes it, for a rarity.</summary>
    static LevelRecord[] Table(string kind, int rarity)
    {
        // The rarity has to be set before Reset, which reads it to decide the cards, the gold and
        // the records to zero.
        var stand = new AuthorStand(HeroKinds.ByName(kind)!);
        stand.Record.rarity = (HeroDeck.Rarity)rarity;
        stand.Reset();
        return stand.Record.Table;
    }

    /// <summary>
    /// Reads a statistic by its field name, so one check can cover kinds whose level records are of
    /// different classes.
    /// </summary>
    static float At(LevelRecord record, string field) => RecordFields.Read(record, field);

    /// <summary>A record's fields in the order its content file's rows hold them.</summary>
    static float[] Row(string kind, LevelRecord record) =>
        [.. new[] { "howMuchCards" }.Concat(HeroRecordContent.Load(HeroKinds.ByName(kind)!).steps.Select(s => s.Field)).Concat(["upgradePrice", "criticalAdd", "level"]).Select(f => At(record, f))];

    [Fact]
    public void Every_shipped_table_is_the_generators_output_from_the_record_defaults_and_the_content_files()
    {
        // Fixes the number of kinds, since an empty list would pass the loop below without
        // checking anything.
        Assert.Equal(15, GenerateLevelsCommand.Upgradable.Count());
        foreach (var kind in GenerateLevelsCommand.Upgradable)
        {
            var path = Path.Combine(Heroes, kind.Name + ".json");
            var text = File.ReadAllText(path);
            // The whole text is compared, so a change of layout or number format fails as well as
            // a changed value.
            Assert.Equal(text, GenerateLevelsCommand.Generated(kind, text, path));
        }
    }

    [Fact]
    public void The_generator_steps_by_the_records_increases_and_starts_from_the_level_records_defaults()
    {
        // An increase of the record, and a default of the level record, move the whole table.
        var stand = new AuthorStand(HeroKinds.ByName("Gears")!);
        var record = (GearsData)stand.Record;
        // With the increase at 1, record 4 keeps the default 150, record 5 is one step on at 151,
        // and record 14 is ten steps on at 160.
        record.damageDifference = 1;
        stand.Reset();
        Assert.Equal([150, 151, 160], new[] { 4, 5, 14 }.Select(i => At(record.Table[i], "damage")));
        // Ties the 150 above to the level record's own default.
        Assert.Equal(new GearsProperties().damage, At(record.Table[4], "damage"));
        Assert.Equal(HeroDeck.Rarity.Epic, record.gameObject.GetComponent<HeroDeck>()!.rarity);
    }

    [Fact]
    public void Gears_steps_from_its_defaults_at_the_epic_start_level()
    {
        var table = Table("Gears", 2);
        // Rarity 2 starts at record 4. The four records before it hold zeros in each column but
        // the last, which is the level.
        for (var i = 0; i < 4; i++)
            Assert.Equal(new float[] { 0, 0, 0, 0, 0, 0, i + 1 }, Row("Gears", table[i]));
        // damage, attack interval, neighbour bonus, cards, gold, critical bonus
        (int record, float[] values)[] expected =
        [
            (4, [150, 0.7f, 4, 0, 50, 3]),
            (5, [160, 0.68f, 4.5f, 2, 150, 3]),
            (6, [170, 0.66f, 5, 4, 400, 3]),
            (14, [250, 0.5f, 9, 2000, 100000, 6]),
        ];
        // Steps are counted from the start record. Record 6 is two steps on: damage 150 + 2 × 10 =
        // 170, interval 0.7 - 2 × 0.02 = 0.66, neighbour bonus 4 + 2 × 0.5 = 5. Record 14 is ten
        // steps on, with 250, 0.5 and 9.
        foreach (var (record, values) in expected)
        {
            var r = table[record];
            Assert.Equal(values, new[] { "damage", "attackInterval", "increasedDamageAdd", "howMuchCards", "upgradePrice", "criticalAdd" }.Select(f => At(r, f)));
            Assert.Equal(record + 1, r.level);
        }
    }

    /// <summary>
    /// The first record kept is twice the rarity's number: 0, 2, 4 and 6. Rarer heroes start at a
    /// higher level and need fewer cards for the last one.
    /// </summary>
    [Theory]
    // rarity, first record kept, its gold and bonus, the cards of the record after it, the cards of record 14
    [InlineData(0, 0, 0, 0, 2, 50000)]
    [InlineData(1, 2, 10, 2, 2, 10000)]
    [InlineData(2, 4, 50, 3, 2, 2000)]
    [InlineData(3, 6, 400, 3, 2, 600)]
    public void Records_below_the_start_level_are_zeroed_by_rarity(int rarity, int firstKept, int gold, int bonus, int nextCards, int lastCards)
    {
        var table = Table("Acrimonious", rarity);
        // The range leaves out the last column, the level, which zeroed records keep. At rarity 0
        // the loop has nothing to check.
        for (var i = 0; i < firstKept; i++)
            Assert.All(Row("Acrimonious", table[i])[..^1], v => Assert.Equal(0, v));
        var kept = table[firstKept];
        // The start record has the same statistics (20, 1.5 and 16) at each rarity; only gold,
        // bonus and level differ. Its cards are 0, as a hero that starts here needs none to reach
        // it.
        Assert.Equal([0, 20, 1.5f, 16, gold, bonus, firstKept + 1], Row("Acrimonious", kept));
        Assert.Equal(nextCards, table[firstKept + 1].howMuchCards);
        // One step on from the start record: 20 + 2, 1.5 - 0.02 and 16 + 4.
        Assert.Equal([22, 1.48f, 20], new[] { "damage", "attackInterval", "damageFromPoison" }.Select(f => At(table[firstKept + 1], f)));
        Assert.Equal(lastCards, table[14].howMuchCards);
    }

    [Fact]
    public void A_rarity_outside_the_four_writes_no_cards_zeroes_nothing_and_leaves_the_cards_rarity()
    {
        var stand = new AuthorStand(HeroKinds.ByName("Gears")!);
        var record = stand.Record;
        var card = record.gameObject.GetComponent<HeroDeck>()!;
        // The card is made Rare first, so that a reset that wrote a rarity to it would show.
        card.Rare();
        record.rarity = (HeroDeck.Rarity)7;
        stand.Reset();
        Assert.All(record.Table, r => Assert.Equal(0, r.howMuchCards));
        // Record 0 still has its damage, so nothing was zeroed, and record 1 has its price, so
        // gold is filled in even where cards are not.
        Assert.Equal((150, 5), (record.Table[0].damage, ((UpgradeRecord)record.Table[1]).upgradePrice));
        Assert.Equal(HeroDeck.Rarity.Rare, card.rarity);
    }

    [Fact]
    public void Statistics_the_kind_does_not_step_keep_their_defaults_in_zeroed_records()
    {
        Assert.All(Table("Venomancer", 2), r => Assert.Equal(3, At(r, "trapLifeTime")));
        // Rarity 3 zeroes records 0 to 5, yet these four fields read the same in all records. The
        // check below shows that record 5 is indeed a zeroed one, by its damage.
        Assert.All(Table("Azog", 3), r => Assert.Equal([0.6f, 4, 1, 6], new[] { "attackInterval", "firstPhaseTime", "secondPhaseTime", "responseInterval" }.Select(f => At(r, f))));
        Assert.Equal(0, Table("Azog", 3)[5].damage);
    }

    /// <summary>
    /// The field is private, hence the reflection. It tells a waiting reset from a finished one:
    /// the test below reads 5 during the wait and 0 once the table is filled.
    /// </summary>
    static int StartCards(HeroRecord record) =>
        (int)typeof(HeroRecord).GetField("startCards", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(record)!;

    [Fact]
    public void A_reset_holds_the_fresh_default_records_for_100_ms_of_the_worlds_frames_then_fills_them()
    {
        var stand = new AuthorStand(HeroKinds.ByName("Gears")!);
        var record = stand.Record;
        stand.Reset();
        var before = record.Table;
        // Marks the old table. The fresh records must show 150 again, so they cannot be the old
        // ones used anew.
        before[4].damage = 999;
        record.rarity = HeroDeck.Rarity.Common;

        // Called on the record itself, this returns with the table not yet filled, and the frames
        // are stepped by hand. Tests that use stand.Reset read the finished table straight after
        // it.
        record.ResetTable();
        var fresh = record.Table;
        Assert.NotSame(before, fresh);
        Assert.All(fresh, r => Assert.Equal((150, 0, 0), (r.damage, r.howMuchCards, ((UpgradeRecord)r).upgradePrice)));
        // Frames of 1/60 s: the wait is over in the sixth.
        stand.Host.Step(5);
        // Five frames are about 83 ms, short of the 100, so the cards are still 0.
        Assert.Equal((0, 5), (fresh[14].howMuchCards, StartCards(record)));
        stand.Host.Step();
        Assert.Same(fresh, record.Table);
        // The filled values are those of a Common hero: record 14 is fourteen steps from record 0,
        // so its damage is 150 + 14 × 10 = 290.
        Assert.Equal((50000, 290, 0), (fresh[14].howMuchCards, fresh[14].damage, StartCards(record)));
    }

    [Fact]
    public void A_reset_while_the_game_is_playing_ends_at_once_and_writes_nothing()
    {
        var stand = new AuthorStand(HeroKinds.ByName("Gears")!);
        var record = stand.Record;
        stand.Reset();
        var table = record.Table;
        // Copied to a list of numbers, because a reset fills records in place and a later look at
        // the table would show its new values.
        var cards = table.Select(r => r.howMuchCards).ToList();
        // A rarity other than the table's, so a reset that did run would change the cards and the
        // card's rarity.
        record.rarity = HeroDeck.Rarity.Legendary;
        record.gameObject.World.Playing = true;

        stand.Reset();

        Assert.Same(table, record.Table);
        Assert.Equal(cards, table.Select(r => r.howMuchCards));
        Assert.Equal(5, StartCards(record));
        Assert.Equal(HeroDeck.Rarity.Epic, record.gameObject.GetComponent<HeroDeck>()!.rarity);
    }

    [Fact]
    public void Unrounded_steps_keep_single_precision_error_and_re_rounded_intervals_stay()
    {
        // Repeats the subtraction in single precision, one step at a time, because the error
        // depends on the order of the operations. The sum comes out a little off 1.22, and the
        // Frozen table must hold that very number.
        var frozen = 1.5f;
        for (var i = 0; i < 14; i++) frozen -= 0.02f;
        Assert.Equal(frozen, Table("Frozen", 0)[14].attackInterval);
        Assert.NotEqual(1.22f, frozen);
        // Acrimonious makes the same fourteen steps from 1.5 but is rounded on the way, so it ends
        // at exactly 1.22.
        Assert.Equal(1.22f, Table("Acrimonious", 0)[14].attackInterval);
        Assert.All(Table("Morphaqua", 0), r => Assert.Equal(0.45f, r.attackInterval));
    }

    [Fact]
    public void The_command_writes_back_a_changed_table_and_leaves_the_other_files_alone()
    {
        var gears = Path.Combine(folder, "Gears.json");
        var shipped = File.ReadAllText(gears);
        // Changes one number in one file. If the shipped table no longer held a damage of 250,
        // nothing would be replaced and the count of 1 below would fail.
        File.WriteAllText(gears, shipped.Replace("\"damage\": 250", "\"damage\": 999"));
        var joker = File.ReadAllText(Path.Combine(folder, "Joker.json"));
        var (code, output) = Generate("--folder", folder);
        Assert.Equal((0, "generate-levels: 1 of 15 tables changed in " + folder), (code, output.Trim()));
        Assert.Equal(shipped, File.ReadAllText(gears));
        Assert.Equal(joker, File.ReadAllText(Path.Combine(folder, "Joker.json")));
    }

    /// <summary>
    /// The three cases are a rarity that is not in the enum, a missing "properties" line, and text
    /// that is no longer JSON because each opening brace is doubled.
    /// </summary>
    [Theory]
    [InlineData("Witch.json", "\"rarity\": \"Rare\"", "\"rarity\": \"Mythic\"", "the rarity \"Mythic\" is none of Common, Rare, Epic, Legendary; no file was changed")]
    [InlineData("Witch.json", "\"properties\": [", "\"levels\": [", "no line \"properties\": [ with its closing ]; no file was changed")]
    [InlineData("Witch.json", "{", "{{", "no file was changed")]
    public void Bad_content_changes_no_file(string file, string from, string to, string message)
    {
        // Gears is made out of date first, so the command has something to write. Its file staying
        // as it is shows that one bad file holds back the writing of the others.
        var gears = Path.Combine(folder, "Gears.json");
        var changedGears = File.ReadAllText(gears).Replace("\"damage\": 250", "\"damage\": 999");
        File.WriteAllText(gears, changedGears);
        var bad = File.ReadAllText(Path.Combine(folder, file)).Replace(from, to);
        File.WriteAllText(Path.Combine(folder, file), bad);
        var (code, output) = Generate("--folder", folder);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
        Assert.Equal(changedGears, File.ReadAllText(gears));
        Assert.Equal(bad, File.ReadAllText(Path.Combine(folder, file)));
    }

    [Theory]
    [InlineData("--folder /no/such/folder", "no folder /no/such/folder")]
    [InlineData("now", "unknown word \"now\"")]
    [InlineData("--kind Gears", "unknown option \"--kind\"; the options are --folder")]
    public void Bad_command_lines_show_the_usage(string line, string message)
    {
        var (code, output) = Generate(line.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(message, output);
        Assert.Contains("generate-levels [--folder DIR]", output);
    }

    /// <summary>
    /// Waits for the command to end and returns its exit code with all it printed.
    /// </summary>
    static (int, string) Generate(params string[] args)
    {
        var output = new StringWriter();
        return (ToolCommands.Run(["generate-levels", .. args], output).Result, output.ToString());
    }
}
