/*
 * Plays one hero's info panel inside a headless menu and checks what a player would see. Each test
 * builds a PanelScreen with a chosen level, cards, gold and increases, then acts through menu
 * presses and simulated time and reads the texts, sprites and active flags of the panel. The
 * level-up tests depend on order: pressing the upgrade pays at once, the rows then count as time
 * runs, and only a tap on the end area brings back the raised hero. Two further tests cover all
 * fifteen kinds by reflection and collect the sprites drawn during a level-up.
 */
using System.Reflection;
using Gleamfort.Engine;
using Gleamfort.Panels;
using Gleamfort.Screens;
using static Gleamfort.Tests.Battle.BattleArtTests;

namespace Gleamfort.Tests.Panels;

/// <summary>A hero's info panel on the menu: what it shows when it opens, its tints, its upgrade button and the level-up screen it plays, by touch.</summary>
[InvariantCulture]
public class HeroPanelTests
{
    /// <summary>
    /// What one more level adds to each statistic, keyed by field name. The interval's amount is
    /// positive here but is taken off, as 1.46s goes to 1.44s.
    /// </summary>
    static readonly (string, float)[] Increases = [("damage", 2), ("attackInterval", 0.02f), ("damageFromPoison", 4)];

    static string Text(PanelScreen s, string name) => s.Object(name).GetComponent<Text>()!.text;

    /// <summary>
    /// Uses a hero at level 3 with 17 cards where 10 are needed, so the bar is past full and the
    /// upgrade is on offer.
    /// </summary>
    [Fact]
    public void The_panel_opens_filled_before_the_two_layers_over_it_showing_only_the_heroes_badges()
    {
        var s = new PanelScreen(cards: 17, differences: Increases);
        // The panel is already open when the screen is built, so everything below reads its
        // opening state.
        var panel = s.Panel;
        var parent = s.Menu.Hub.heroInfoParent!;
        Assert.Same(parent.gameObject, panel.gameObject.parent);
        // The child count already includes the panel, so its expected index leaves exactly two
        // siblings after it, and those are drawn over it.
        Assert.Equal(Gleamfort.Progression.HeroRecord.PanelPlace(parent.childCount), panel.gameObject.SiblingIndex);
        Assert.Equal(("Level 3", "17/10", "2", "20", "+2%"), (panel.levelTxt!.text, panel.cardsTxt!.text, panel.priceTxt!.text, panel.upgradeTxt!.text, panel.criticalTxt!.text));
        var texts = (AcrimoniousPanelData)panel;
        // Two levels above the first: damage is 20 + 2 × 2 = 24, poison 16 + 2 × 4 = 24 and the
        // interval 1.5 - 2 × 0.02 = 1.46. The coloured part is what the next level would add.
        Assert.Equal(["24<color=#FFFF00>+2</color>", "24<color=#FFFF00>+4</color>", "1.46s<color=#FFFF00>-0.02s</color>"],
            new[] { texts.damageTxt, texts.damageFromPoisonTxt, texts.attackIntervalTxt }.Select(t => t!.text));
        var helper = panel.gameObject.GetComponent<InfoPanelNewHeroHelper>()!;
        // The full set of badges is listed so that one left on by mistake shows up. The result
        // keeps this array's order, which the expected names follow.
        var shown = new[] { helper.common, helper.rare, helper.epic, helper.legendary, helper.damage, helper.debuff, helper.support, helper.first, helper.random, helper.maxHealth, helper.nulll }
            .Where(b => b!.activeSelf).Select(b => b!.name);
        Assert.Equal(["epic", "debuff", "random"], shown);
        // 17 of 10 cards would be a share of 1.7, and the fill stops at 1.
        Assert.Equal(("herocard_bar_full", "herocard_arrow_full", 1f), (panel.fill!.sprite, panel.arrow!.sprite, panel.fill.fillAmount));
        Assert.False(panel.upgradePanel!.activeSelf);
        s.Menu.Press("ClosePanel");
        // One frame passes after the press before the panel is expected to be gone.
        s.Menu.Host.Step();
        Assert.False(Objects.Alive(panel.gameObject));
    }

