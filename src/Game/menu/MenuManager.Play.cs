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
        if (Game.Prefs.GetInt("Training") != 1)
        {
            canvasLoading.SceneName = ScreenNames.Training;
            canvasLoading.gameObject.SetActive(true);
            return;
        }
        if (!DeckCheck.MayBattle(OwnedCards()))
        {
            fillHeroDeck?.CallByName("Play");
            return;
        }
        FindLevel();
        canvasLoading.gameObject.SetActive(true);
        FillLocation();
    }

    /// <summary>The hero cards of the collection grid; null while the menu has no collection.</summary>
    int? OwnedCards() => cardCollection is null ? null : cardCollection.childCount;

    public void LoadGame() => World.Current.Screens.Load(ScreenNames.Game);

    public void LoadTest() => World.Current.Screens.Load(ScreenNames.Test);

    /// <summary>The launch checks again, through the loading screen.</summary>
    public void Reload() => World.Current.Screens.Load(ScreenNames.StartLoading);

    /// <summary>The arena hand-off the battle screen shows; one object, kept across screens and reused.</summary>
    void FillLocation()
    {
        var location = Objects.Find<GoesToGame>();
        if (location is null)
        {
            location = new GameObject(nameof(GoesToGame)).AddComponent<GoesToGame>();
            Objects.KeepAcrossScreens(location.gameObject);
        }
        location.currentLocation = currentLocation;
        location.locationName = StarRoad.Opening(currentLocation) is { } opening ? LabelTexts.Current(StarRoad.NameKey(opening.arena)) : "";
    }
}
