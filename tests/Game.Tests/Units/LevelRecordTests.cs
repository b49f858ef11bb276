using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class LevelRecordTests
{
    // Every field not named here is 0 on a new record.
    public static TheoryData<Type, string> Defaults => new()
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

    [Theory, MemberData(nameof(Defaults))]
    public void A_new_record_holds_its_kinds_defaults(Type type, string defaults)
    {
        var expected = defaults.Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        var record = Activator.CreateInstance(type)!;
        var fields = type.GetFields();
        Assert.All(expected.Keys, k => Assert.Contains(fields, f => f.Name == k));
        Assert.Contains(fields, f => f.Name == "howMuchCards");
        Assert.Contains(fields, f => f.Name == "level");
        Assert.Equal(type != typeof(JokerProperties), fields.Any(f => f.Name == "upgradePrice") && fields.Any(f => f.Name == "criticalAdd"));
        foreach (var f in fields)
        {
            var value = Convert.ToSingle(f.GetValue(record));
            Assert.True(expected.GetValueOrDefault(f.Name) == value, $"{type.Name}.{f.Name} = {value}");
        }
    }

    [Fact]
    public void A_fresh_table_is_fifteen_default_records_numbered_from_one()
    {
        var table = LevelTable.New<VenomancerProperties>();
        Assert.Equal(Enumerable.Range(1, 15), table.Select(r => r.level));
        Assert.All(table, r => Assert.Equal((5f, 120, 3f), (r.attackInterval, r.damageFromTrap, r.trapLifeTime)));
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
        var table = LevelTable.New<FrozenProperties>();
        Assert.Equal(fights, LevelTable.ForHeroLevel(table, heroLevel) is { } r ? r.level - 1 : -1);
        Assert.Equal(next, LevelTable.NextUpgrade(table, heroLevel) is { } n ? n.level - 1 : -1);
    }
}
