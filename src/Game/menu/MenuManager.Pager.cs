using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The pager's operations: the lists of the pages not shown go back to their tops a moment after the
/// page is left, not while a tab is held; the pager can be switched off under a panel.
/// </summary>
public sealed partial class MenuManager
{
    public const float ListResetDelay = 0.1f;
    public const int TabReleaseMilliseconds = 200;
    public const int CardsPage = MenuPager.CardsPage;

    /// <summary>The pager's own scroll view and the pages' lists, the pager part's.</summary>
    public ScrollRect? mainScroll { get => pages.mainScroll; set => pages.mainScroll = value; }
    public ScrollRect? locationsScroll { get => pages.locationsScroll; set => pages.locationsScroll = value; }
    public ScrollRect? avatarScroll { get => pages.avatarScroll; set => pages.avatarScroll = value; }
    public ScrollRect? frameScroll { get => pages.frameScroll; set => pages.frameScroll = value; }
    /// <summary>Set while a hero is previewed from the star road: the buttons take no taps.</summary>
    public bool fromLocation { get => pages.fromLocation; set => pages.fromLocation = value; }
    /// <summary>While a tab is held, and a moment after, the lists are not put back.</summary>
    public bool blockNormilizePos;

    /// <summary>The list reset as the delayed call each frame asks for, made once.</summary>
    Action? normalize;

    /// <summary>Each frame without a finger on the pager asks for the lists to be put back a moment later.</summary>
    internal void AskListReset()
    {
        if (shopScroll is not null && shopScroll.gameObject.activeInHierarchy && !blockNormilizePos)
            DelayedCalls.Invoke(this, normalize ??= NormalizePos, ListResetDelay);
    }

    /// <summary>The shop's and the cards' lists back at their tops, unless their page is shown.</summary>
    public void NormalizePos() => pages.ListsToTop();

    /// <summary>A tab pressed: the lists stay where they are.</summary>
    public void DownBottomBtn() => blockNormilizePos = true;

    /// <summary>A tab released: the lists may be put back again a moment later.</summary>
    public void UpBottomBtn() => DelayedCalls.InvokeReal(this, ReleaseLists, TabReleaseMilliseconds / 1000f);

    void ReleaseLists() => blockNormilizePos = false;

    /// <summary>Releases the page tracking a tab press paused.</summary>
    public void Block() => block = false;

    public void DisableMainScroll() => pages.MainScroll(false);

    public void EnableMainScroll() => pages.MainScroll(true);
}