    /// <summary>
    /// Level 15 is the last. The row for level 14 is its neighbour, where an upgrade is still
    /// offered, and level 1 gives a plain half-filled bar.
    /// </summary>
    [Theory]
    // level, cards: counter, bar, share, upgrade and bonus shown, largest counter size
    [InlineData(15, 9, "Max", "herocard_bar_max", 1f, false, 37f)]
    [InlineData(14, 3, "3/50000", "herocard_bar_default", 0.00006f, true, 42f)]
    [InlineData(1, 1, "1/2", "herocard_bar_default", 0.5f, true, 42f)]
    public void At_the_last_level_the_panel_shows_Max_a_full_bar_and_no_upgrade(int level, int cards, string counter, string bar, float share, bool upgrade, float size)
    {
        var s = new PanelScreen(level: level, cards: cards, differences: Increases);
        var panel = s.Panel;
        // The upgrade button and the critical bonus share one flag, since both vanish together at
        // the last level. The word Max also gets a smaller largest size than a counter does.
        Assert.Equal((counter, bar, upgrade, upgrade, size), (panel.cardsTxt!.text, panel.fill!.sprite, panel.upgradeBtn!.activeSelf, panel.criticalParent!.activeSelf, panel.cardsTxt.fontSizeMax));
        // Five decimals are needed to tell 3 / 50000 = 0.00006 from an empty bar.
        Assert.Equal(share, panel.fill.fillAmount, 5);
    }

    /// <summary>
    /// The two shortages are tinted independently, and having exactly the needed amount counts as
    /// enough: 20 gold leaves the price white, 19 does not.
    /// </summary>
    [Theory]
    // cards, gold: the price in the not-enough colour, the button in the not-enough-cards colour (a need of 10 cards and 20 gold)
    [InlineData(10, 20, false, false)]
    [InlineData(10, 19, true, false)]
    [InlineData(9, 20, false, true)]
    [InlineData(0, 0, true, true)]
    public void Its_first_frame_tints_what_the_player_cannot_afford(int cards, int coin, bool goldShort, bool cardsShort)
    {
        // No time is run after opening, so the tints must already be right without a later
        // repaint.
        var panel = new PanelScreen(cards: cards, coin: coin).Panel;
        Assert.Equal(goldShort ? panel.notEnoughColor : Color.white, panel.upgradeTxt!.color);
        Assert.Equal(cardsShort ? panel.notEnoughCard : Color.white, panel.upgradeBtn!.GetComponent<Image>()!.color);
        Assert.Equal(cardsShort ? "button_grey" : "button_green", panel.upgradeBtn.GetComponent<Image>()!.sprite);
        // Guards the checks above: if the short-of-cards colour were white, a tinted button could
        // not be told from an untinted one.
        Assert.NotEqual(Color.white, panel.notEnoughCard);
    }

