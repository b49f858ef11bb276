using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Tests.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Panels;

/// <summary>A hero's info panel opened from its card on the cards page: linked to the card and its record, upgraded through the record.</summary>
[InvariantCulture]
public class CardPanelTests
{
    /// <summary>The menu with the starter hero at level 1 holding cards, the gold given, past the tutorial.</summary>
    static MenuScreen Menu(int cards, int coin) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = coin, ["Critical"] = 200 });
        Save("Morphaqua", 1, cards);
    }, frames: 2);

    /// <summary>Taps a card, then its info button.</summary>
    static PanelData Open(MenuScreen menu, HeroDeck card)
    {
        menu.Tap(MenuScreen.Screen(card.transform.position));
        // The card comes into view before its button is pressed.
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        Assert.True(card.infoButton!.activeSelf);
        menu.Tap(MenuScreen.Screen(card.infoButton.transform.position));
        menu.Host.Step();
        return Objects.Find<PanelData>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cards_info_button_opens_its_heroes_panel_as_the_records_newest_with_the_deck_button_of_its_place(bool collection)
    {
        var menu = Menu(1, 0);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        var card = collection ? Collection(menu, "Morphaqua") : Decks.SlotsOf(1)[0]!;
        var panel = Open(menu, card);
        var record = Record(card);
        Assert.Equal(("MorphaquaPanelData", record, panel.gameObject, card), (panel.GetType().Name, panel.heroData, record.instInfoHero, panel.heroDeckCard));
        Assert.Equal((collection, !collection), (panel.chooseBtn!.activeSelf, panel.removeBtn!.activeSelf));
        Assert.Equal(("Level 1", "1/2", "5"), (panel.levelTxt!.text, panel.cardsTxt!.text, panel.upgradeTxt!.text));
        Assert.Equal((card.fill!.sprite, card.fill.fillAmount), (panel.fill!.sprite, panel.fill.fillAmount));
    }

    [Fact]
    public void Upgrading_from_the_panel_raises_the_record_saves_it_repaints_the_panel_and_the_card_and_closing_shows_the_cards_page()
    {
        var menu = Menu(5, 100);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        var card = Collection(menu, "Morphaqua");
        // A card that can be upgraded shows its own upgrade in place of the info button: the panel opened as that button opens it.
        Record(card).InfoPanel();
        menu.Host.Step();
        var panel = Objects.Find<PanelData>()!;
        menu.Press("UpgradeBtn");
        Assert.True(panel.upgradePanel!.activeSelf);
        Assert.False(menu.Hub.pager!.gameObject.activeSelf);
        Assert.Equal(("""{"HeroLevel":2,"HeroCurrentCards":3}""", 95, 201), (Stored(menu, "Morphaqua"), menu.Hub.coin, menu.Hub.critical));
        Assert.Equal(("Level 2", "3/4", "Level 2"), (panel.levelTxt!.text, panel.cardsTxt!.text, card.levelTxt!.text));
        menu.Host.RunSeconds(0.5);
        menu.Press("TapSkip");
        Assert.Equal(("3/4", "201% +1%"), (panel.upgradeCollected!.text, panel.criticalDamageTxt!.text));
        menu.Press("TapEnd");
        menu.Host.RunSeconds(Cover.QuietSeconds);
        menu.Press("ClosePanel");
        menu.Host.Step();
        Assert.False(Objects.Alive(panel.gameObject));
        Assert.True(menu.Hub.pager.gameObject.activeSelf);
        Assert.Equal(2, menu.Hub.pager.currentPage);
    }

    [Fact]
    public void Remove_takes_the_deck_slots_card_out_and_the_deck_file_keeps_the_slot_empty()
    {
        var menu = Menu(1, 0);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        var slot = Decks.SlotsOf(1)[0]!;
        var panel = Open(menu, slot);
        menu.Press("RemoveBtn");
        menu.Host.RunSeconds(0.15);
        Assert.False(Objects.Alive(slot.gameObject));
        Assert.True(Objects.Alive(panel.gameObject));
        Assert.Equal("0 0 0 0 0 0 0 0", Slots(1));
        Assert.Equal("""{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
    }
}
