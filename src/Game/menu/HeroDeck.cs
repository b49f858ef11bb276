using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// A hero's card in the menu: a template of the hub's <see cref="MenuManager.cards"/>, a collection copy
/// (<see cref="outsideDeck"/> true) or a deck-slot copy. Its kind's progression record on the same
/// object loads the hero's level and cards and paints it; the card itself keeps its looks, the grant of
/// cards and the way into and out of the current deck. How it shows as the selected card is in
/// HeroDeck.Selection.cs.
/// </summary>
public sealed partial class HeroDeck : Component, ICollectionCard
{
    public enum Rarity { Common = 0, Rare = 1, Epic = 2, Legendary = 3 }

    /// <summary>The hero's number in the deck files; 0 means no hero.</summary>
    public int index;
    /// <summary>The arena from which the hero can be found; the collection shows it locked before.</summary>
    public int opensInArena = 1;
    /// <summary>The card template the battle deals for this hero.</summary>
    public Card? heroGameCard;
    public Rarity rarity;
    public GameObject? infoButton;
    public GameObject? upgradeButton;
    public GameObject? removeButton;
    /// <summary>The card's lower panel, hidden while it is not found or locked.</summary>
    public GameObject? bottom;
    public GameObject? level;
    public GameObject? levelBar;
    /// <summary>The cards bar: its fill the cards against the next upgrade's need, its sprite the bar's state.</summary>
    public Image? fill;
    public Image? arrow;
    /// <summary>The marker of a hero found for the first time.</summary>
    public GameObject? newObj;
    public Text? priceTxt;
    public Text? levelTxt;
    public Text? cardsTxt;
    public Text? upgradeTxt;
    public Text? nameTxt;
    public Text? rarityTxt;
    public GameObject? notOpened;
    public GameObject? arenaOpen;
    public GameObject? mana;
    /// <summary>The hero's picture, greyed while it is not found or locked.</summary>
    public Image? preview;
    public GameObject? unlockedText;
    public Text? arenaOpenTxt;
    public Image? shineBg;
    public EventList notOpenedClick = new();
    public EventList arenaOpenClick = new();
    public bool outsideDeck;
    public GameObject? chooseButton;
    /// <summary>The level label's authored text, captured at set-up: the level is written after it.</summary>
    public string startText = "";
    /// <summary>The hero can be upgraded now: its record holds the cards for the next upgrade.</summary>
    public bool isUpgrade;
    public bool notOpenedBool;
    public bool arenaOpenBool;
    /// <summary>The hero was found through this card during this menu visit.</summary>
    public bool isNew;
    public int siblingIndex;
    public int currentCardsCount;
    public int currentLevel;

    /// <summary>The deck editor, given by the screen with the hub; none on the road's pictures and in a battle.</summary>
    public HeroesPanel? heroesPanel;
    /// <summary>The menu's hub, given by the screen to the templates (their copies take it along); none in a battle.</summary>
    public MenuManager? menuManager;

    int ICollectionCard.index => index;
    Card? ICollectionCard.heroGameCard => heroGameCard;

    /// <summary>The menu's card collection, through the hub the card was given.</summary>
    CardCollection? Collection => menuManager?.collection;
    HeroesPanel? Decks
    {
        get
        {
            if (heroesPanel is null) Game.Log($"The hero card {index} has no deck editor: it chooses into no deck.");
            return heroesPanel;
        }
    }

    /// <summary>The set-up, before the record's first load: the level label's text, and the arena on the lock.</summary>
    protected override void OnCreated()
    {
        startText = Authored(levelTxt);
        PaintArena();
    }

    /// <summary>The battle card shows the hero's display name. The labels read in the screen's language
    /// by now: the level and arena numbers are written after their words again.</summary>
    protected override void OnFirstFrame()
    {
        if (heroGameCard is not null && nameTxt is not null) heroGameCard.name = nameTxt.text;
        if (levelTxt is not null && currentLevel > 0) levelTxt.text = startText + NumberText.Integer(currentLevel);
        PaintArena();
    }

    void PaintArena()
    {
        if (arenaOpenTxt is not null) arenaOpenTxt.text = Authored(arenaOpenTxt) + NumberText.Integer(opensInArena);
    }

    /// <summary>A label's authored text in the current language, which the language applier writes into it.</summary>
    static string Authored(Text? label) =>
        label?.gameObject.GetComponent<Core.MultiLanguage>()?.Current() ?? label?.text ?? "";

    public void Common() => rarity = Rarity.Common;
    public void Rare() => rarity = Rarity.Rare;
    public void Epic() => rarity = Rarity.Epic;
    public void Legendary() => rarity = Rarity.Legendary;

    public void NotFound() => Look(CardLook.NotFound);
    public void ArenaOpen() => Look(CardLook.ArenaOpen);
    public void Default() => Look(CardLook.Default);

    void Look(CardLook look)
    {
        var shown = CardLooks.Of(look);
        bottom?.SetActive(shown.Bottom);
        mana?.SetActive(shown.Bottom);
        notOpened?.SetActive(look == CardLook.NotFound);
        arenaOpen?.SetActive(look == CardLook.ArenaOpen);
        if (preview?.gameObject.GetComponent<GreyOutEffect>() is { } grey) grey.enabled = shown.Grey;
        notOpenedBool = look == CardLook.NotFound;
        arenaOpenBool = look == CardLook.ArenaOpen;
    }

    /// <summary>The arena notice with the arena this card opens in (bound to the tap on a locked card).</summary>
    public void OpensArenaAnim() => menuManager?.notices.OpensArenaAnim(opensInArena);

    /// <summary>
    /// Grants cards of this hero (on its collection copy): a hero found for the first time is marked new
    /// and put into the current deck; the record takes the cards; the card joins the owned grid, which
    /// regroups by rarity 100 ms later.
    /// </summary>
    public void GetCards(int count)
    {
        if (notOpenedBool)
        {
            newObj?.SetActive(true);
            isNew = true;
            Collection?.NewHeroCount(1);
            Choose();
        }
        if (gameObject.GetComponent<IHeroRecord>() is { } record) record.BuyCards(count);
        var collection = Collection;
        var wasOutside = transform.parent != collection?.cardCollection?.transform;
        Default();
        if (collection?.cardCollection is { } owned && wasOutside)
        {
            transform.SetParent(owned.transform, false);
            transform.SetAsLastSibling();
        }
        collection?.RegroupSoon();
    }

    public const int RegroupDelayMs = CardCollection.RegroupDelayMs;

    /// <summary>Puts this hero into the first empty slot of the current deck (refused, logged, when it is there or the deck is full).</summary>
    public void Choose() => Decks?.Choose(this);

    /// <summary>Saves the decks after an info panel took this deck-slot copy out (it destroys the copy next).</summary>
    public void Remove() => Decks?.StartSave();
}
