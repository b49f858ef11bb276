using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The tab bar under the pager: one tab a page, the current page's tab lit with its caption shown.</summary>
public sealed partial class MenuManager
{
    /// <summary>The tabs in page order; child 0 of a tab is its icon, child 1 its caption.</summary>
    public List<Image> buttons = [];
    /// <summary>The looks of a tab and of the current page's tab.</summary>
    public string tabSprite = "tab";
    public string tabSelectedSprite = "tab_on";

    /// <summary>Bound to a tab: the pager goes to its page.</summary>
    public void OpenPage(int page) => pager?.GoToPage(page);

    /// <summary>The tabs show the current page.</summary>
    public void ButtonAnimation()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var tab = buttons[i];
            var selected = i == lastPage;
            tab.sprite = selected ? tabSelectedSprite : tabSprite;
            var t = tab.gameObject;
            if (t.childCount > 0) t.GetChild(0).transform.localScale = selected ? new System.Numerics.Vector3(1.2f, 1.2f, 1f) : System.Numerics.Vector3.One;
            if (t.childCount > 1) t.GetChild(1).SetActive(selected);
        }
    }
}
