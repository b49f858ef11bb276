using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The deck editor: three decks of eight slots, one panel each behind three tabs. It builds the decks
/// from their files when the menu starts, puts a chosen hero into the first empty slot of the current
/// deck, and saves every change (and every tab switch) to the deck files 100 ms after it.
/// </summary>
public sealed class HeroesPanel : Component, IFindsStepCues
{
    public const int SaveDelayMs = 100;

    /// <summary>The panels of decks 1 to 3, parents of their deck-slot copies.</summary>
    public GameObject[] panels = new GameObject[DeckFiles.Decks];
    /// <summary>The tab buttons of decks 1 to 3.</summary>
    public Button[] btns = new Button[DeckFiles.Decks];
    /// <summary>Each deck's slot placeholders: a copy stands at its placeholder's place.</summary>
    public GameObject[] empty1 = new GameObject[DeckFiles.Slots];
    public GameObject[] empty2 = new GameObject[DeckFiles.Slots];
    public GameObject[] empty3 = new GameObject[DeckFiles.Slots];
    public HeroDeck?[] panel1Heroes = new HeroDeck?[DeckFiles.Slots];
    public HeroDeck?[] panel2Heroes = new HeroDeck?[DeckFiles.Slots];
    public HeroDeck?[] panel3Heroes = new HeroDeck?[DeckFiles.Slots];
    /// <summary>The current deck, 1 to 3.</summary>
    public int currentDeck = 1;

    /// <summary>The saved hero index of each slot of each deck.</summary>
    readonly int[][] saved = [new int[DeckFiles.Slots], new int[DeckFiles.Slots], new int[DeckFiles.Slots]];
    // Each saved slot by its own name: deck d, slot s is deckd_s.
    int deck1_1 => saved[0][0]; int deck1_2 => saved[0][1]; int deck1_3 => saved[0][2]; int deck1_4 => saved[0][3];
    int deck1_5 => saved[0][4]; int deck1_6 => saved[0][5]; int deck1_7 => saved[0][6]; int deck1_8 => saved[0][7];
    int deck2_1 => saved[1][0]; int deck2_2 => saved[1][1]; int deck2_3 => saved[1][2]; int deck2_4 => saved[1][3];
    int deck2_5 => saved[1][4]; int deck2_6 => saved[1][5]; int deck2_7 => saved[1][6]; int deck2_8 => saved[1][7];
    int deck3_1 => saved[2][0]; int deck3_2 => saved[2][1]; int deck3_3 => saved[2][2]; int deck3_4 => saved[2][3];
    int deck3_5 => saved[2][4]; int deck3_6 => saved[2][5]; int deck3_7 => saved[2][6]; int deck3_8 => saved[2][7];
    /// <summary>The menu's hub, given by the screen.</summary>
    public MenuManager? menuManager;
    HeroDeck[] cards = [];
    StepCue alreadyInDeckPlays, deckFullPlays;

    static bool IsHero(int index) => Units.HeroKinds.ByIndex(index) is not null;

    public HeroDeck?[] SlotsOf(int deck) => deck switch { 1 => panel1Heroes, 2 => panel2Heroes, _ => panel3Heroes };
    GameObject[] PlaceholdersOf(int deck) => deck switch { 1 => empty1, 2 => empty2, _ => empty3 };

    /// <summary>The set-up: the four deck files read (or made), the decks built, the current deck's tab pressed.</summary>
    protected override void OnCreated()
    {
        FindCues();
        cards = menuManager?.cards ?? [];
        currentDeck = DeckFiles.ReadCurrent();
        for (var d = 1; d <= DeckFiles.Decks; d++) saved[d - 1] = DeckFiles.ReadDeck(d, CollectionOrder.StarterIndex, IsHero);
        panel1Heroes = new HeroDeck?[DeckFiles.Slots];
        panel2Heroes = new HeroDeck?[DeckFiles.Slots];
        panel3Heroes = new HeroDeck?[DeckFiles.Slots];
        for (var d = 1; d <= DeckFiles.Decks; d++)
            foreach (var template in cards)
                for (var s = 0; s < DeckFiles.Slots; s++)
                    if (template is not null && saved[d - 1][s] == template.index) Place(d, s, template);
        if (btns[currentDeck - 1] is { } tab)
        {
            tab.onClick.Invoke();
            menuManager?.DeckChoose(tab.gameObject);
        }
    }

