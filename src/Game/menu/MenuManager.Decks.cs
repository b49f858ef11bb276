using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The deck editor, and the deck tabs' looks: the pressed tab, the deck the next battle plays, in the selected colour and
/// carrying the battle mark; the others in the default colour without it.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The deck editor; the screen builder sets it, the start-up finds it otherwise.</summary>
    public HeroesPanel? heroesPanel;

    public GameObject[] decksBttn = [];
    /// <summary>Each deck tab's battle mark, in tab order.</summary>
    public GameObject?[] battleDeckMarks = [];
    /// <summary>The notices of a hero refused by the current deck: already in it, or the deck full.</summary>
    public AnimationPro? alreadyInDeck;
    public AnimationPro? deckFull;
    public Color selectedClr = Color.white;
    public Color defaultClr = new(1, 1, 1, 0.5f);

    public void DeckChoose(GameObject obj)
    {
        for (var i = 0; i < decksBttn.Length; i++)
        {
            var tab = decksBttn[i];
            if (tab?.GetComponent<Image>() is { } image) image.color = tab == obj ? selectedClr : defaultClr;
            if (i < battleDeckMarks.Length) battleDeckMarks[i]?.SetActive(tab == obj);
        }
    }
}
