/*
 * Checks, largely by reflection, that the hero kinds and the record classes made for them fit
 * together. Kinds come by name from HeroKinds, KindClasses makes the record or panel, and the
 * tests read the increases off the record's own public properties, so a property's name is part of
 * the contract with Difference. One test compares the made classes with those found in the game's
 * assembly, and another copies a live card with Objects.Copy.
 */
using System.Globalization;
using System.Reflection;
using Gleamfort.Engine;
using Gleamfort.Progression;
using Gleamfort.Screens;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;
using Gleamfort.Units;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

/// <summary>The fifteen records start with their kind's badges and increases, each increase under the name its record gives it.</summary>
[InvariantCulture]
public class RecordKindTests
{
    /// <summary>
    /// The increases column is compared as one string, in the order reflection returns the
    /// properties. An added, removed, renamed or reordered property therefore fails its row, as
    /// does a changed starting value.
    /// </summary>
    [Theory]
    [InlineData("Acrimonious", "Common Debuff First", "damageDifference=2 damageFromPoisonDifference=4 attackIntervalDifference=0.02")]
    [InlineData("Azog", "Legendary Damage First", "damageDifference=3")]
    [InlineData("Bomber", "Common Debuff First", "damageDifference=5 stunningChanceDifference=1 stunningTimeDifference=0.2 attackIntervalDifference=0.01")]
    [InlineData("Doomfire", "Common Damage First", "damageDifference=3 damageFromFireDifference=3 attackIntervalDifference=0.01")]
    [InlineData("Frozen", "Common Debuff First", "damageDifference=3 goalSlowdownDifference=0.5 attackIntervalDifference=0.02")]
    [InlineData("Gears", "Epic Damage First", "damageDifference=10 increasedDamageAddDifference=0.5 attackIntervalDifference=0.02")]
    [InlineData("ManaMaker", "Epic Support Null", "manaSpeedDifference=0.5")]
    [InlineData("Morphaqua", "Common Damage First", "damageDifference=3 incrAtckSpeedDifference=2")]
    [InlineData("Reaper", "Epic Damage Random", "damageDifference=5 instantKillChanceDifference=0.2")]
    [InlineData("Slark", "Common Damage Random", "damageDifference=20 puddleChanceDifference=0.2 attackIntervalDifference=0.01")]
    [InlineData("Sniper", "Rare Damage MaxHealth", "damageDifference=10 increasedDamageDifference=10")]
    [InlineData("Thunder", "Common Damage First", "damageDifference=3 damageFromElectricityDifference=3 attackIntervalDifference=0.02")]
    [InlineData("TimeMage", "Epic Debuff Random", "damageDifference=4 moveChanceDifference=0.5 attackIntervalDifference=0.02")]
    [InlineData("Venomancer", "Epic Debuff First", "damageFromTrapDifference=5 attackIntervalDifference=0.02")]
    [InlineData("Witch", "Rare Debuff First", "damageDifference=10 armorDestructDifference=0.5")]
    public void Each_record_starts_with_its_kinds_badges_and_increases(string kind, string badges, string increases)
    {
        var record = KindClasses.NewRecord(HeroKinds.ByName(kind)!)!;
        Assert.Equal(kind + "Data", record.GetType().Name);
        Assert.Equal(badges, $"{record.rarity} {record.type} {record.goal}");
        // DeclaredOnly keeps out what the record inherits, so just the increases of the kind's own
        // class reach the comparison.
        var named = record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.Equal(increases, string.Join(" ", named.Select(p => p.Name + "=" + Convert.ToString(p.GetValue(record), CultureInfo.InvariantCulture))));
        foreach (var increase in named)
        {
            // The sum is made as float and converted back, because SetValue refuses a boxed float
            // for a property of another number type. A damageDifference of 3 becomes 10; moving
            // off the starting value shows that Difference reads the live property and not a
            // constant.
            var raised = Convert.ChangeType(Convert.ToSingle(increase.GetValue(record)) + 7, increase.PropertyType);
            increase.SetValue(record, raised);
            Assert.Equal(raised, increase.GetValue(record));
            // Difference takes the name without its ending: "damageDifference" is asked for as
            // "damage".
            Assert.Equal(Convert.ToSingle(raised), record.Difference(increase.Name[..^"Difference".Length]));
        }
    }

    [Fact]
    public void Every_record_and_panel_class_of_the_game_is_made_for_its_kind()
    {
        var made = HeroKinds.All.Where(KindClasses.HasRecord)
            .SelectMany(k => new[] { KindClasses.NewRecord(k)!.GetType(), KindClasses.NewPanel(k)!.GetType() }).ToHashSet();
        // Finds concrete classes whose direct base is a closed HeroRecord<> or PanelData<>. A
        // class one step further down is not found, and a new record or panel class that
        // KindClasses does not make leaves the two lists unequal.
        var classes = typeof(HeroRecord).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b
                && (b.GetGenericTypeDefinition() == typeof(HeroRecord<>) || b.GetGenericTypeDefinition() == typeof(Gleamfort.Panels.PanelData<>)));
        // Both sides are sorted because neither GetTypes nor the set promises an order.
        Assert.Equal(classes.OrderBy(t => t.Name), made.OrderBy(t => t.Name));
    }

    [Fact]
    public void The_joker_has_no_record_and_a_record_knows_no_increase_of_another_kind()
    {
        Assert.Null(KindClasses.NewRecord(HeroKinds.ByName("Joker")!));
        // Azog's record declares damageDifference alone, so an increase that other kinds have must
        // throw here and not come back as zero.
        Assert.Throws<ArgumentException>(() => KindClasses.NewRecord(HeroKinds.ByName("Azog")!)!.Difference("attackInterval"));
    }

    [Fact]
    public void A_copy_of_a_hero_card_carries_its_records_increases()
    {
        var menu = new MenuScreen();
        var card = Collection(menu, "Gears");
        ((GearsData)Record(card)).damageDifference = 77;
        // The copy has to carry the live 77 and not the starting 10, together with the untouched
        // 0.5.
        var copy = Objects.Copy(card.gameObject, card.transform.parent);
        Assert.Equal(77, ((GearsData)copy.GetComponent<HeroRecord>()!).damageDifference);
        Assert.Equal(0.5f, ((GearsData)copy.GetComponent<HeroRecord>()!).increasedDamageAddDifference);
    }
}
