using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// What the deck editor shows beside its decks: the deck tabs (the pressed one, the deck the next battle
/// plays, in the selected colour and carrying the battle mark; the others in the default colour without
/// it) and the notices of a hero the current deck refuses (already in it, or the deck full).
/// </summary>
public sealed class DeckTabs
{
    public GameObject[] decksBttn = [];
    /// <summary>Each deck tab's battle mark, in tab order.</summary>
    public GameObject?[] battleDeckMarks = [];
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
