using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The deck editor, and the deck tabs' colours: the pressed tab in the selected colour, the others in the default one.</summary>
public sealed partial class MenuManager
{
    /// <summary>The deck editor; the screen builder sets it, the start-up finds it otherwise.</summary>
    public HeroesPanel? heroesPanel;

    public GameObject[] decksBttn = [];
    public Color selectedClr = Color.white;
    public Color defaultClr = new(1, 1, 1, 0.5f);

    public void DeckChoose(GameObject obj)
    {
        foreach (var tab in decksBttn)
            if (tab?.GetComponent<Image>() is { } image) image.color = tab == obj ? selectedClr : defaultClr;
    }
}