    /// <summary>
    /// Cards are tested before gold, so with 9 cards and no gold only the card notice appears. A
    /// refused press changes neither level nor gold, while a paid one takes just the price: 1000 -
    /// 20 = 980.
    /// </summary>
    [Theory]
    // cards, gold: level-up screen shown, level after, gold after, the gold offered, the card need shown (a need of 10 cards and 20 gold)
    [InlineData(10, 20, true, 4, 0, false, false)]
    [InlineData(17, 1000, true, 4, 980, false, false)]
    [InlineData(10, 19, false, 3, 19, true, false)]
    [InlineData(9, 20, false, 3, 20, false, true)]
    [InlineData(9, 0, false, 3, 0, false, true)]
    public void The_upgrade_button_plays_the_level_up_only_when_the_hero_can_pay(int cards, int coin, bool levelUp, int level, int coinAfter, bool goldOffered, bool needShown)
    {
        var s = new PanelScreen(cards: cards, coin: coin);
        // Counted before the press, because a dialog that opens is recognised only by the extra
        // child it adds here.
        var popups = s.Menu.Hub.heroInfoParent!.childCount;
        s.Menu.Press("UpgradeBtn");
        // The main content and the level-up screen are never both shown. Level and gold have
        // already changed at this point, with no time run since the press.
        Assert.Equal((levelUp, !levelUp, level, coinAfter), (s.Panel.upgradePanel!.activeSelf, s.MainContentShown, s.Hero.Level, s.Menu.Hub.coin));
        // The not-enough-gold dialog opens over the panel, or says in the log that this menu has none.
        var offered = s.Menu.Hub.heroInfoParent.childCount > popups || s.Menu.Log.Contains("The not-enough dialog is not in this menu.");
        var notice = s.Menu.Hub.needMoreCard!.gameObject.GetComponent<Text>()!;
        // The notice is recognised by the number of cards needed, 10, appearing in its text.
        Assert.Equal((goldOffered, needShown), (offered, notice.text.Contains("10")));
        if (needShown) NoticeOver(s, notice);
        // The panel behind the level-up screen already carries the new level, before the animation
        // has played.
        Assert.Equal($"Level {level}", s.Panel.levelTxt!.text);
    }

    /// <summary>A notice as it shows: its words on their plate, both drawn over the panel it speaks of.</summary>
    static void NoticeOver(PanelScreen s, Text notice)
    {
        // Gives the notice time to appear, as its opacity is tested below.
        s.Menu.Host.RunSeconds(0.3);
        var drawn = DrawList.Build().Entries.ToArray();
        // Place in the draw list, where later entries cover earlier ones. A component that is not
        // drawn gives -1.
        int Order(Component c) => Array.FindIndex(drawn, e => e.source == c);
        var plate = notice.gameObject.parent!.GetComponent<Image>()!;
        var (words, under, panel) = (Order(notice), Order(plate), Order(s.Panel.upgradeBtn!.GetComponent<Image>()!));
        // Only the panel needs the test against -1: the plate and the words must each come later,
        // so they are then drawn too.
        Assert.True(panel >= 0 && panel < under && under < words, $"panel {panel}, plate {under}, words {words}");
        Assert.True(drawn[under].color.a > 0.9f && drawn[words].color.a > 0.9f, "the notice is not drawn whole");
    }

