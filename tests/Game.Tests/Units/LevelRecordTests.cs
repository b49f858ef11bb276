/*
 * Guards the statistics records of the hero kinds and the rules for picking one by level. Starts
 * lists the expected defaults as text, Parse turns a line into a dictionary, and Value reads a
 * record field by reflection as a float, so one test body serves all the record types. The same
 * expectations are held against the shipped content, a fresh instance, rows read by
 * LevelTable.Read and the tables made by NewTable. A changed default therefore has to be changed
 * in Starts, in the record class and in the content together.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class LevelRecordTests
{
    // A kind's record defaults, which its first record in content holds too (the one a hero of a new
    // save fights with); every field not named here is 0.
    public static TheoryData<Type, string> Starts => new()
    {
        { typeof(AcrimoniousProperties), "damage=20 attackInterval=1.5 damageFromPoison=16" },
        { typeof(AzogProperties), "damage=20 attackInterval=0.6 firstPhaseTime=4 secondPhaseTime=1 responseInterval=6" },
        { typeof(BomberProperties), "damage=30 attackInterval=0.8 stunningChance=4 stunningTime=3" },
        { typeof(DoomfireProperties), "damage=20 damageFromFire=20 attackInterval=0.8" },
        { typeof(FrozenProperties), "damage=30 attackInterval=1.5 goalSlowdown=5" },
        { typeof(GearsProperties), "damage=150 attackInterval=0.7 increasedDamageAdd=4" },
        { typeof(JokerProperties), "damage=20 attackInterval=1" },
        { typeof(ManaMakerProperties), "manaSpeed=5" },
        { typeof(MorphaquaProperties), "damage=20 attackInterval=0.45 incrAtckSpeed=10" },
        { typeof(ReaperProperties), "damage=40 attackInterval=1 instantKillChance=4" },
        { typeof(SlarkProperties), "damage=50 attackInterval=0.64 puddleChance=4" },
        { typeof(SniperProperties), "damage=100 attackInterval=1 increasedDamage=50" },
        { typeof(ThunderProperties), "damage=30 damageFromElectricity=30 attackInterval=0.7" },
        { typeof(TimeMageProperties), "damage=50 attackInterval=1 moveChance=3" },
        { typeof(VenomancerProperties), "attackInterval=5 damageFromTrap=120 trapLifeTime=3" },
        { typeof(WitchProperties), "damage=30 attackInterval=1.5 armorDestruct=3" },
    };

    [Theory, MemberData(nameof(Starts))]
    public void A_kinds_first_record_holds_its_starting_statistics(Type type, string statistics)
    {
        var expected = Parse(statistics);
        // Single also fails if no kind, or more than one, uses this record type.
        var hero = HeroContent.Load(HeroKinds.All.Single(k => k.RecordType == type));
        // BaseLevel counts from 1 and the array from 0.
        var record = hero.properties[hero.BaseLevel - 1];
        var fields = type.GetFields();
        // A misspelt name in Starts would otherwise go unnoticed, because the loop below walks the
        // record's fields and not the expected names.
        Assert.All(expected.Keys, k => Assert.Contains(fields, f => f.Name == k));
        Assert.Contains(fields, f => f.Name == "howMuchCards");
        Assert.Contains(fields, f => f.Name == "level");
        // The joker's record is the one type that must not have both of these fields.
        Assert.Equal(type != typeof(JokerProperties), fields.Any(f => f.Name == "upgradePrice") && fields.Any(f => f.Name == "criticalAdd"));
        foreach (var f in fields)
        {
            // These four are checked for presence only; their values in content are not compared
            // with the defaults.
            if (f.Name is "howMuchCards" or "level" or "upgradePrice" or "criticalAdd") continue;
            var value = Value(f, record);
            // A name missing from the dictionary yields 0, so a new field with another value fails
            // here until Starts names it.
            Assert.True(expected.GetValueOrDefault(f.Name) == value, $"{type.Name}.{f.Name} = {value}");
        }
    }

    /// <summary>
    /// "damage=20 attackInterval=1.5" becomes two entries, 20 and 1.5. The invariant culture keeps
    /// the point a decimal point on any machine.
    /// </summary>
    static Dictionary<string, float> Parse(string statistics) =>
        statistics.Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Brings int and float fields to one type, so that they can be compared with the parsed
    /// numbers.
    /// </summary>
    static float Value(FieldInfo field, object record) => Convert.ToSingle(field.GetValue(record));

    [Theory, MemberData(nameof(Starts))]
    public void A_content_row_that_leaves_a_key_out_keeps_the_records_default(Type type, string statistics)
    {
        var defaults = Parse(statistics);
        var fields = type.GetFields();
        // Here nothing is skipped: level and the card and price fields must start at 0 too.
        Assert.All(fields, f => Assert.Equal(defaults.GetValueOrDefault(f.Name), Value(f, Activator.CreateInstance(type)!)));
        foreach (var left in fields)
        {
            var row = new JsonObject();
            // 7 and 7.5 differ from every default in Starts, so a value taken from the row cannot
            // pass for a default.
            foreach (var f in fields.Where(f => f != left)) row[f.Name] = f.FieldType == typeof(int) ? JsonValue.Create(7) : JsonValue.Create(7.5f);
            var record = LevelTable.Read(type, [row])[0];
            Assert.True(defaults.GetValueOrDefault(left.Name) == Value(left, record), $"{type.Name}.{left.Name} left out reads {Value(left, record)}");
            // The missing key must not disturb its neighbours, which keep what the row gave them.
            Assert.All(fields.Where(f => f != left), f => Assert.Equal(f.FieldType == typeof(int) ? 7f : 7.5f, Value(f, record)));
        }
    }

    [Theory, MemberData(nameof(Starts))]
    public void Authoring_starts_from_fifteen_records_of_the_defaults_numbered_1_to_15(Type type, string statistics)
    {
        var defaults = Parse(statistics);
        var table = HeroKinds.All.Single(k => k.RecordType == type).NewTable();
        Assert.Equal(Enumerable.Range(1, LevelTable.Size), table.Select(r => r.level));
        Assert.All(table, r => Assert.IsType(type, r));
        // level is left out because it alone differs from record to record.
        foreach (var f in type.GetFields().Where(f => f.Name != "level"))
            Assert.All(table, r => Assert.Equal(defaults.GetValueOrDefault(f.Name), Value(f, r)));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(7, 6, 7)]
    [InlineData(14, 13, 14)]
    [InlineData(15, 14, -1)]
    [InlineData(0, -1, -1)]
    [InlineData(16, -1, -1)]
    public void A_hero_level_picks_its_record_and_its_next_upgrade(int heroLevel, int fights, int next)
    {
        // Each record carries its own level, so level - 1 below gives back the index that was
        // picked.
        var table = Enumerable.Range(1, LevelTable.Size).Select(i => new FrozenProperties { level = i }).ToArray();
        // -1 stands for null. Level 7 fights with index 6, while 0 and 16 lie outside the table
        // and find nothing.
        Assert.Equal(fights, LevelTable.ForHeroLevel(table, heroLevel) is { } r ? r.level - 1 : -1);
        // The next upgrade is one record further: level 7 gives index 7. Level 15 has none, and
        // level 0 does not fall through to the first record.
        Assert.Equal(next, LevelTable.NextUpgrade(table, heroLevel) is { } n ? n.level - 1 : -1);
    }
}
