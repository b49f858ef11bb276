using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The pager followed each frame on the hub's page state: unless a tab's turn pauses the tracking, the
/// tabs follow the page and the quest dots are checked again on coming back to the quests; a finger
/// lifted on another page than it went down on is a swipe.
/// </summary>
sealed class PageTracking(MenuManager hub)
{
    public void Follow(HorizontalPager pager)
    {
        var page = pager.currentPage;
        if (!hub.block)
        {
            TrackPage(page);
            RecheckQuestsOnReturn(page);
        }
        if (pager.fingerDown)
        {
            hub.block = false;
            if (!hub.pointerDown)
            {
                hub.pointerDown = true;
                hub.pointerDownPage = page;
            }
        }
        else
        {
            hub.AskListReset();
            if (!hub.pointerDown) return;
            hub.pointerDown = false;
            if (page != hub.pointerDownPage)
            {
                hub.pointerDownPage = page;
                hub.swipeEvent.Invoke();
            }
        }
    }

    void TrackPage(int page)
    {
        if (page != hub.lastPage && hub.can)
        {
            hub.can = false;
            hub.lastPage = page;
            hub.ButtonAnimation();
            DelayedCalls.Invoke(hub, hub.CanTrue, MenuManager.TabPause);
        }
    }

    /// <summary>The quest dots are checked again each time the player comes back to the quests page: by swipe, or by tab once the turn has come to rest.</summary>
    void RecheckQuestsOnReturn(int page)
    {
        if (page != MenuManager.QuestsPage) hub.questNotifyReset = true;
        else if (hub.questNotifyReset)
        {
            hub.questNotifyReset = false;
            hub.CheckQuestNotify();
        }
    }
}