    /// <summary>
    /// Follows one level-up without skipping. The hero pays 10 of 17 cards, which leaves 7 towards
    /// the next need of 20.
    /// </summary>
    [Fact]
    public void The_level_up_screen_counts_its_rows_one_under_another_then_a_tap_on_the_end_area_shows_the_raised_hero()
    {
        var s = new PanelScreen(cards: 17, differences: Increases);
        s.Menu.Press("UpgradeBtn");
        // The screen starts from the state before the upgrade, although the level and cards have
        // already been paid for.
        Assert.Equal(("17/10", "Level 3", true, false), (s.Panel.upgradeCollected!.text, s.Panel.upgradeLevelTxt!.text, s.Panel.tapSkip!.activeSelf, s.Panel.tapEnd!.activeSelf));
        // Stops at a moment when the cards and level have changed and the first row is in place
        // but has not begun to count, so it reads 24 with no increase.
        s.Menu.Host.RunSeconds(1.72);
        Assert.Equal(("7/20", "Level 4"), (s.Panel.upgradeCollected.text, s.Panel.upgradeLevelTxt.text));
        Assert.Equal([(0f, "24")], s.Rows());
        // The panel names what the screen holds: the row made last, the rows so far, the row counting, the cards shown.
        Assert.Equal((0, 1, 7f, false), (s.Panel.currentFeature, s.Panel.instFeaturesFinished.Count, s.Panel.currentCards, s.Panel.skip));
        // The row made last is the same object as the last entry in the list, not a copy of it.
        Assert.Same(s.Panel.instFeaturesFinished[^1], s.Panel.instFeature);
        // The newest row is the last child beside the example row, and its icon lies two levels
        // below it.
        var icon = s.Panel.featureExample!.transform.parent!.gameObject.children[^1].GetChild(0).GetChild(0).GetComponent<Image>()!.sprite;
        Assert.Equal("stat_damage", icon);
        // The kind's panel names each row's count: its value so far and its increase, 0 before the row starts.
        var kind = (AcrimoniousPanelData)s.Panel;
        // The text already reads 24, yet the count behind it stays 0 until the row starts.
        Assert.Equal((0f, 0f), (kind.damage, kind.damageDifference));
        // Two counting steps after the row's delay, which lands in the middle of the climb from 24
        // to 26.
        s.Menu.Host.RunSeconds(LevelUpScreen.RowDelay + 2 * LevelUpScreen.StepWait);
        Assert.True(kind.damage is > 24 and < 26 && kind.damageDifference == 2, $"damage {kind.damage}");
        // Rows count one after another, so the poison row is untouched while damage is climbing.
        Assert.Equal((0f, 0f), (kind.damageFromPoison, kind.damageFromPoisonDifference));
        s.Menu.Host.RunSeconds(5);
        // Rows settle 160 apart. Each shows the raised value with its increase beside it: 24 + 2,
        // 1.46 - 0.02 and 24 + 4.
        Assert.Equal([(0f, "26 <color=#FFFF00>+2</color>"), (-160f, "1.44s <color=#FFFF00>-0.02s</color>"), (-320f, "28 <color=#FFFF00>+4</color>")], s.Rows());
        Assert.Equal((26f, 28f, 4f), (kind.damage, kind.damageFromPoison, kind.damageFromPoisonDifference));
        // Compared to four decimals because 1.44 is reached by float arithmetic.
        Assert.Equal(1.44f, kind.attackInterval, 4);
        // The skip area gives way to the end area only when the last count is done, so a tap can
        // no longer skip.
        Assert.Equal(("202% +2%", false, true, true), (s.Panel.criticalDamageTxt!.text, s.Panel.tapSkip.activeSelf, s.Panel.tapEnd.activeSelf, s.Panel.particle!.activeSelf));
        // 7 of 20 cards is 0.35, so the bar falls back from full to its default look.
        Assert.Equal(0.35f, s.Panel.upgradeFill!.fillAmount, 5);
        Assert.Equal("herocard_bar_default", s.Panel.upgradeFill.sprite);
        s.Menu.Press("TapEnd");
        Assert.Equal((false, true, "Level 4", "7/20"), (s.Panel.upgradePanel!.activeSelf, s.MainContentShown, s.Panel.levelTxt!.text, s.Panel.cardsTxt!.text));
        // The cards now fall short of the next level: the button says so.
        Assert.Equal("button_grey", s.Panel.upgradeBtn!.GetComponent<Image>()!.sprite);
        Assert.Equal(202, s.Menu.Hub.critical);
    }

