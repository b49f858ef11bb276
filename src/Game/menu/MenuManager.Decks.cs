using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The deck editor and the deck tabs' looks by the hub's names, forwards to the deck tabs part.</summary>
public sealed partial class MenuManager
{
    /// <summary>The deck editor; the screen builder sets it, the start-up finds it otherwise.</summary>
    public HeroesPanel? heroesPanel;
    /// <summary>The deck tabs and the notices of a refused hero; the screen builder hands them.</summary>
    public DeckTabs deckTabs = new();

    public GameObject[] decksBttn { get => deckTabs.decksBttn; set => deckTabs.decksBttn = value; }
    /// <summary>Each deck tab's battle mark, in tab order.</summary>
    public GameObject?[] battleDeckMarks { get => deckTabs.battleDeckMarks; set => deckTabs.battleDeckMarks = value; }
    /// <summary>The notices of a hero refused by the current deck: already in it, or the deck full.</summary>
    public AnimationPro? alreadyInDeck { get => deckTabs.alreadyInDeck; set => deckTabs.alreadyInDeck = value; }
    public AnimationPro? deckFull { get => deckTabs.deckFull; set => deckTabs.deckFull = value; }
    public Color selectedClr { get => deckTabs.selectedClr; set => deckTabs.selectedClr = value; }
    public Color defaultClr { get => deckTabs.defaultClr; set => deckTabs.defaultClr = value; }

    public void DeckChoose(GameObject obj) => deckTabs.DeckChoose(obj);
}