    /// <summary>Starts the deck save (bound to the deck tabs).</summary>
    public void UpdateData() => StartSave();

    /// <summary>A copy of the hero into the first empty slot of the current deck, marked new if asked; then the save.</summary>
    public void SetToEmptyPos(int index, bool isNew)
    {
        var slots = SlotsOf(currentDeck);
        var slot = DeckSlots.FirstEmpty(slots);
        var template = Array.Find(cards, c => c is not null && c.index == index);
        if (slot < 0 || template is null) return;
        Place(currentDeck, slot, template)?.newObj?.SetActive(isNew);
        StartSave();
    }

    /// <summary>Hides the new marker of the hero's first copy in the current deck.</summary>
    public void OffNewIcon(int HeroIndex)
    {
        foreach (var copy in SlotsOf(currentDeck))
            if (DeckSlots.Holds(copy) && copy!.index == HeroIndex)
            {
                copy.newObj?.SetActive(false);
                return;
            }
    }

    public void FindCues()
    {
        alreadyInDeckPlays = StepCue.Of(menuManager?.alreadyInDeck, "Play");
        deckFullPlays = StepCue.Of(menuManager?.deckFull, "Play");
    }

    /// <summary>The card's hero into the current deck: refused with its notice when it is there or the deck is full; then the cards page scrolls to its top.</summary>
    public void Choose(HeroDeck card)
    {
        var slots = SlotsOf(currentDeck);
        if (DeckSlots.Count(slots, card.index) > 0)
        {
            Game.Log("This Card already exist");
            alreadyInDeckPlays.Play();
            return;
        }
        if (DeckSlots.FirstEmpty(slots) < 0)
        {
            Game.Log("Set Position Manually");
            deckFullPlays.Play();
            return;
        }
        SetToEmptyPos(card.index, card.isNew);
        menuManager?.collection.ListToTop(menuManager.cardsScroll);
    }

    HeroDeck? Place(int deck, int slot, HeroDeck template)
    {
        var panel = panels[deck - 1];
        if (panel is null) return null;
        var at = PlaceholdersOf(deck)[slot]?.transform.position ?? panel.transform.position;
        var copy = Objects.Copy(template.gameObject, at, panel.transform).GetComponent<HeroDeck>()!;
        copy.transform.rotation = System.Numerics.Quaternion.Identity;
        SlotsOf(deck)[slot] = copy;
        return copy;
    }

    /// <summary>After 100 ms: the shown deck panel is current, and all four files are written whole.</summary>
    public void StartSave()
    {
        pending = true;
        DelayedCalls.InvokeReal(this, save ??= Save, SaveDelayMs / 1000f);
    }

    Action? save;
    bool pending;

    void Save()
    {
        if (pending) SaveNow();
    }

    /// <summary>A save still waiting its 100 ms is made now (play reads the deck files at once); none waiting, nothing is written.</summary>
    public void SaveNow()
    {
        if (!Objects.Alive(this) || !pending) return;
        pending = false;
        for (var d = 1; d <= DeckFiles.Decks; d++)
            if (panels[d - 1] is { activeInHierarchy: true })
            {
                currentDeck = d;
                break;
            }
        DeckFiles.WriteCurrent(currentDeck);
        for (var d = 1; d <= DeckFiles.Decks; d++)
        {
            var slots = SlotsOf(d);
            for (var s = 0; s < DeckFiles.Slots; s++) saved[d - 1][s] = DeckSlots.Holds(slots[s]) ? slots[s]!.index : 0;
            DeckFiles.WriteDeck(d, saved[d - 1]);
        }
    }
}
