using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Battle;

/// <summary>
/// The player's side of a battle: the deck list from the current deck, the hand and the next card, the
/// player's critical damage and mana, filling pip by pip (<see cref="ManaPool"/>).
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Place of the next-card preview; preview copies are made under its parent.</summary>
    public GameObject? next;
    /// <summary>Next-card template: an image and a <see cref="Battle.Next"/>.</summary>
    public GameObject? nextTemplate;
    /// <summary>Resting vertical anchored position of the hand cards.</summary>
    public float cardYPos;
    /// <summary>The hand slots, each with a <see cref="Card"/>.</summary>
    public RectTransform[] cards = [];
    /// <summary>The collection cards, each with an <see cref="ICollectionCard"/>, matched against the deck file.</summary>
    public GameObject[] heroDeck = [];
    /// <summary>The deck list: battle card templates the hand and the next card are dealt from.</summary>
    public List<GameObject> cardsTemplates = [];
    public Text? manaText;
    public Text? manaNotEnought;
    public Text? manaNotEnoughtTr;
    /// <summary>Raised when mana reaches the cap.</summary>
    public Action? manaFullEvent;
    /// <summary>The mana pips: child 0 the full image, child 1 the fill image. Their count is the cap.</summary>
    public GameObject[] progress = [];
    /// <summary>Hero level label of the dragged card's plate.</summary>
    public Text? level;
    public Text? locationName;
    public Text? locationCount;
    /// <summary>The name and number the menu's road gives an arena, for a battle started without the menu's hand-off; set with the screen.</summary>
    public Func<Tiles.Arena, (string Name, int Number)>? arenaLocation;
    /// <summary>Every tile of the board, gathered 200 ms after the start.</summary>
    public GameObject[] activeTiles = [];
    /// <summary>Damage of a critical hit, in percent of the normal damage.</summary>
    public float criticalDamage = 200f;
    /// <summary>Raised vertical anchored position of the selected card.</summary>
    public float Yupping;
    public SoundManager? soundManager;
    /// <summary>The next-card preview waiting beside the hand.</summary>
    public GameObject? newNext;
    /// <summary>The next card flying into a hand slot; none while no flight runs.</summary>
    public GameObject? firstNext;
    /// <summary>The selected hand slot; none while no card is selected.</summary>
    public RectTransform? card;
    public Sequence?[] transparent = [], progres = [], transparentMax = [], progresMax = [];
    public string startLevelText = "";
    public float startProgressAlpha;
    /// <summary>Index of the pip the full-mana shimmer is on.</summary>
    public int maxMana;
    public bool winBool, loseBool;

    protected override void OnCreated()
    {
        BuildDeckList();
        FindCues();
    }

    protected override void OnFirstFrame()
    {
        Yupping = cardYPos + 27;
        mana.cap = progress.Length;
        ShowMana();
        for (var i = 0; i < startMana && i < progress.Length; i++) FullImage(i).fillAmount = 1;
        Deal();
        InstNextCard();
        if (progress.Length > 0) startProgressAlpha = FillImage(0).color.a;
        transparent = new Sequence?[progress.Length];
        progres = new Sequence?[progress.Length];
        transparentMax = new Sequence?[progress.Length];
        progresMax = new Sequence?[progress.Length];
        startLevelText = level?.text ?? "";
        HandCastleDamages();
        foreach (var slot in cards)
            if (slot.gameObject.GetComponent<Card>() is { } c && c.price > startMana) c.Fill(startMana, manaTime);
        soundManager = Objects.Find<SoundManager>();

        // The screen may be gone when the wait ends: the rest then never runs.
        DelayedCalls.InvokeReal(this, BoardStands, 0.2f);
    }

    /// <summary>A moment after the start, the board's tiles, the critical damage and the arena's name.</summary>
    void BoardStands()
    {
        activeTiles = [.. Objects.FindAllWithTag(LevelTags.Tile)];
        roadCells = [.. Objects.FindAllWithTag(LevelTags.EnemyWay)];
        ReadCriticalDamage();
        ShowLocation();
    }

    /// <summary>The profile's critical damage, kept within what a critical hit can sanely be.</summary>
    void ReadCriticalDamage()
    {
        var profile = new Profile(ProfileRules);
        if (profile.Load()) criticalDamage = CriticalHit.Sane(profile.Critical);
    }

    /// <summary>The arena's name and number over the start button: the menu's, or without it the arena the level chooser plays.</summary>
    void ShowLocation()
    {
        var (name, number) = Objects.Find<GoesToGame>() is { } handOff ? (handOff.locationName, handOff.currentLocation)
            : Objects.Find<GameStart>()?.Arena is { } arena && arenaLocation is { } road ? road(arena)
            : ("", 0);
        if (locationName is not null && name != "") locationName.text = name;
        if (locationCount is not null && number != 0) locationCount.text += " " + number;
    }
}
