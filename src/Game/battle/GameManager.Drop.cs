using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Battle;

// Dropping or tapping the selected card onto a tile: refused (the card returns) or placed.
public sealed partial class GameManager
{
    const float SamePlace = 1e-10f;

    /// <summary>Why a card would not be placed at a place: the battle is over, too little mana, the next card still flying, a unit there.</summary>
    enum Refusal { None, Over, NoMana, NextFlying, Taken }

    /// <summary>The checks of a drop and a tap, in their order.</summary>
    Refusal RefusalAt(Card played, Vector3 place) =>
        BattleOver ? Refusal.Over
        : startMana < played.price ? Refusal.NoMana
        : firstNext is not null ? Refusal.NextFlying
        : Occupied(place) ? Refusal.Taken
        : Refusal.None;

    /// <summary>Won, lost or given up: a card held as the battle ended, let go behind its result, places nothing.</summary>
    bool BattleOver => Waves is { } waves && (waves.end || waves.GaveUp);

    /// <summary>The dragged card is let go: over a free tile with the mana for it, its unit is placed.</summary>
    public void OnDrop()
    {
        if (card is null || CardOf(card) is not { } dropped) return;
        var shown = Objects.Alive(inst) && inst!.activeSelf && (info is null || info.activeSelf);
        if (!shown) Objects.Destroy(inst);
        else if (Refuse(RefusalAt(dropped, inst!.transform.position)) == Refusal.None)
            Place(dropped, droppedTileIndex >= 0 && droppedTileIndex < activeTiles.Length ? activeTiles[droppedTileIndex] : null);
        Release();
    }

    /// <summary>With a card selected, the pressed tile gets its unit if the mana, the next card and the tile allow.</summary>
    public void TappedToTile(GameObject tile)
    {
        if (card is null || CardOf(card) is not { } tapped) return;
        if (!Objects.Alive(inst)) Game.Log("The card has no unit to place.");
        else
        {
            var refusal = RefusalAt(tapped, tile.transform.position);
            if (refusal != Refusal.NoMana && refusal != Refusal.NextFlying) inst!.transform.position = tile.transform.position;
            if (Refuse(refusal) == Refusal.None)
            {
                inst!.SetActive(true);
                Place(tapped, tile);
            }
        }
        Release();
    }

    /// <summary>A refused placement: the preview goes, and the debug log says why.</summary>
    Refusal Refuse(Refusal refusal)
    {
        if (refusal == Refusal.None) return refusal;
        Objects.Destroy(inst);
        if (refusal == Refusal.NoMana) Game.Log("Not enough mana!");
        else if (refusal == Refusal.Taken) Game.Log("choose another place!");
        return refusal;
    }

    /// <summary>The tile the dragged card's unit is shown on, if any.</summary>
    public GameObject? HoveredTile =>
        dragging && Objects.Alive(inst) && inst!.activeSelf && (info is null || info.activeSelf)
        && droppedTileIndex >= 0 && droppedTileIndex < activeTiles.Length ? activeTiles[droppedTileIndex] : null;

    /// <summary>The road cells of the board, gathered with the tiles.</summary>
    public GameObject[] roadCells = [];

    /// <summary>The road cell under the finger of a drag, where no unit can stand; none while no card is dragged over the road.</summary>
    public GameObject? RoadUnderFinger { get; private set; }

    /// <summary>Letting go now would place the dragged card's unit where it is shown.</summary>
    public bool PlacesWhereShown => HoveredTile is not null && CardOf(card) is { } c && RefusalAt(c, inst!.transform.position) == Refusal.None;

    /// <summary>A unit of the board stands on this place.</summary>
    public bool Occupied(Vector3 place)
    {
        if (Waves is null) return false;
        foreach (var unit in Waves.allHeroes)
            if (Objects.Alive(unit) && Vector3.DistanceSquared(unit.transform.position, place) < SamePlace) return true;
        return false;
    }

    void Place(Card played, GameObject? tile)
    {
        var unit = inst!;
        maxMana = 0;
        KillPipTweens();
        foreach (var slot in cards)
            if (CardOf(slot) is { } c)
            {
                c.seq?.Kill();
                c.enable = false;
                slot.rotation = Quaternion.Identity;
            }
        PlaceUnit(unit);
        mana.Spend(played.price);
        shimmerReady = true;
        ShowMana();
        var slotRect = card!;
        slotRect.gameObject.SetActive(false);
        slotRect.anchoredPosition = new Vector2(initialpos.X, initialpos.Y);
        slotRect.localScale = Vector3.One;
        slotRect.pivot = new Vector2(0.5f, 0.5f);
        firstNext = newNext;
        SetNewCard();
        NextAnimation(slotRect.gameObject);
        RepaintPips();
        foreach (var slot in cards)
            if (CardOf(slot) is { } c && c.price > startMana) c.Fill(startMana, manaTime);
        QuestProgress.Add("SpendMana", played.price);
        QuestProgress.Add("SpendManaSeasonal", played.price);
        if (InFirstTutorialBattle)
        {
            if (unit.GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
            if (tile is not null) trainingManager?.FirstStepCardsOffRaycast(unit, tile);
        }
        soundManager?.instant?.Play();
    }

    static bool InFirstTutorialBattle => !Preferences.Training.IsOn(Game.Prefs) && Preferences.TrainingStep.Read(Game.Prefs) == 1;

    void KillPipTweens()
    {
        foreach (var slots in (Sequence?[][])[transparent, progres, transparentMax, progresMax])
            foreach (var s in slots) s?.Kill();
    }

    void RepaintPips()
    {
        for (var i = 0; i < progress.Length; i++)
        {
            FullImage(i).fillAmount = i < startMana ? 1f : 0f;
            var fill = FillImage(i);
            fill.fillAmount = 0f;
            fill.color = fill.color.WithAlpha(startProgressAlpha);
        }
    }

    /// <summary>After every drop or tap: the card goes back into the hand and nothing is selected.</summary>
    void Release()
    {
        if (card is not null)
        {
            card.anchoredPosition = new Vector2(initialpos.X, initialpos.Y);
            card.localScale = Vector3.One;
            SetAlpha(card, 1f);
            if (CardOf(card) is { } c)
            {
                c.isDragging = false;
                c.KillTapAnim();
            }
            if (card.gameObject.GetComponent<Image>() is { } frame) frame.enabled = false;
            card.pivot = new Vector2(0.5f, 0.5f);
        }
        dragging = false;
        RoadUnderFinger = null;
        card = null;
        info?.SetActive(false);
        // The warning belongs to the card let go: it stays a moment, then goes.
        if (manaNotEnought is not null && manaNotEnought.gameObject.activeInHierarchy) ManaNotEnought();
        if (level is not null) level.text = startLevelText;
        offSkeleton = false;
    }
}
