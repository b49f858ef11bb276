using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The per-frame work: the pager's page tracking and swipes, the quest lists' end shadows and the upgrade badge.</summary>
public sealed partial class MenuManager
{
    /// <summary>The page of the battle, first shown.</summary>
    public const int BattlePage = MenuPager.BattlePage;
    /// <summary>The quest page, where the quest dots are recomputed on coming back.</summary>
    public const int QuestsPage = MenuPager.QuestsPage;
    public const float TabPause = 0.2f;
    /// <summary>A quest list scrolled this near its end hides its shadow.</summary>
    public const float ListEnd = 0.05f;

    /// <summary>The menu's pages: the pager, its tabs and the pages' lists; the screen builder hands it.</summary>
    public MenuPager pages;
    /// <summary>The menu pager.</summary>
    public HorizontalPager? pager { get => pages.pager; set => pages.pager = value; }
    /// <summary>Fired once when a finger leaves the pager on another page than it went down on.</summary>
    public EventList swipeEvent = new();
    public int lastPage { get => pages.lastPage; set => pages.lastPage = value; }
    public int pointerDownPage;
    public bool pointerDown;
    /// <summary>A tab animation may start; false for a moment after one did.</summary>
    public bool can = true;
    /// <summary>Page tracking paused (by a tab press) until a finger is on the pager.</summary>
    public bool block;
    public bool questNotifyReset;
    /// <summary>The quest lists, their end shadows, and whether each is scrolled to its end.</summary>
    public ScrollRect? questDailyScroll { get => pages.questDailyScroll; set => pages.questDailyScroll = value; }
    public ScrollRect? questSeasonalScroll { get => pages.questSeasonalScroll; set => pages.questSeasonalScroll = value; }
    public AnimationPro? bottomShadowDaily;
    public AnimationPro? bottomShadowSeasonal;
    public bool dailyEnd;
    public bool seasonalEnd;

    readonly PageTracking pageTracking;

    protected override void OnFrame()
    {
        if (pager is not null) pageTracking.Follow(pager);
        QuestListShadow.Follow(questDailyScroll, dailyShadowOn, dailyShadowOff, ref dailyEnd);
        QuestListShadow.Follow(questSeasonalScroll, seasonalShadowOn, seasonalShadowOff, ref seasonalEnd);
        collection.Follow();
        collection.LetGoOnDrag(cardsScroll);
    }

    public void CanTrue() => can = true;
}
