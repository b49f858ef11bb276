using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The play button: the tutorial while it is unfinished; else the deck check, the arena and level for the
/// battle (<paramref name="storeBattleLevel"/>), the overlay and the arena hand-off. The deck is the one the
/// deck editor the screen built holds (<paramref name="decks"/>), against the hero cards of the collection grid.
/// </summary>
sealed class PlayButton(CardCollection collection, BattleHandOff handOff, Func<HeroesPanel?> decks, Action storeBattleLevel)
{
    /// <summary>The loading overlay, off until play is pressed; its screen is "Game" unless play sends it to the tutorial.</summary>
    public CanvasLoading? canvasLoading;
    /// <summary>The notice that plays "Play" when the current deck may not battle.</summary>
    public AnimationPro? fillHeroDeck;

    StepCue deckNotReady;

    public void FindCues() => deckNotReady = StepCue.Of(fillHeroDeck, "Play");

    public void Press()
    {
        if (canvasLoading is null) return;
        if (!Preferences.Training.IsOn(Game.Prefs))
        {
            canvasLoading.SceneName = ScreenNames.Training;
            canvasLoading.gameObject.SetActive(true);
            return;
        }
        // A deck change or tab switch a moment ago is saved now: the check and the battle then read the same deck.
        decks()?.SaveNow();
        if (!MayBattle())
        {
            deckNotReady.Play();
            return;
        }
        storeBattleLevel();
        canvasLoading.gameObject.SetActive(true);
        handOff.Fill();
    }

    /// <summary>The current deck as the deck editor holds it, against the hero cards of the collection grid; the stored decks without an editor.</summary>
    bool MayBattle()
    {
        int? owned = collection.cardCollection is null ? null : collection.cardCollection.childCount;
        if (decks() is not { } editor) return DeckCheck.MayBattle(owned);
        var deck = editor.currentDeck;
        return deck is >= 1 and <= DeckFiles.Decks && DeckCheck.MayBattle(DeckSlots.Filled(editor.SlotsOf(deck)), owned);
    }
}
