using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Panels;
using Gleamfort.Units;
using Gleamfort.Screens;
using Gleamfort.Tests.Panels;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Road;

/// <summary>A hero's panel opened from the road: the same texts as from the collection, read-only, its frame by its rows, and the menu's taps given back when it goes.</summary>
[InvariantCulture]
public class HeroPreviewTests
{
    static MenuScreen Menu() => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 100000, ["Critical"] = 200 });
    });

    static GameObject Template(string kind) => HeroPanelTemplates.Of(HeroKinds.ByName(kind)!);

    static PanelData Preview(MenuScreen menu, PanelHero hero, string kind)
    {
        var panel = HeroPreview.Open(Template(kind), menu.Hub.heroInfoParent!, hero, null);
        menu.Host.Step();
        return panel;
    }

    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    static string[] Texts(PanelData panel) =>
        [.. panel.gameObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.gameObject.name + "=" + t.text)];

    [Theory]
    [InlineData("Frozen", 3, 4)]
    [InlineData("Bomber", 1, 0)]
    [InlineData("Frozen", 15, 0)]
    [InlineData("Azog", 7, 0)]
    public void The_preview_shows_the_collection_panels_texts_without_upgrade_bonus_or_deck_buttons(string kind, int level, int cards)
    {
        var menu = Menu();
        var ordinary = HeroInfoPanels.Open(Template(kind), menu.Hub.heroInfoParent!, new PanelHero(kind, level, cards) { Hub = menu.Hub }, new HeroCardLink(null, true));
        var preview = Preview(menu, new PanelHero(kind, level, cards) { Hub = menu.Hub }, kind);
        Assert.Equal(Texts(ordinary), Texts(preview));
        var helper = preview.gameObject.GetComponent<InfoPanelNewHeroHelper>()!;
        Assert.DoesNotContain(new[] { helper.criticalParent, helper.upgradeBtn, helper.chooseBtn, helper.removeBtn }, Shown);
        Assert.True(preview.fromLocation);
        Assert.False(ordinary.fromLocation);
        if (level == 15) Assert.Equal("Max", preview.cardsTxt!.text);
    }

    [Theory]
    [InlineData(0, HeroPreview.ShortFrame)]
    [InlineData(4, HeroPreview.ShortFrame)]
    [InlineData(5, HeroPreview.TallFrame)]
    public void The_frame_is_taller_only_for_more_than_four_feature_rows(int rows, float height) =>
        Assert.Equal(height, HeroPreview.FrameHeight(rows));

    [Fact]
    public void The_frame_ends_under_its_rows_and_everything_in_it_stays_where_it_stood()
    {
        var menu = Menu();
        var ordinary = HeroInfoPanels.Open(Template("Bomber"), menu.Hub.heroInfoParent!, new PanelHero("Bomber", 3, 0) { Hub = menu.Hub }, new HeroCardLink(null, true));
        var preview = Preview(menu, new PanelHero("Bomber", 3, 0) { Hub = menu.Hub }, "Bomber");
        var frame = preview.gameObject.GetChild(1).rectTransform;
        var before = ordinary.gameObject.GetChild(1).rectTransform;
        Assert.Equal(HeroPreview.FrameHeight(4), frame.height);
        Assert.Equal(before.width, frame.width);
        Assert.Equal(before.anchoredPosition.Y + before.height / 2, frame.anchoredPosition.Y + frame.height / 2, 2);
        Assert.True(Vector3.Distance(ordinary.levelTxt!.transform.position, preview.levelTxt!.transform.position) < 1e-4f);
        Assert.True(frame.anchoredPosition.Y - frame.height / 2 < ((RectTransform)preview.gameObject.GetComponent<InfoPanelNewHeroHelper>()!.featuresParent!.transform).anchoredPosition.Y);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_menus_taps_are_held_while_the_preview_is_open_and_given_back_when_it_goes(bool roadOpen, bool heldAfter)
    {
        var menu = Menu();
        if (roadOpen) menu.Hub.OpenRoad();
        var first = Preview(menu, new PanelHero("Frozen", 3, 0) { Hub = menu.Hub }, "Frozen");
        var second = Preview(menu, new PanelHero("Frozen", 3, 0) { Hub = menu.Hub }, "Frozen");
        Assert.NotSame(first, second);
        Assert.True(menu.Hub.fromLocation);
        Objects.Destroy(first.gameObject);
        Objects.Destroy(second.gameObject);
        menu.Host.Step();
        Assert.Equal(heldAfter, menu.Hub.fromLocation);
    }
}
