using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The tab bar under the pager: one tab a page. The current page's tab grows wide, its icon grows and
/// rises and its caption shows; the others narrow and fade their captions out.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The tabs in page order; child 0 of a tab is its icon, child 1 its caption.</summary>
    public List<Image> buttons = [];
    /// <summary>The looks of a tab and of the current page's tab.</summary>
    public string defaultSpt = "tab";
    public string clickedSpt = "tab_on";
    /// <summary>Seconds of every tab tween.</summary>
    public float duration = 0.2f;
    public float clickedScale = 1.25f;
    public Vector2 clickedIconPos;
    public Vector2 defaultIconPos;
    public float clickedWidth = 453.7f;
    public float defaultWidth = 335.6f;
    public Vector2 clickedTextPos;
    public Vector2 defaultTextPos;

    /// <summary>Where the captions and icons stand, set at start-up.</summary>
    void TabPositions()
    {
        defaultTextPos = new Vector2(0, -152.5f);
        clickedTextPos = new Vector2(0, -72.5f);
        defaultIconPos = Vector2.Zero;
    }

    /// <summary>Bound to a tab: the pager goes to its page.</summary>
    public void OpenPage(int page) => pager?.GoToPage(page);

    /// <summary>
    /// Bound to a tab: the tab just pressed lights at once and the page tracking pauses, so the pager's
    /// turn that follows does not animate the bar again. The pressed tab is the control the screen
    /// reports as selected; the tab's own number stands in when none is.
    /// </summary>
    public void Choose(int index)
    {
        block = true;
        var pressed = InputDispatcher.current?.selected;
        var selected = index;
        for (var i = 0; i < buttons.Count; i++)
            if (pressed is not null && buttons[i].gameObject == pressed) selected = i;
        if (selected < 0 || selected >= buttons.Count) return;
        lastPage = selected;
        tabBar.Paint(selected);
    }

    /// <summary>The tabs show <see cref="lastPage"/>.</summary>
    public void ButtonAnimation() => tabBar.Paint(lastPage);

    readonly TabBarLook tabBar;
}
