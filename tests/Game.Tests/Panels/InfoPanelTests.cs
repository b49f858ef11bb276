using Gleamfort.Panels;
using Gleamfort.Progression;

namespace Gleamfort.Tests.Panels;

/// <summary>The info panel's texts by level, the upgrade button's tests and tints, and where an opened panel goes.</summary>
[InvariantCulture]
public class InfoPanelTests
{
    static readonly (string, float)[] Acrimonious = [("damage", 2), ("damageFromPoison", 4), ("attackInterval", 0.02f)];

    [Theory]
    // level, cards: counter, gold, critical, the three stat texts
    [InlineData(15, 7, "LvL 15", "Max", null, null, "48|72|1.22s")]
    [InlineData(14, 3, "LvL 14", "3/50000", "100000", "+6%", "46<color=#FFFF00>+2</color>|68<color=#FFFF00>+4</color>|1.24s<color=#FFFF00>-0.02s</color>")]
    [InlineData(1, 0, "LvL 1", "0/2", "5", "+1%", "20<color=#FFFF00>+2</color>|16<color=#FFFF00>+4</color>|1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData(0, 0, "LvL 1", "0/2", "5", "+1%", "20<color=#FFFF00>+2</color>|16<color=#FFFF00>+4</color>|1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData(99, 0, "LvL 15", "Max", null, null, "48|72|1.22s")]
    public void The_panel_shows_the_level_its_next_upgrade_and_each_statistic(int level, int cards, string levelText, string counter, string? gold, string? critical, string stats)
    {
        var texts = InfoPanelTexts.Of(PanelKind.Acrimonious, new PanelHero("Acrimonious", level, cards, Acrimonious), "LvL ");
        Assert.Equal((levelText, counter, gold, critical, counter == "Max"), (texts.Level, texts.Cards, texts.Upgrade, texts.Critical, texts.LastLevel));
        Assert.Equal(["damageTxt", "damageFromPoisonTxt", "attackIntervalTxt"], texts.Stats.Select(s => s.Text));
        Assert.Equal(stats, string.Join("|", texts.Stats.Select(s => s.Value)));
        Assert.Equal("2", texts.Price);
    }

    [Theory]
    [InlineData("Azog", 7, "damageTxt=20 <color=#FFFF00>+3</color>")]
    [InlineData("Morphaqua", 1, "damageTxt=20<color=#FFFF00>+3</color>|incrAtckSpeedTxt=10%<color=#FFFF00>+2%</color>")]
    [InlineData("Morphaqua", 15, "damageTxt=62|incrAtckSpeedTxt=38%")]
    [InlineData("Bomber", 1, "damageTxt=30<color=#FFFF00>+5</color>|stunningChanceTxt=4% <color=#FFFF00>+1%</color>|stunningTimeTxt=3s <color=#FFFF00>+0.2s</color>|attackIntervalTxt=0.8s<color=#FFFF00>-0.01s</color>")]
    [InlineData("Doomfire", 1, "damageTxt=20<color=#FFFF00>+3</color>|areaDamageTxt=20<color=#FFFF00>+3</color>|attackIntervalTxt=0.8s<color=#FFFF00>-0.01s</color>")]
    [InlineData("Frozen", 1, "damageTxt=30<color=#FFFF00>+3</color>|goalSlowdownTxt=5% <color=#FFFF00>+0.5%</color>|attackIntervalTxt=1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData("Frozen", 15, "damageTxt=72|goalSlowdownTxt=12%|attackIntervalTxt=1.22s")]
    public void Each_kind_writes_its_statistics_in_its_own_forms(string kind, int level, string expected)
    {
        var panel = PanelKind.All.Single(k => k.Name == kind);
        var differences = new (string, float)[] { ("damage", 3), ("incrAtckSpeed", 2), ("stunningChance", 1), ("stunningTime", 0.2f), ("attackInterval", kind == "Frozen" ? 0.02f : 0.01f), ("damageFromFire", 3), ("goalSlowdown", 0.5f) };
        if (kind == "Bomber") differences[0] = ("damage", 5);
        var texts = InfoPanelTexts.Of(panel, new PanelHero(kind, level, 0, differences), "");
        Assert.Equal(expected, string.Join("|", texts.Stats.Select(s => s.Text + "=" + s.Value)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 4)]
    public void An_opened_panel_goes_before_the_two_children_that_stay_over_it(int children, int index) =>
        Assert.Equal(index, InfoPanelTexts.SiblingIndex(children));

    [Theory]
    // level, cards, gold: outcome, price tinted, button tinted (level 3 of a common hero needs 10 cards and 20 gold)
    [InlineData(3, 10, 20, UpgradeStep.LevelUp, false, false)]
    [InlineData(3, 10, 19, UpgradeStep.NeedGold, true, false)]
    [InlineData(3, 9, 20, UpgradeStep.NeedCards, false, true)]
    [InlineData(3, 9, 0, UpgradeStep.NeedCards, true, true)]
    [InlineData(15, 0, 0, UpgradeStep.LastLevel, false, false)]
    public void The_upgrade_button_tests_cards_before_gold(int level, int cards, int coin, UpgradeStep outcome, bool goldShort, bool cardsShort)
    {
        var hero = new PanelHero("Thunder", level, cards);
        Assert.Equal((outcome, goldShort, cardsShort), (UpgradeCheck.Of(hero, coin), UpgradeCheck.GoldShort(hero, coin), UpgradeCheck.CardsShort(hero)));
    }

    [Theory]
    [InlineData("Acrimonious", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|damageFromPoison:Integer:DamageFromPoisonInvoke:featureDamageFromPoison")]
    [InlineData("Azog", "damage:Integer:DamageInvoke:featuredamage")]
    [InlineData("Bomber", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|stunningChance:Percent:StunningChanceInvoke:featureStunningChance|stunningTime:Duration:StunningTimeInvoke:featureStunningTime")]
    [InlineData("Doomfire", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|damageFromFire:Integer:DamageFromFireInvoke:featureAreaDamage")]
    [InlineData("Frozen", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|goalSlowdown:Percent:DamageFromFireInvoke:featureGoalSlowdown")]
    [InlineData("Gears", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|increasedDamageAdd:Percent:IncreasedDamageAddInvoke:featureincreasedDamageAdd")]
    [InlineData("ManaMaker", "manaSpeed:Percent:ManaSpeedInvoke:featureManaSpeed")]
    [InlineData("Morphaqua", "damage:Integer:DamageInvoke:featureDamage|incrAtckSpeed:WholePercent:DamageFromFireInvoke:featureIncrAtckSpeed")]
    [InlineData("Reaper", "damage:Integer:DamageInvoke:featureDamage|instantKillChance:Percent:InstantKillChanceInvoke:featureInstantKillChance")]
    [InlineData("Slark", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|puddleChance:Percent:PuddleChanceInvoke:featurePuddleChance")]
    [InlineData("Sniper", "damage:Integer:DamageInvoke:featureDamage|increasedDamage:Percent:IncreasedDamageInvoke:featureIncreasedDamage")]
    [InlineData("Thunder", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|damageFromElectricity:Integer:DamageFromFireInvoke:featureDamageFromElectricity")]
    [InlineData("TimeMage", "damage:Integer:DamageInvoke:featureDamage|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval|moveChance:Percent:MoveChanceInvoke:featureMoveChance")]
    [InlineData("Venomancer", "damageFromTrap:Integer:DamageFromTrapInvoke:featureDamageFromTrap|attackInterval:Interval:AttackIntervalInvoke:featureAttackInterval")]
    [InlineData("Witch", "damage:Integer:DamageInvoke:featureDamage|armorDestruct:Percent:ArmorDestructInvoke:featureArmorDestruct")]
    public void The_fifteen_panels_make_their_rows_in_order_each_by_its_starter(string kind, string rows)
    {
        var panel = PanelKind.All.Single(k => k.Name == kind);
        Assert.Equal(rows, string.Join("|", panel.Rows.Select(r => $"{r.Field}:{r.Row}:{r.Starter}:{r.Feature}")));
        Assert.Equal(rows.Split('|').Length, panel.featuresCount);
        Assert.Equal(panel.Rows.Select(r => r.Field).Order(), panel.Texts.Select(t => t.Field).Order());
    }
}