    /// <summary>
    /// Starts with 300 cards so that a second upgrade can still be paid for: 290 remain against a
    /// need of 20.
    /// </summary>
    [Fact]
    public void A_tap_at_one_second_skips_to_the_final_state_and_a_second_level_up_starts_clean()
    {
        var s = new PanelScreen(cards: 300, differences: Increases);
        s.Menu.Press("UpgradeBtn");
        s.Menu.Host.RunSeconds(1);
        // Pressed while the run is still under way, so the final state must be set outright and
        // not reached by counting.
        s.Menu.Press("TapSkip");
        Assert.True(s.Panel.skip);
        // After a skip the rows stand at 50, -110 and -260, not at the 0, -160 and -320 of a run
        // left to finish, though the texts are the same.
        Assert.Equal([(50f, "26 <color=#FFFF00>+2</color>"), (-110f, "1.44s <color=#FFFF00>-0.02s</color>"), (-260f, "28 <color=#FFFF00>+4</color>")], s.Rows());
        Assert.Equal(("290/20", "Level 4", "202% +2%"), (s.Panel.upgradeCollected!.text, s.Panel.upgradeLevelTxt!.text, s.Panel.criticalDamageTxt!.text));
        Assert.Equal((false, true, false, true), (s.Panel.tapSkip!.activeSelf, s.Panel.tapEnd!.activeSelf, s.Panel.white!.activeSelf, s.Panel.particle!.activeSelf));
        var hero = s.Panel.hero!.rectTransform;
        // Whatever was moving or growing must be put at its end place and size by the skip.
        Assert.Equal((s.Panel.heroCardPos, PanelData.FinalScale), (hero.anchoredPosition, s.Panel.upgradeLevelTxt.transform.localScale.X));
        // Time runs on to show that the interrupted run adds no further rows to the three already
        // placed.
        s.Menu.Host.RunSeconds(3);
        Assert.Equal(3, s.Rows().Count);
        s.Menu.Press("TapEnd");
        // The second press comes only after Cover's quiet time has passed.
        s.Menu.Host.RunSeconds(Cover.QuietSeconds);
        s.Menu.Press("UpgradeBtn");
        Assert.Equal((true, true, false), (s.Panel.upgradePanel!.activeSelf, s.Panel.tapSkip.activeSelf, s.Panel.tapEnd.activeSelf));
        // The skip flag and the rows belong to one run, and neither may carry over into the next.
        Assert.False(s.Panel.LevelUp.skip);
        Assert.Empty(s.Rows());
        s.Menu.Host.RunSeconds(6);
        // The places of an unskipped run return, which shows that the earlier skip has left no
        // trace.
        Assert.Equal([0f, -160f, -320f], s.Rows().Select(r => r.Y));
        // The second upgrade adds to the first: 202 + 3 = 205.
        Assert.Equal("205% +3%", s.Panel.criticalDamageTxt.text);
    }

    /// <summary>
    /// The level-up hides the main content, so any way of removing the panel midway has to bring it
    /// back. Otherwise the player would be left with an empty menu.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("shop")]
    public void However_the_panel_goes_during_a_level_up_the_menu_shows_again(string how)
    {
        var s = new PanelScreen();
        s.Menu.Press("UpgradeBtn");
        // Half a second in, the run is neither skipped nor finished.
        s.Menu.Host.RunSeconds(0.5);
        Assert.False(s.MainContentShown);
        // One way closes the panel directly, the other leaves through the hub, which must take the
        // panel away itself.
        if (how == "close") s.Panel.Close();
        else s.Menu.Hub.GoToShopGold();
        s.Menu.Host.Step();
        Assert.False(Objects.Alive(s.Panel.gameObject));
        Assert.True(s.MainContentShown);
    }

