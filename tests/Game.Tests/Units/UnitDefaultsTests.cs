using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class UnitDefaultsTests
{
    // Each kind's own defaults before its template or its record changes them. Every kind also starts
    // aiming at the first enemy, at board level 1, with its shot half way into an attack (one kind that
    // never fires aside), its aim turned by 90 degrees and its clips at their own speed.
    public static TheoryData<Type, string> Defaults => new()
    {
        { typeof(Frozen), "attackInterval=1.5 damage=30 goalSlowdown=5 CardLevel=1 damageAdd=10 goalSlowdownAdd=2" },
        { typeof(Acrimonious), "attackInterval=1.5 damage=20 damageFromPoison=16 CardLevel=0 damageAdd=10 damageFromPoisonAdd=16" },
        { typeof(Bomber), "attackInterval=0.8 damage=30 stunningChance=4 stunningTime=3 CardLevel=1 damageAdd=20 stunningChanceAdd=2 stunningTimeAdd=0.5" },
        { typeof(Doomfire), "attackInterval=0.8 damage=20 damageFromFire=20 damageDistance=1 CardLevel=1 damageAdd=10 damageFromFireAdd=20" },
        { typeof(Thunder), "attackInterval=0.8 damage=20 damageFromElectricity=20 CardLevel=1 damageAdd=10 damageFromElectricityAdd=20" },
        { typeof(Witch), "attackInterval=1.5 damage=30 armorDestruct=3 CardLevel=1 damageAdd=20 armorDestructAdd=10" },
        { typeof(Reaper), "attackInterval=1 damage=40 instantKillChance=4 CardLevel=1 damageAdd=40 instantKillChanceAdd=0.35" },
        { typeof(TimeMage), "attackInterval=1 damage=50 moveChance=3 CardLevel=1 damageAdd=30 moveChanceAdd=2.5" },
        { typeof(Azog), "attackInterval=0.6 damage=20 firstPhaseTime=4 secondPhaseTime=1 responseInterval=6 CardLevel=1 damageAdd=30" },
        { typeof(Gears), "attackInterval=0.7 damage=150 increasedDamage=4 CardLevel=1 damageAdd=50 increasedDamageAdd=4" },
        { typeof(Morphaqua), "attackInterval=0.45 damage=20 incrAtckSpeed=10 CardLevel=1 damageAdd=15 incrAtckSpeedAdd=10" },
        { typeof(ManaMaker), "manaSpeed=5 CardLevel=1" },
        { typeof(Slark), "attackInterval=0.64 damage=50 puddleChance=4 CardLevel=1 damageAdd=40 puddleChanceAdd=0.35" },
        { typeof(Venomancer), "attackInterval=5 damageFromTrap=120 trapLifeTime=3 CardLevel=1 damageFromTrapAdd=100 trapLifeTimeAdd=0.3" },
        { typeof(Sniper), "attackInterval=1 damage=100 increasedDamage=50 CardLevel=1 damageAdd=40" },
        { typeof(Joker), "attackInterval=1 damage=20 CardLevel=1 damageAdd=10" },
    };

    static readonly Dictionary<string, float> Common = new()
    {
        ["goal"] = (float)Goal.FirstMob, ["currentHeroLevel"] = 1, ["BulletPoint"] = 2, ["angleOffSet"] = 90, ["skeletonTimeScale"] = 1,
    };

    static FieldInfo FieldOf(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly) is { } f) return f;
        throw new MissingFieldException(type.Name, name);
    }

    [Theory, MemberData(nameof(Defaults))]
    public void A_kind_starts_from_its_own_defaults(Type type, string defaults)
    {
        var unit = Activator.CreateInstance(type)!;
        var expected = defaults.Split(' ').Select(p => p.Split('=')).Select(p => (Name: p[0], Value: float.Parse(p[1], CultureInfo.InvariantCulture)));
        foreach (var (name, value) in expected.Concat(Common.Select(c => (c.Key, c.Value))))
            Assert.True(value == Convert.ToSingle(FieldOf(type, name).GetValue(unit)), $"{type.Name}.{name} = {FieldOf(type, name).GetValue(unit)}");
    }

    // Kind, the hero level its template holds, the one in its hero file (none: no file), and the
    // level it fights at: without a file some kinds assume their own level whatever the template holds.
    public static TheoryData<string, int, int?, int> Levels => new()
    {
        { "Reaper", 1, null, 5 },
        { "Reaper", 1, 9, 9 },
        { "Sniper", 7, null, 3 },
        { "Acrimonious", 7, null, 1 },
        { "Doomfire", 0, null, 1 },
        { "Morphaqua", 7, null, 1 },
        { "Morphaqua", 7, 4, 4 },
        { "Frozen", 7, null, 7 },
        { "Gears", 5, null, 5 },
        { "Joker", 2, null, 2 },
    };

    // The table is read from rows that set only the level and the damage: a unit then fights by its
    // record's damage and the interval, special values and all that the rows leave out keep the
    // record's defaults (never 0, which would fire every frame).
    [Theory, MemberData(nameof(Levels))]
    public void A_unit_fights_at_its_hero_level_by_its_record_over_the_defaults(string kindName, int templateLevel, int? fileLevel, int level)
    {
        _ = new HeadlessHost();
        var kind = HeroKinds.ByName(kindName)!;
        if (fileLevel is { } stored) EncodedSaveFile.Write("/" + kindName + ".json", new JsonObject { ["HeroLevel"] = stored, ["HeroCurrentCards"] = 0 });
        var rows = new JsonArray([.. Enumerable.Range(1, LevelTable.Size).Select(i => new JsonObject { ["level"] = i, ["damage"] = 100 + i })]);
        var go = new GameObject("Unit " + kindName);
        go.SetActive(false);
        var unit = kind.AddTo(go, LevelTable.Read(kind.RecordType, rows));
        unit.CardLevel = templateLevel;
        go.SetActive(true);
        Assert.Equal(level, unit.CardLevel);
        Assert.Equal(100 + level, unit.damage);
        var defaults = kind.NewTable()[0];
        Assert.Equal(defaults.attackInterval, unit.attackInterval);
        foreach (var own in kind.RecordType.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // The neighbour kind takes its record's increment into its bonus.
            var into = own.Name == nameof(GearsProperties.increasedDamageAdd) ? nameof(Gears.increasedDamage) : own.Name;
            if (unit.GetType().GetField(into) is { } field)
                Assert.True(Convert.ToSingle(own.GetValue(defaults)) == Convert.ToSingle(field.GetValue(unit)), $"{kindName}.{into} = {field.GetValue(unit)}");
        }
    }
}
