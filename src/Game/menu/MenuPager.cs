using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu's pages as those that turn them see them: the pager and the page shown, the tab bar under it,
/// the lists of the pages (which the buttons' drags reach), the shop's ends, and the flag that takes the
/// buttons' taps while a hero is previewed from the star road. A turn to a page closes the popups first.
/// </summary>
public sealed class MenuPager(PopupLayers layers)
{
    public const int ShopPage = 0, BattlePage = 1, CardsPage = 2, QuestsPage = 3, PassPage = 4;
    public const float ShopScrollSeconds = 0.35f;

    /// <summary>The menu pager, and the page its tabs show.</summary>
    public HorizontalPager? pager;
    public int lastPage;
    /// <summary>The pager's own scroll view and the pages' lists; the builders of the pages set them.</summary>
    public ScrollRect? mainScroll;
    public ScrollRect? shopScroll;
    public ScrollRect? cardsScroll;
    public ScrollRect? questDailyScroll;
    public ScrollRect? questSeasonalScroll;
    public ScrollRect? battlePassScroll;
    public ScrollRect? locationsScroll;
    public ScrollRect? avatarScroll;
    public ScrollRect? frameScroll;
    /// <summary>The pass screen, on the pass page; a chest popup opened over it goes at the next press.</summary>
    public GameObject? battlePass;
    /// <summary>The shop's content and the anchor of its ruby packs.</summary>
    public RectTransform? contentShop;
    public RectTransform? rubiesCenterPos;
    /// <summary>Set while a hero is previewed from the star road: the buttons take no taps.</summary>
    public bool fromLocation;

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

    TabBarLook? tabBar;
    TabBarLook TabBar => tabBar ??= new TabBarLook(this);

    /// <summary>The page shown; -1 without a pager.</summary>
    public int CurrentPage => pager?.currentPage ?? -1;

    public bool Shows(int page) => pager is not null && pager.currentPage == page;

    /// <summary>The tabs' captions as the chosen one and as one of the others, found once the menu is built.</summary>
    public void FindCues() => TabBar.FindCues();

    /// <summary>Where the captions and icons stand, set at start-up.</summary>
    public void TabPositions()
    {
        defaultTextPos = new Vector2(0, -152.5f);
        clickedTextPos = new Vector2(0, -72.5f);
        defaultIconPos = Vector2.Zero;
    }

    /// <summary>The pager goes to a page; its tabs follow as it turns.</summary>
    public void OpenPage(int page) => pager?.GoToPage(page);

    /// <summary>The tabs show <see cref="lastPage"/>.</summary>
    public void PaintTabs() => TabBar.Paint(lastPage);

    /// <summary>The tabs show a page at once.</summary>
    public void PaintTabs(int page)
    {
        lastPage = page;
        TabBar.Paint(page);
    }

    /// <summary>The popups close (the dialogs hidden under the one that leads here too), the buttons take drags again, and the page shows with its tab.</summary>
    public void ToPage(int page)
    {
        layers.CloseAll();
        // A popup that blocked the buttons' drags is gone: they take the finger again.
        BtnScroll.EnableBtnScroll();
        pager?.GoToPage(page);
        PaintTabs(page);
    }

    /// <summary>The shop shows its gold packs, at the end of its list.</summary>
    public void ToShopGold()
    {
        ToPage(ShopPage);
        shopScroll?.DoVerticalNormalizedPos(0f, ShopScrollSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>The shop brings its ruby packs to the middle of the screen.</summary>
    public void ToShopRuby()
    {
        ToPage(ShopPage);
        if (contentShop is null || rubiesCenterPos is null) return;
        contentShop.DoMoveY(contentShop.position.Y - rubiesCenterPos.position.Y, ShopScrollSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>The shop's and the cards' lists back at their tops, unless their page is shown.</summary>
    public void ListsToTop()
    {
        if (pager is null) return;
        var page = pager.currentPage;
        if (page != ShopPage && shopScroll is not null) shopScroll.verticalNormalizedPosition = 1f;
        if (page != CardsPage && cardsScroll is not null) cardsScroll.verticalNormalizedPosition = 1f;
    }

    /// <summary>The pager's own scroll on or off (off under a panel).</summary>
    public void MainScroll(bool on)
    {
        if (mainScroll is not null) mainScroll.enabled = on;
    }
}
