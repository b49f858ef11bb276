using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>Leaving the menu for another screen: play with its deck check, and the direct loads.</summary>
public sealed partial class MenuManager
{
    /// <summary>The loading overlay, off until play is pressed; its screen is "Game" unless play sends it to the tutorial.</summary>
    public CanvasLoading? canvasLoading;
    /// <summary>The notice that plays "Play" when the current deck may not battle.</summary>
    public AnimationPro? fillHeroDeck;

    /// <summary>The play button: the tutorial while it is unfinished; else the deck check, the arena for the battle and the overlay.</summary>
    public void Battle()
    {
        if (canvasLoading is null) return;
        if (!Preferences.Training.IsOn(Game.Prefs))
        {
            canvasLoading.SceneName = ScreenNames.Training;
            canvasLoading.gameObject.SetActive(true);
            return;
        }
        // A deck change or tab switch a moment ago is saved now: the check and the battle then read the same deck.
        heroesPanel?.SaveNow();
        if (!MayBattle())
        {
            deckNotReady.Play();
            return;
        }
        FindLevel();
        canvasLoading.gameObject.SetActive(true);
        handOff.Fill();
    }

    /// <summary>The current deck as the deck editor holds it, against the hero cards of the collection grid; the stored decks without an editor.</summary>
    bool MayBattle()
    {
        int? owned = cardCollection is null ? null : cardCollection.childCount;
        if (heroesPanel is not { } decks) return DeckCheck.MayBattle(owned);
        var deck = decks.currentDeck;
        return deck is >= 1 and <= DeckFiles.Decks && DeckCheck.MayBattle(DeckSlots.Filled(decks.SlotsOf(deck)), owned);
    }

    public void LoadGame() => gameObject.World.Screens.Load(ScreenNames.Game);

    public void LoadTest() => gameObject.World.Screens.Load(ScreenNames.Test);

    /// <summary>The launch checks again, through the loading screen.</summary>
    public void Reload() => gameObject.World.Screens.Load(ScreenNames.StartLoading);

    BattleHandOff handOff;
}
