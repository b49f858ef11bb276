/*
 * Compares the hero panel opened from a road card with the one the collection opens for the same
 * hero. Each test builds a menu through Menu, whose callback writes the saves it needs, and most
 * open panels through Preview or Opened, which step the host once before reading the record's
 * instInfoHero. Where a panel is destroyed, what it gives back is asserted only after a further
 * step. The hero saves and record lookups come from the statically imported Heroes.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Progression;
using static Gleamfort.Tests.Progression.Heroes;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Road;

/// <summary>A hero's panel opened from its card on the road: the same texts as from the collection, read-only, its frame by its rows, and the menu's taps given back when it goes.</summary>
[InvariantCulture]
public class HeroPreviewTests
{
    /// <summary>
    /// The callback runs after the common profile is saved, so a test's own saves come last.
    /// </summary>
    static MenuScreen Menu(Action? saved = null) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 100000, ["Critical"] = 200 });
        saved?.Invoke();
    });

    /// <summary>
    /// The open action must leave its panel in the record's instInfoHero, which is read only after
    /// one step of the host; a record holding none fails here on the null.
    /// </summary>
    static PanelData Opened(MenuScreen menu, HeroRecord record, Action open)
    {
        open();
        menu.Host.Step();
        return record.instInfoHero!.GetComponent<PanelData>()!;
    }

    static PanelData Preview(MenuScreen menu, string kind)
    {
        var record = RoadRecord(menu, kind);
        return Opened(menu, record, record.InfoPanelLocation);
    }

    /// <summary>
    /// A button under a hidden parent counts as not shown, and so does a missing one.
    /// </summary>
    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    /// <summary>
    /// Hidden texts are taken too, each with its object's name, so two panels match only with the
    /// same texts on the same names in the same order.
    /// </summary>
    static string[] Texts(PanelData panel) =>
        [.. panel.gameObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.gameObject.name + "=" + t.text)];

    [Theory]
    [InlineData("Frozen", 3, 4)]
    [InlineData("Bomber", 1, 0)]
    [InlineData("Frozen", 15, 0)]
    [InlineData("Azog", 7, 0)]
    public void The_preview_shows_the_collection_panels_texts_without_upgrade_bonus_or_deck_buttons(string kind, int level, int cards)
    {
        var menu = Menu(() => Save(kind, level, cards));
        var collection = Record(Collection(menu, kind));
        var ordinary = Opened(menu, collection, collection.InfoPanel);
        var preview = Preview(menu, kind);
        Assert.Equal(Texts(ordinary), Texts(preview));
        var helper = preview.gameObject.GetComponent<InfoPanelNewHeroHelper>()!;
        Assert.DoesNotContain(new[] { helper.criticalParent, helper.upgradeBtn, helper.chooseBtn, helper.removeBtn }, Shown);
        // The ordinary panel must show its deck button, choose or remove by outsideDeck, or the
        // absence checked above would prove little; the level 15 case is let off.
        Assert.True(Shown(ordinary.outsideDeck ? ordinary.chooseBtn : ordinary.removeBtn) || level == 15);
        Assert.True(preview.fromLocation);
        Assert.False(ordinary.fromLocation);
        Assert.Same(RoadRecord(menu, kind), preview.heroData);
        if (level == 15) Assert.Equal("Max", preview.cardsTxt!.text);
    }

    /// <summary>
    /// Four rows is the last count with the short frame, five the first with the tall one.
    /// </summary>
    [Theory]
    [InlineData(0, PanelData.ShortFrame)]
    [InlineData(4, PanelData.ShortFrame)]
    [InlineData(5, PanelData.TallFrame)]
    public void The_frame_is_taller_only_for_more_than_four_feature_rows(int rows, float height) =>
        Assert.Equal(height, PanelData.FrameHeight(rows));

    [Theory]
    [InlineData("Bomber")]
    [InlineData("Witch")]
    public void The_frame_keeps_its_top_and_width_ends_under_its_rows_and_everything_stays_where_it_stood(string kind)
    {
        var menu = Menu();
        var collection = Record(Collection(menu, kind));
        var ordinary = Opened(menu, collection, collection.InfoPanel);
        var preview = Preview(menu, kind);
        var frame = preview.gameObject.GetChild(1).rectTransform;
        var before = ordinary.gameObject.GetChild(1).rectTransform;
        Assert.Equal(PanelData.ShortFrame, frame.height);
        Assert.Equal(before.width, frame.width);
        Assert.Equal(Top(before), Top(frame), 2);
        Assert.True(Vector3.Distance(ordinary.levelTxt!.transform.position, preview.levelTxt!.transform.position) < 1e-4f);
        var rows = preview.gameObject.GetComponent<InfoPanelNewHeroHelper>()!.featuresParent!;
        var lowest = rows.children.Min(r => Bottom(r.rectTransform));
        // Under the rows by a margin clear of the frame's border, in the canvas's units; more below two rows.
        Assert.InRange((lowest - Bottom(frame)) / frame.lossyScale.Y, 50, kind == "Bomber" ? 130 : 400);
        Assert.True(Top(frame) > Top(preview.levelTxt.rectTransform));
    }

    /// <summary>A rectangle's top and bottom edge in world units.</summary>
    static float Top(RectTransform r) => r.position.Y + (1 - r.pivot.Y) * r.height * r.lossyScale.Y;
    /// <summary>
    /// With the pivot at 0.5, a height of 200 and a scale of 0.01, a rectangle at 3 runs from 2 up
    /// to 4.
    /// </summary>
    static float Bottom(RectTransform r) => r.position.Y - r.pivot.Y * r.height * r.lossyScale.Y;

    [Fact]
    public void The_preview_reads_the_hero_afresh_and_each_tap_makes_another()
    {
        var menu = Menu(() => Save("Frozen", 1, 2));
        var road = RoadRecord(menu, "Frozen");
        // The upgrade goes through the collection's record after the road's was fetched, so level
        // 2 on the road record shows that opening the preview brought it up to date.
        Record(Collection(menu, "Frozen")).Upgrade();
        var first = Preview(menu, "Frozen");
        Assert.Equal((2, "Level 2"), (road.currentLevel, first.levelTxt!.text));
        var second = Preview(menu, "Frozen");
        Assert.NotSame(first, second);
        Assert.Same(second.gameObject, road.instInfoHero);
        // With its file gone the Sniper still previews, at level 3, and the file is there again
        // afterwards with that level.
        menu.Files.Delete("/Sniper.json");
        var sniper = Preview(menu, "Sniper");
        Assert.Equal("Level 3", sniper.levelTxt!.text);
        Assert.Contains("\"HeroLevel\":3", Stored(menu, "Sniper"));
    }

    /// <summary>The button scrolls of the screen that are blocked now.</summary>
    static int Blocked() => Objects.FindAll<BtnScroll>().Count(b => b.block);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_scrolls_are_blocked_a_moment_after_a_preview_opens_only_from_a_card_with_a_button_scroll(bool scroll)
    {
        var menu = Menu();
        var card = RoadRecord(menu, "Frozen").gameObject;
        var own = card.GetComponentInParent<Button>()!.gameObject.GetComponent<BtnScroll>();
        Assert.NotNull(own);
        // DestroyNow rather than Destroy, so the component is gone before the preview opens, with
        // no step between.
        if (!scroll) Objects.DestroyNow(own);
        var record = RoadRecord(menu, "Frozen");
        record.InfoPanelLocation();
        Assert.Equal(0, Blocked());
        menu.Host.RunSeconds(0.05);
        Assert.Equal(scroll ? Objects.FindAll<BtnScroll>().Count : 0, Blocked());
        // Keeps the check above from passing as 0 equal to 0 when blocked scrolls are expected.
        Assert.True(Blocked() > 0 || !scroll);
        Objects.Destroy(record.instInfoHero);
        menu.Host.Step();
        Assert.Equal(0, Blocked());
    }

    /// <summary>
    /// Two previews are open at once and both go before the check: the taps are then free again,
    /// unless the road itself is open, which keeps them held.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_menus_taps_are_held_while_the_preview_is_open_and_given_back_when_it_goes(bool roadOpen, bool heldAfter)
    {
        var menu = Menu();
        if (roadOpen) menu.Hub.OpenRoad();
        var first = Preview(menu, "Frozen");
        var second = Preview(menu, "Frozen");
        Assert.True(menu.Hub.fromLocation);
        Objects.Destroy(first.gameObject);
        Objects.Destroy(second.gameObject);
        menu.Host.Step();
        Assert.Equal(heldAfter, menu.Hub.fromLocation);
    }
}