    /// <summary>Each panel's feature rows and stat texts by their names, row by row in its kind's order.</summary>
    [Theory]
    [InlineData("Acrimonious", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureDamageFromPoison damageFromPoisonTxt")]
    [InlineData("Azog", "featuredamage damageTxt")]
    [InlineData("Bomber", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureStunningChance stunningChanceTxt|featureStunningTime stunningTimeTxt")]
    [InlineData("Doomfire", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureAreaDamage areaDamageTxt")]
    [InlineData("Frozen", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureGoalSlowdown goalSlowdownTxt")]
    [InlineData("Gears", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureincreasedDamageAdd increasedDamageAddTxt")]
    [InlineData("ManaMaker", "featureManaSpeed manaSpeedTxt")]
    [InlineData("Morphaqua", "featureDamage damageTxt|featureIncrAtckSpeed incrAtckSpeedTxt")]
    [InlineData("Reaper", "featureDamage damageTxt|featureInstantKillChance instantKillChanceTxt")]
    [InlineData("Slark", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featurePuddleChance puddleChanceTxt")]
    [InlineData("Sniper", "featureDamage damageTxt|featureIncreasedDamage increasedDamageTxt")]
    [InlineData("Thunder", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureDamageFromElectricity damageFromElectricityTxt")]
    [InlineData("TimeMage", "featureDamage damageTxt|featureAttackInterval attackIntervalTxt|featureMoveChance moveChanceTxt")]
    [InlineData("Venomancer", "featureDamageFromTrap damageFromTrapTxt|featureAttackInterval attackIntervalTxt")]
    [InlineData("Witch", "featureDamage damageTxt|featureArmorDestruct armorDestructTxt")]
    public void Each_panel_names_its_feature_rows_and_texts_in_its_kinds_row_order(string kind, string rows)
    {
        var s = new PanelScreen(kind, level: 5, cards: 0);
        var panel = s.Panel;
        var type = panel.GetType();
        Assert.Equal(kind + "PanelData", type.Name);
        // Each part between bars is a row: the name of its object, a space, then the name of its
        // text. The names are case-sensitive, as with featuredamage for Azog.
        var named = rows.Split('|').Select(r => r.Split(' ')).ToArray();
        Assert.Equal(named.Length, panel.featuresCount);
        // Only properties declared on the kind's own class count, not inherited ones, and both
        // sides are sorted. A missing or surplus row or text therefore fails, while the numeric
        // counts are left out by their type.
        Assert.Equal(named.SelectMany(n => n).Order(), type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.PropertyType == typeof(GameObject) || p.PropertyType == typeof(Text)).Select(p => p.Name).Order());
        for (var i = 0; i < named.Length; i++)
        {
            // Compares identity at each index, which ties the names to the row order that the
            // sorted comparison above ignores.
            Assert.Same(panel.FeatureRow(i), type.GetProperty(named[i][0])!.GetValue(panel));
            Assert.Same(panel.StatText(i), type.GetProperty(named[i][1])!.GetValue(panel));
            Assert.NotEqual("", panel.StatText(i)!.text);
            Assert.Equal(HeroPanelTemplates.StatIcon(panel.Kind.Rows[i]), panel.FeatureRow(i)!.GetChild(1).GetChild(0).GetComponent<Image>()!.sprite);
        }
        // A named row set again is the row the level-up copies.
        var other = new GameObject("Other");
        // Setting the named property must change what the index returns, so both have to reach the
        // same stored row.
        type.GetProperty(named[^1][0])!.SetValue(panel, other);
        Assert.Same(other, panel.FeatureRow(named.Length - 1));
    }

    /// <summary>
    /// Collects the names of the sprites drawn before and during a level-up and requires a drawing
    /// for each. Azog at level 14 rises to the last level.
    /// </summary>
    [Theory]
    [InlineData("Bomber", 9)]
    [InlineData("Azog", 14)]
    [InlineData("ManaMaker", 3)]
    public void Every_sprite_of_a_panel_and_its_level_up_has_a_drawing(string kind, int level)
    {
        // Enough cards and gold for the dearest case here, 50000 cards and 100000 gold at level
        // 14.
        var s = new PanelScreen(kind, level: level, cards: 100000, coin: 1000000);
        var seen = Drawn();
        s.Menu.Press("UpgradeBtn");
        // Fifty samples over five seconds catch sprites that show for only part of the run.
        for (var i = 0; i < 50; i++)
        {
            s.Menu.Host.RunSeconds(0.1);
            seen.UnionWith(Drawn());
        }
        // Comparing a joined list with an empty text makes a failure name the sprites that lack a
        // drawing.
        Assert.Equal("", string.Join(", ", seen.Where(n => !Known(n))));
        // Keeps the test from passing on an empty or half-drawn screen: sprites of the panel, of
        // the level-up and of the hero's own card must have been seen.
        Assert.True(new[] { "panel", "tag_epic", "stat_plate", "levelup_bg", "levelup_rays", "card_" + kind.ToLowerInvariant() }.All(seen.Contains), string.Join(", ", seen));
    }
}
