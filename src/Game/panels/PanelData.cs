using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>
/// A hero's info panel: its level, mana price, cards against the next need, the next upgrade's gold and
/// critical bonus, one text per statistic, the deck buttons, and the level-up screen it plays over
/// itself. One implementation for the fifteen kinds, whose rows come from the kind's content: each named
/// panel only names its feature rows and stat texts.
/// </summary>
public abstract partial class PanelData : Component, IInfoPanel, Core.IFindsStepCues
{
    /// <summary>The tag of the menu's main content, hidden while the level-up screen shows.</summary>
    public const string MainContentTag = "MainContent";

    public Text? levelTxt;
    public Text? priceTxt;
    public Text? cardsTxt;
    public Text? upgradeTxt;
    public Text? criticalTxt;
    public GameObject? criticalParent;
    public GameObject? upgradeBtn;
    public GameObject? chooseBtn;
    public GameObject? removeBtn;
    public Image? fill;
    public Image? arrow;
    public GameObject? upgradePanel;
    public Image? upgradeFill;
    public Image? upgradeArrow;
    public Text? upgradeLevelTxt;
    public Text? upgradeCollected;
    /// <summary>The hidden model of a level-up stat row: child 0 holds the icon as its child 0, child 1 the label, child 2 the value.</summary>
    public GameObject? featureExample;
    public GameObject? criticalDamageParent;
    public Text? criticalDamageTxt;
    public GameObject? hero;
    public GameObject? heroName;
    public GameObject? white;
    public GameObject? particle;
    public GameObject? tapSkip;
    public GameObject? tapEnd;
    public Vector2 namePos;
    public Vector2 levelTxtPos;
    public Vector2 heroCardPos;
    public Vector2 criticalPos;
    public Color notEnoughColor = Color.red;
    public Color notEnoughCard = Color.white;
    /// <summary>The upgrade button's sprite while the cards fall short (none: it keeps its own).</summary>
    public string notEnoughCardSprite = "";
    public bool fromLocation;
    /// <summary>True when the collection's card opened the panel, false for a deck slot's.</summary>
    public bool outsideDeck;
    /// <summary>The hero card that opened the panel.</summary>
    public HeroDeck? heroDeckCard;
    /// <summary>The hero's progression record, linked last when the panel opens.</summary>
    public HeroRecord? heroData;

    /// <summary>Per level-up row, in the kind's row order: the panel's feature row, and the text of its statistic.</summary>
    [Serialized] GameObject?[] features;
    [Serialized] Text?[] statTexts;

    protected PanelData() => (features, statTexts) = (new GameObject?[Kind.Rows.Length], new Text?[Kind.Rows.Length]);

    /// <summary>The hero kind's stat texts and level-up rows.</summary>
    public abstract PanelKind Kind { get; }

    /// <summary>Row i's feature row, the source of the level-up row's icon and label.</summary>
    public GameObject? FeatureRow(int row) => features[row];

    /// <summary>Row i's statistic, as the panel writes it.</summary>
    public Text? StatText(int row) => statTexts[row];

    /// <summary>The template's feature row and stat text of row i.</summary>
    public void SetRow(int row, GameObject feature, Text text) => (features[row], statTexts[row]) = (feature, text);

    // The kinds' named rows and texts.
    protected GameObject? Feature(PanelStat stat) => features[RowOf(stat)];
    protected void SetFeature(PanelStat stat, GameObject? row) => features[RowOf(stat)] = row;
    protected Text? StatText(PanelStat stat) => statTexts[RowOf(stat)];
    protected void SetStatText(PanelStat stat, Text? text) => statTexts[RowOf(stat)] = text;

    int RowOf(PanelStat stat) => Kind.RowOf(stat) is var row and >= 0 ? row : throw new ArgumentException($"{GetType().Name} has no row of {stat.Name}", nameof(stat));

    /// <summary>The number of level-up rows.</summary>
    public int featuresCount => Kind.featuresCount;

    /// <summary>The hero the panel shows, as its progression record reads; set when the panel is filled.</summary>
    public IPanelHero? Hero { get; private set; }

    GameObject? mainContent;
    /// <summary>The menu's hub, given by the screen to the templates (each panel copy takes it along).</summary>
    public MenuManager? menuManager;
    LevelUpScreen? levelUp;

    /// <summary>The level-up screen's model.</summary>
    public LevelUpScreen LevelUp => levelUp ??= NewLevelUp();

    LevelUpScreen NewLevelUp()
    {
        var model = new LevelUpScreen(Kind, this) { Log = Game.Log };
        model.Skipped += ShowSkipped;
        model.Changed += () => PaintLevelUp(model);
        return model;
    }

    /// <summary>The panel's first frame: the deck buttons, the tints of what the player cannot afford, and the main content.</summary>
    protected override void OnFirstFrame()
    {
        if (!fromLocation)
        {
            chooseBtn?.SetActive(outsideDeck);
            removeBtn?.SetActive(!outsideDeck);
        }
        PaintUpgradeButton();
        FindMainContent();
    }

    string? readySprite;

    /// <summary>
    /// The upgrade button tells what it can do: the price tinted while the gold falls short, the button
    /// greyed while the cards do; painted when the panel opens and again after each upgrade made on it.
    /// </summary>
    void PaintUpgradeButton()
    {
        if (Hero is not { } h || menuManager is null || h.Level >= h.Records) return;
        if (UpgradeCheck.GoldShort(h, menuManager.coin) && upgradeTxt is not null) upgradeTxt.color = notEnoughColor;
        if (upgradeBtn?.GetComponent<Image>() is not { } image) return;
        var cardsShort = UpgradeCheck.CardsShort(h);
        image.color = cardsShort ? notEnoughCard : Color.white;
        readySprite ??= image.sprite;
        if (notEnoughCardSprite.Length > 0) image.sprite = cardsShort ? notEnoughCardSprite : readySprite;
    }

    /// <summary>The menu's content, found once while it shows (a level-up may start before the first frame).</summary>
    void FindMainContent() => mainContent ??= Objects.FindWithTag(MainContentTag);

    /// <summary>However the panel goes, the main content it hid shows again, and it follows its record no more.</summary>
    protected override void OnDestroyed()
    {
        ShowMainContent();
        Follow(null);
    }

    void ShowMainContent()
    {
        if (Objects.Alive(mainContent)) mainContent!.SetActive(true);
    }
}
