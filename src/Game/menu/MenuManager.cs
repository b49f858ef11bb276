using System.Diagnostics.CodeAnalysis;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu hub: the one object of the menu screen, handed to the menu's components by the screen that
/// builds them. It holds the menu's names over the rules that live elsewhere (the profile is the progress
/// room's model); its files each hold one concern (profile, wallet, top bar, flights, play, start-up,
/// settings); the rooms above add theirs and reach the hub's calls upwards through the interfaces it
/// holds, null until they are built.
/// </summary>
public sealed partial class MenuManager : Component, IMenuHub, IFlightLandings, ICurrentArena, IRoadBarMenu
{
    public string? latin = LabelFonts.Latin;
    public string? cyrillic = LabelFonts.Cyrillic;
    public string? japanese = LabelFonts.Japanese;
    public string? chinese = LabelFonts.Chinese;

    /// <summary>Where popups and overlays open; the screen builder sets its two parents.</summary>
    public PopupLayers layers = new();
    /// <summary>Popups, the flying reward icons and hero info panels open as its children.</summary>
    public Transform? heroInfoParent => layers.heroInfoParent;
    /// <summary>Full-screen overlays (chests, reveals, received panels) open as its children.</summary>
    public Transform? bottomParent => layers.bottomParent;

    /// <summary>The rewards room's part of the hub; null until that room is built.</summary>
    public IHubRewards? rewards;

    string? IMenuHub.latin => latin;
    string? IMenuHub.cyrillic => cyrillic;
    string? IMenuHub.japanese => japanese;
    string? IMenuHub.chinese => chinese;
    GameObject? IMenuHub.cardCollection => cardCollection;

    /// <summary>
    /// The hub's own drawing and rules, each in a class of its own. The parts stand in until the screen
    /// builder hands the menu's own (a hub made alone, as a widget's test makes one, still works).
    /// </summary>
    public MenuManager()
    {
        chests = new(layers);
        pages = new(layers);
        collection = new(layers, wallet, this);
        collection.BarPainted += UpdateDailyOffers;
        notices = new(layers, wallet);
        pageTracking = new(this);
        settings = new(owner: this, settingsLook);
        TopBar = new(() => rewards?.BattlePassTiers ?? 0);
        MakeHelpers();
    }

    /// <summary>
    /// The helpers over the parts the hub holds now, each handed only the parts it uses; made again when
    /// the screen builder hands the menu's own parts (before it sets anything the helpers hold).
    /// </summary>
    [MemberNotNull(nameof(roadBar), nameof(roadScreen), nameof(roadProgress), nameof(picker), nameof(flights),
        nameof(notEnoughDialogs), nameof(shop), nameof(tutorial), nameof(handOff), nameof(play))]
    internal void MakeHelpers()
    {
        roadBar = new(wallet, pages, road, menu: this);
        roadScreen = new(pages, road);
        roadProgress = new(owner: this, wallet, roadBar, arenaLook, sortCards: SortCardsByRarity);
        picker = new(wallet, arena: this, saved: () => profileUpdatedPlays.Play());
        flights = new(owner: this, landings: this, layers, wallet);
        notEnoughDialogs = new(layers, dialog => dialog.menuManager = this);
        shop = new(wallet, notices, offerRubies: BuyMoreRuby, flyGold: GoldToTopAnim);
        tutorial = new(owner: this, pages, layers, playButton: () => battleBtn);
        handOff = new(wallet, road);
        play = new(collection, handOff, decks: () => heroesPanel, storeBattleLevel: FindLevel);
    }

    protected override void OnCreated() => FindCues();

    protected override IEnumerable<object?> OnCreatedInParts() => StartUp();
}
