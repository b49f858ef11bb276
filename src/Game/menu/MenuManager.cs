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
public sealed partial class MenuManager : Component, IMenuHub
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
    /// <summary>The collection's cards, laid out by a grid the menu switches off while a card is chosen.</summary>
    public GameObject? cardCollection;

    /// <summary>The rewards room's part of the hub; null until that room is built.</summary>
    public IHubRewards? rewards;

    string? IMenuHub.latin => latin;
    string? IMenuHub.cyrillic => cyrillic;
    string? IMenuHub.japanese => japanese;
    string? IMenuHub.chinese => chinese;
    GameObject? IMenuHub.cardCollection => cardCollection;

    /// <summary>The hub's own drawing and rules, each in a class of its own that reads the hub's screen data.</summary>
    public MenuManager()
    {
        chests = new(layers);
        roadBar = new(this);
        roadScreen = new(this);
        roadRewards = new(this);
        heroCards = new(this);
        picker = new(this);
        pageTracking = new(this);
        upgradeBadge = new(this);
        TopBar = new(() => rewards?.BattlePassTiers ?? 0);
        flights = new(this, TopBar);
        notEnoughDialogs = new(this);
        grids = new(this);
        settingsLook = new(this);
        tutorial = new(this);
        tabBar = new(this);
        handOff = new(this);
    }

    protected override void OnCreated() => FindCues();

    protected override IEnumerable<object?> OnCreatedInParts() => StartUp();
}
