/*
 * Checks the rules behind the hero info panel, mostly without opening one. The text tests turn a
 * PanelHero and its PanelKind into strings through InfoPanelTexts, and the button tests ask
 * UpgradeCheck for an outcome and two tints. Another test pins each kind's row order and the
 * method that starts each row. The last two tests build a menu first, then take a panel template
 * and check that its helper and its panel refer to the same objects.
 */
using Gleamfort.Engine;
using Gleamfort.Panels;
using Gleamfort.Units;
using Gleamfort.Progression;

namespace Gleamfort.Tests.Panels;

/// <summary>The info panel's texts by level, the upgrade button's tests and tints, and where an opened panel goes.</summary>
[InvariantCulture]
public class InfoPanelTests
{
    /// <summary>
    /// Gain per level for each statistic, looked up by field name. The interval's gain is
    /// subtracted.
    /// </summary>
    static readonly (string, float)[] Acrimonious = [("damage", 2), ("damageFromPoison", 4), ("attackInterval", 0.02f)];

    /// <summary>
    /// Levels outside 1 to 15 are brought to the nearest end: 0 reads as level 1 and 99 as level
    /// 15. At level 14 the 13 gains give 20 + 26 = 46 damage, 16 + 52 = 68 poison and 1.5 - 0.26 =
    /// 1.24s.
    /// </summary>
    [Theory]
    // level, cards: counter, gold, critical, the three stat texts
    [InlineData(15, 7, "LvL 15", "Max", null, null, "48|72|1.22s")]
    [InlineData(14, 3, "LvL 14", "3/50000", "100000", "+6%", "46<color=#FFFF00>+2</color>|68<color=#FFFF00>+4</color>|1.24s<color=#FFFF00>-0.02s</color>")]
    [InlineData(1, 0, "LvL 1", "0/2", "5", "+1%", "20<color=#FFFF00>+2</color>|16<color=#FFFF00>+4</color>|1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData(0, 0, "LvL 1", "0/2", "5", "+1%", "20<color=#FFFF00>+2</color>|16<color=#FFFF00>+4</color>|1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData(99, 0, "LvL 15", "Max", null, null, "48|72|1.22s")]
    public void The_panel_shows_the_level_its_next_upgrade_and_each_statistic(int level, int cards, string levelText, string counter, string? gold, string? critical, string stats)
    {
        // The word before the level is passed in by the caller, so it is not part of the texts'
        // own rules.
        var texts = InfoPanelTexts.Of(PanelKind.Of(HeroKinds.ByName("Acrimonious")!), new PanelHero("Acrimonious", level, cards, Acrimonious), "LvL ");
        // At the last level there is no next upgrade, so the gold and critical texts are null, not
        // empty, and the counter reads Max.
        Assert.Equal((levelText, counter, gold, critical, counter == "Max"), (texts.Level, texts.Cards, texts.Upgrade, texts.Critical, texts.LastLevel));
        // This is the order of the texts, which differs from the order of the level-up rows, where
        // the interval comes second.
        Assert.Equal(["damage", "damageFromPoison", "attackInterval"], texts.Stats.Select(s => s.Stat.Field));
        Assert.Equal(stats, string.Join("|", texts.Stats.Select(s => s.Value)));
        // The price text is 2 at every level tried here. The gold for the next level is the
        // separate upgrade text.
        Assert.Equal("2", texts.Price);
    }

    /// <summary>
    /// Forms differ between kinds even for similar numbers: some put a space before the coloured
    /// increase, and percentages and seconds carry their unit in both parts. Morphaqua at level 15
    /// has 14 gains: 20 + 14 × 3 = 62 damage and 10 + 14 × 2 = 38%.
    /// </summary>
    [Theory]
    [InlineData("Azog", 7, "furyDamage=20 <color=#FFFF00>+3</color>")]
    [InlineData("Morphaqua", 1, "damage=20<color=#FFFF00>+3</color>|incrAtckSpeed=10%<color=#FFFF00>+2%</color>")]
    [InlineData("Morphaqua", 15, "damage=62|incrAtckSpeed=38%")]
    [InlineData("Bomber", 1, "damage=30<color=#FFFF00>+5</color>|stunningChance=4% <color=#FFFF00>+1%</color>|stunningTime=3s <color=#FFFF00>+0.2s</color>|attackInterval=0.8s<color=#FFFF00>-0.01s</color>")]
    [InlineData("Doomfire", 1, "damage=20<color=#FFFF00>+3</color>|damageFromFire=20<color=#FFFF00>+3</color>|attackInterval=0.8s<color=#FFFF00>-0.01s</color>")]
    [InlineData("Frozen", 1, "damage=30<color=#FFFF00>+3</color>|goalSlowdown=5% <color=#FFFF00>+0.5%</color>|attackInterval=1.5s<color=#FFFF00>-0.02s</color>")]
    [InlineData("Frozen", 15, "damage=72|goalSlowdown=12%|attackInterval=1.22s")]
    public void Each_kind_writes_its_statistics_in_its_own_forms(string kind, int level, string expected)
    {
        var panel = PanelKind.Of(HeroKinds.ByName(kind)!);
        // One list serves every kind, because a gain whose field the kind does not show is
        // ignored. Only Frozen's interval step differs inside it.
        var differences = new (string, float)[] { ("damage", 3), ("incrAtckSpeed", 2), ("stunningChance", 1), ("stunningTime", 0.2f), ("attackInterval", kind == "Frozen" ? 0.02f : 0.01f), ("damageFromFire", 3), ("goalSlowdown", 0.5f) };
        // Relies on damage being the first entry of the list above.
        if (kind == "Bomber") differences[0] = ("damage", 5);
        var texts = InfoPanelTexts.Of(panel, new PanelHero(kind, level, 0, differences), "");
        // Uses the text's name, not its field, so Azog's damage field appears as furyDamage.
        Assert.Equal(expected, string.Join("|", texts.Stats.Select(s => s.Stat.Name + "=" + s.Value)));
    }

    /// <summary>
    /// The count includes the panel itself. With 7 children the panel takes index 4, leaving 5 and
    /// 6 over it, and with 3 or fewer the index stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 4)]
    public void An_opened_panel_goes_before_the_two_children_that_stay_over_it(int children, int index) =>
        Assert.Equal(index, Gleamfort.Progression.HeroRecord.PanelPlace(children));

    /// <summary>
    /// The outcome names one obstacle, cards first, but the tints report both: 9 cards and no gold
    /// gives NeedCards with the price tinted as well. At the last level nothing is short, even with
    /// no cards and no gold.
    /// </summary>
    [Theory]
    // level, cards, gold: outcome, price tinted, button tinted (level 3 of a common hero needs 10 cards and 20 gold)
    [InlineData(3, 10, 20, UpgradeStep.LevelUp, false, false)]
    [InlineData(3, 10, 19, UpgradeStep.NeedGold, true, false)]
    [InlineData(3, 9, 20, UpgradeStep.NeedCards, false, true)]
    [InlineData(3, 9, 0, UpgradeStep.NeedCards, true, true)]
    [InlineData(15, 0, 0, UpgradeStep.LastLevel, false, false)]
    public void The_upgrade_button_tests_cards_before_gold(int level, int cards, int coin, UpgradeStep outcome, bool goldShort, bool cardsShort)
    {
        // The increases are left out, since the checks depend only on level, cards and gold.
        var hero = new PanelHero("Thunder", level, cards);
        Assert.Equal((outcome, goldShort, cardsShort), (UpgradeCheck.Of(hero, coin), UpgradeCheck.GoldShort(hero, coin), UpgradeCheck.CardsShort(hero)));
    }

    /// <summary>
    /// Each entry is a field, the form its row is written in and the name of the method that starts
    /// it. Starters do not always match their field: Frozen, Morphaqua and Thunder start their
    /// second or third row with DamageFromFireInvoke.
    /// </summary>
    [Theory]
    [InlineData("Acrimonious", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|damageFromPoison:Integer:DamageFromPoisonInvoke")]
    [InlineData("Azog", "damage:Integer:DamageInvoke")]
    [InlineData("Bomber", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|stunningChance:Percent:StunningChanceInvoke|stunningTime:Duration:StunningTimeInvoke")]
    [InlineData("Doomfire", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|damageFromFire:Integer:DamageFromFireInvoke")]
    [InlineData("Frozen", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|goalSlowdown:Percent:DamageFromFireInvoke")]
    [InlineData("Gears", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|increasedDamageAdd:Percent:IncreasedDamageAddInvoke")]
    [InlineData("ManaMaker", "manaSpeed:Percent:ManaSpeedInvoke")]
    [InlineData("Morphaqua", "damage:Integer:DamageInvoke|incrAtckSpeed:WholePercent:DamageFromFireInvoke")]
    [InlineData("Reaper", "damage:Integer:DamageInvoke|instantKillChance:Percent:InstantKillChanceInvoke")]
    [InlineData("Slark", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|puddleChance:Percent:PuddleChanceInvoke")]
    [InlineData("Sniper", "damage:Integer:DamageInvoke|increasedDamage:Percent:IncreasedDamageInvoke")]
    [InlineData("Thunder", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|damageFromElectricity:Integer:DamageFromFireInvoke")]
    [InlineData("TimeMage", "damage:Integer:DamageInvoke|attackInterval:Interval:AttackIntervalInvoke|moveChance:Percent:MoveChanceInvoke")]
    [InlineData("Venomancer", "damageFromTrap:Integer:DamageFromTrapInvoke|attackInterval:Interval:AttackIntervalInvoke")]
    [InlineData("Witch", "damage:Integer:DamageInvoke|armorDestruct:Percent:ArmorDestructInvoke")]
    public void The_fifteen_panels_make_their_rows_in_order_each_by_its_starter(string kind, string rows)
    {
        var panel = PanelKind.Of(HeroKinds.ByName(kind)!);
        // Joined in sequence, so a change in row order fails as surely as a change in a name.
        Assert.Equal(rows, string.Join("|", panel.Rows.Select(r => $"{r.Field}:{r.Row}:{r.Starter}")));
        Assert.Equal(rows.Split('|').Length, panel.featuresCount);
        // Sorted on both sides because rows and texts may differ in order, but must cover the same
        // fields.
        Assert.Equal(panel.Rows.Select(r => r.Field).Order(), panel.Texts.Select(t => t.Field).Order());
        // Starters are plain strings, so a misspelt or renamed one would compile. The lookup finds
        // only a public method of PanelData without parameters and gives null otherwise.
        Assert.All(panel.Rows, r => Assert.NotNull(typeof(PanelData).GetMethod(r.Starter, System.Type.EmptyTypes)));
    }

    /// <summary>
    /// Takes one ordinary and one legendary kind, as the two are coloured in different ways.
    /// </summary>
    [Theory]
    [InlineData("Frozen", "card_frozen", false)]
    [InlineData("Azog", "card_azog", true)]
    public void A_panel_wears_its_heros_picture_name_and_tint_and_a_legendary_panel_its_gradient(string kind, string picture, bool legendary)
    {
        // Only the effect of building the menu is wanted here. It comes before the template is
        // asked for.
        _ = new Tests.Menu.MenuScreen();
        var template = Gleamfort.Screens.HeroPanelTemplates.Of(HeroKinds.ByName(kind)!);
        var helper = template.GetComponent<InfoPanelNewHeroHelper>()!;
        var panel = template.GetComponent<PanelData>()!;
        Assert.Equal((kind, legendary), (helper.nameStr, helper.isLegendary));
        Assert.Equal(2, helper.previews.Length);
        Assert.All(helper.previews, p => Assert.Equal(picture, p.sprite));
        // The second preview is the hero on the level-up screen, so one picture set through the
        // helper reaches both places.
        Assert.Same(panel.hero, helper.previews[1].gameObject);
        Assert.Equal(helper.notEnoughCard, panel.notEnoughCard);
        // Also asserts that there is exactly one object to recolour, and returns it.
        var glow = Assert.Single(helper.objectsToChange);
        Assert.Equal(legendary, glow.gameObject.GetComponent<Engine.GradientEffect>() is not null);
        // An ordinary panel's glow takes the helper's flat colour. A legendary one stays white and
        // carries a gradient effect instead.
        Assert.Equal(legendary ? Engine.Color.white : helper.color, glow.color);
        Assert.Equal(legendary, helper.legendaryExmpl is not null);
    }

    /// <summary>
    /// The helper and the panel expose many of the same names, so they must agree on a copied panel
    /// and stay in step when one is written to.
    /// </summary>
    [Fact]
    public void The_helper_names_the_panels_own_objects_and_places_so_what_it_hides_or_moves_is_the_panels()
    {
        _ = new Tests.Menu.MenuScreen();
        var template = Gleamfort.Screens.HeroPanelTemplates.Of(HeroKinds.ByName("Bomber")!);
        // Works on a copy, as an opened panel would be. References must then lead into the copy,
        // and the writes at the end leave the template alone.
        var copy = Objects.Copy(template);
        var (helper, panel) = (copy.GetComponent<InfoPanelNewHeroHelper>()!, copy.GetComponent<PanelData>()!);
        Assert.Equal(
            (panel.levelTxt, panel.priceTxt, panel.cardsTxt, panel.upgradeTxt, panel.criticalTxt, panel.fill, panel.arrow, panel.upgradeFill,
             panel.upgradeArrow, panel.upgradeLevelTxt, panel.upgradeCollected, panel.criticalDamageTxt),
            (helper.levelTxt, helper.priceTxt, helper.cardsTxt, helper.upgradeTxt, helper.criticalTxt, helper.fill, helper.arrow, helper.upgradeFill,
             helper.upgradeArrow, helper.upgradeLevelTxt, helper.upgradeCollected, helper.criticalDamageTxt));
        GameObject?[] objects = [panel.criticalParent, panel.upgradeBtn, panel.chooseBtn, panel.removeBtn, panel.upgradePanel, panel.featureExample,
            panel.criticalDamageParent, panel.hero, panel.heroName, panel.white, panel.particle, panel.tapSkip, panel.tapEnd];
        // Climbs the parents until it meets the root. It gives false for a missing object or once
        // the top is passed.
        static bool Within(Transform? t, Transform root) => t is not null && (t == root || Within(t.parent, root));
        // A reference still pointing into the template would fail here, since its parents never
        // lead to the copy's root.
        Assert.All(objects, o => Assert.True(Within(o?.transform, copy.transform), $"{o?.name} is the copy's own"));
        // Both lists must keep the same order, as they are compared place by place.
        Assert.Equal(objects, [helper.criticalParent, helper.upgradeBtn, helper.chooseBtn, helper.removeBtn, helper.upgradePanel, helper.featureExample,
            helper.criticalDamageParent, helper.hero, helper.heroName, helper.white, helper.particle, helper.tapSkip, helper.tapEnd]);
        Assert.Equal((panel.namePos, panel.levelTxtPos, panel.heroCardPos, panel.criticalPos),
            (helper.namePos, helper.levelTxtPos, helper.heroCardPos, helper.criticalPos));

        var button = Ui.New("Other button", copy.transform);
        // Writes through the helper and reads through the panel: they must share one value, not
        // two that merely started equal.
        helper.upgradeBtn = button;
        helper.criticalPos = new System.Numerics.Vector2(3, -4);
        Assert.Equal((button, new System.Numerics.Vector2(3, -4)), (panel.upgradeBtn, panel.criticalPos));
    }
}
