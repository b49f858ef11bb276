using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>The per-frame work: the pager's page tracking and swipes, the quest lists' end shadows and the upgrade badge.</summary>
public sealed partial class MenuManager
{
    /// <summary>The page of the battle, first shown.</summary>
    public const int BattlePage = 1;
    /// <summary>The quest page, where the quest dots are recomputed on coming back.</summary>
    public const int QuestsPage = 3;
    public const float TabPause = 0.2f;
    /// <summary>A quest list scrolled this near its end hides its shadow.</summary>
    public const float ListEnd = 0.05f;

    /// <summary>The menu pager.</summary>
    public HorizontalPager? pager;
    /// <summary>Fired once when a finger leaves the pager on another page than it went down on.</summary>
    public EventList swipeEvent = new();
    public int lastPage;
    public int pointerDownPage;
    public bool pointerDown;
    /// <summary>A tab animation may start; false for a moment after one did.</summary>
    public bool can = true;
    /// <summary>Page tracking paused (by a tab press) until a finger is on the pager.</summary>
    public bool block;
    public bool questNotifyReset;
    /// <summary>The quest lists, their end shadows, and whether each is scrolled to its end.</summary>
    public ScrollRect? questDailyScroll;
    public ScrollRect? questSeasonalScroll;
    public AnimationPro? bottomShadowDaily;
    public AnimationPro? bottomShadowSeasonal;
    public bool dailyEnd;
    public bool seasonalEnd;
    /// <summary>The collection's cards in their sorted order.</summary>
    public List<HeroDeck> instantiatedCards = [];

    protected override void OnFrame()
    {
        if (pager is not null) FollowPager(pager);
        ListShadow(questDailyScroll, bottomShadowDaily, ref dailyEnd);
        ListShadow(questSeasonalScroll, bottomShadowSeasonal, ref seasonalEnd);
        CountUpgrades();
        FollowOwnedGrid();
        LetCardGoOnScroll();
    }

    /// <summary>The tabs follow the page; a finger lifted on another page than it went down on is a swipe.</summary>
    void FollowPager(HorizontalPager pager)
    {
        var page = pager.currentPage;
        if (!block) TrackPage(page);
        RecheckQuestsOnReturn(page);
        if (pager.fingerDown)
        {
            block = false;
            if (!pointerDown)
            {
                pointerDown = true;
                pointerDownPage = page;
            }
        }
        else
        {
            AskListReset();
            if (!pointerDown) return;
            pointerDown = false;
            if (page != pointerDownPage)
            {
                pointerDownPage = page;
                swipeEvent.Invoke();
            }
        }
    }

    void TrackPage(int page)
    {
        if (page != lastPage && can)
        {
            can = false;
            lastPage = page;
            ButtonAnimation();
            DelayedCalls.Invoke(this, CanTrue, TabPause);
        }
    }

    /// <summary>The quest dots are checked again each time the player comes back to the quests page, by swipe or by tab.</summary>
    void RecheckQuestsOnReturn(int page)
    {
        if (page != QuestsPage) questNotifyReset = true;
        else if (questNotifyReset)
        {
            questNotifyReset = false;
            CheckQuestNotify();
        }
    }

    public void CanTrue() => can = true;

    /// <summary>A quest list's shadow fades off at the list's end and back on when it leaves it.</summary>
    static void ListShadow(ScrollRect? list, AnimationPro? shadow, ref bool atEnd)
    {
        if (list is null || !list.gameObject.activeInHierarchy) return;
        if (list.verticalNormalizedPosition <= ListEnd)
        {
            if (!atEnd) shadow?.CallByName("fadeOff");
            atEnd = true;
        }
        else if (atEnd)
        {
            atEnd = false;
            shadow?.CallByName("fadeOn");
        }
    }

    /// <summary>The upgrade badge counts the collection's heroes that can be upgraded now.</summary>
    void CountUpgrades()
    {
        var count = 0;
        for (var i = 0; i < instantiatedCards.Count; i++)
            if (instantiatedCards[i].isUpgrade) count++;
        profile.Set(ProfileValue.UpgradeHeroes, count);
        if (upgradeHero is null) return;
        upgradeHero.SetActive(newHeroesCount <= 0 && count > 0);
        upgradeHeroLabel ??= upgradeHero.childCount > 0 ? upgradeHero.GetChild(0).GetComponent<Text>() : null;
        if (upgradeHeroLabel is null || count == upgradeHeroShown) return;
        upgradeHeroLabel.text = NumberText.Integer(count);
        upgradeHeroShown = count;
    }

    /// <summary>The upgrade badge's number, found once, and the count it shows (none yet: the saved count may not be its text).</summary>
    Text? upgradeHeroLabel;
    int upgradeHeroShown = -1;
}
