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
    public const int CardsPage = 2;

    /// <summary>The pager's own scroll view and the pages' lists; the builders of the pages set them.</summary>
    public ScrollRect? mainScroll;
    public ScrollRect? locationsScroll;
    public ScrollRect? avatarScroll;
    public ScrollRect? frameScroll;
    /// <summary>Set while a hero is previewed from the star road: the buttons take no taps.</summary>
    public bool fromLocation;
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
    public void NormalizePos()
    {
        if (pager is null) return;
        var page = pager.currentPage;
        if (page != ShopPage && shopScroll is not null) shopScroll.verticalNormalizedPosition = 1f;
        if (page != CardsPage && cardsScroll is not null) cardsScroll.verticalNormalizedPosition = 1f;
    }

    /// <summary>A tab pressed: the lists stay where they are.</summary>
    public void DownBottomBtn() => blockNormilizePos = true;

    /// <summary>A tab released: the lists may be put back again a moment later.</summary>
    public void UpBottomBtn() => DelayedCalls.InvokeReal(this, ReleaseLists, TabReleaseMilliseconds / 1000f);

    void ReleaseLists() => blockNormilizePos = false;

    /// <summary>Releases the page tracking a tab press paused.</summary>
    public void Block() => block = false;

    public void DisableMainScroll()
    {
        if (mainScroll is not null) mainScroll.enabled = false;
    }

    public void EnableMainScroll()
    {
        if (mainScroll is not null) mainScroll.enabled = true;
    }
}
