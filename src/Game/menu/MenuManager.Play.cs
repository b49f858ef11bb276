using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>Leaving the menu for another screen: the play button's names on the hub, and the direct loads.</summary>
public sealed partial class MenuManager
{
    /// <summary>The loading overlay, off until play is pressed; its screen is "Game" unless play sends it to the tutorial.</summary>
    public CanvasLoading? canvasLoading { get => play.canvasLoading; set => play.canvasLoading = value; }
    /// <summary>The notice that plays "Play" when the current deck may not battle.</summary>
    public AnimationPro? fillHeroDeck { get => play.fillHeroDeck; set => play.fillHeroDeck = value; }

    /// <summary>The play button: the tutorial while it is unfinished; else the deck check, the arena for the battle and the overlay.</summary>
    public void Battle() => play.Press();

    public void LoadGame() => gameObject.World.Screens.Load(ScreenNames.Game);

    public void LoadTest() => gameObject.World.Screens.Load(ScreenNames.Test);

    /// <summary>The launch checks again, through the loading screen.</summary>
    public void Reload() => gameObject.World.Screens.Load(ScreenNames.StartLoading);

    BattleHandOff handOff;
    PlayButton play;
}
