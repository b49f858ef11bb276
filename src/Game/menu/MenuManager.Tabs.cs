using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The tab bar under the pager: one tab a page, as the pager part shows it. A tab's press lights it at once
/// and pauses the page tracking.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The tabs in page order; child 0 of a tab is its icon, child 1 its caption.</summary>
    public List<Image> buttons { get => pages.buttons; set => pages.buttons = value; }
    /// <summary>The looks of a tab and of the current page's tab.</summary>
    public string defaultSpt { get => pages.defaultSpt; set => pages.defaultSpt = value; }
    public string clickedSpt { get => pages.clickedSpt; set => pages.clickedSpt = value; }
    /// <summary>Seconds of every tab tween.</summary>
    public float duration { get => pages.duration; set => pages.duration = value; }
    public float clickedScale { get => pages.clickedScale; set => pages.clickedScale = value; }
    public Vector2 clickedIconPos { get => pages.clickedIconPos; set => pages.clickedIconPos = value; }
    public Vector2 defaultIconPos { get => pages.defaultIconPos; set => pages.defaultIconPos = value; }
    public float clickedWidth { get => pages.clickedWidth; set => pages.clickedWidth = value; }
    public float defaultWidth { get => pages.defaultWidth; set => pages.defaultWidth = value; }
    public Vector2 clickedTextPos { get => pages.clickedTextPos; set => pages.clickedTextPos = value; }
    public Vector2 defaultTextPos { get => pages.defaultTextPos; set => pages.defaultTextPos = value; }

    /// <summary>Bound to a tab: the pager goes to its page.</summary>
    public void OpenPage(int page) => pages.OpenPage(page);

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
        pages.PaintTabs(selected);
    }

    /// <summary>The tabs show <see cref="lastPage"/>.</summary>
    public void ButtonAnimation() => pages.PaintTabs();
}
