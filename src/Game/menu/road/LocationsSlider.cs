using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The road screen: the milestones as a scroll list from the first arena up, with the current-stars bar
/// (its own rectangle) and the best-stars bar beside them and the star counter on the front bar. Each
/// showing rebuilds it from the profile and scrolls to the reward to claim or the current arena; only
/// the cells inside its window are drawn, and the bars are cut to the window.
/// </summary>
public sealed class LocationsSlider : Component
{
    public const float GrowFrom = 750f, GrowSeconds = 1f, ClaimFocus = 0.45f;

    /// <summary>The whole road screen, shown and hidden as one; this bar stands inside it.</summary>
    public GameObject? screen;
    public RectTransform? rear;
    /// <summary>The star counter, standing on the front bar.</summary>
    public RectTransform? starShowerReal;
    public Text? starText;
    public RectTransform? content;
    public ScrollRect? scroll;
    public float starShwrIndent = 60f;
    public List<RewardsCount> progressCount = [];

    public MenuManager? menuManager;
    public RectTransform? front;
    public bool claim;
    public int star, maxStar, claimedLocation;
    public int claimIndex;
    /// <summary>The bars' heights along the road; what is drawn of them is cut to the window.</summary>
    public float frontHeight, rearHeight;

    float[] heights = [];
    Tween? growth;

    static RoadMilestone[] Road => StarRoad.Milestones;

    protected override void OnCreated()
    {
        front ??= (RectTransform)transform;
    }

    protected override void OnEnabled() => Show();

    /// <summary>The rebuild: each cell's look from the copied totals, the bars' heights and the counter.</summary>
    public void Reset()
    {
        if (menuManager is not { } hub) return;
        star = hub.star;
        maxStar = hub.maxStar;
        claimedLocation = hub.claimedLocation;
        var last = Road[^1].count;
        if (star > last || maxStar > last) star = maxStar = last;
        claim = false;
        claimIndex = RoadClaims.Next(Road, claimedLocation, maxStar);
        var pointer = claimIndex >= 0 ? Road[claimIndex].count : claimedLocation;
        for (var i = 0; i < progressCount.Count && i < Road.Length; i++)
        {
            var cell = progressCount[i];
            var c = Road[i].count;
            if (c > maxStar) cell.Covered();
            else if (i == claimIndex) cell.Claim();
            else if (!cell.isNewArena && c < pointer) cell.RewardClaimed();
            else cell.Opened();
            if (cell.isNewArena && c <= maxStar && cell.location > hub.currentLocation) hub.NewLocation(cell.location);
        }
        claim = claimIndex >= 0;
        heights = Heights();
        growth?.Kill();
        frontHeight = RoadBars.Height(Road, heights, star);
        rearHeight = RoadBars.Height(Road, heights, maxStar);
        if (starText is not null) starText.text = NumberText.Integer(star);
        if (starShowerReal is not null)
            starShowerReal.anchoredPosition = starShowerReal.anchoredPosition with { Y = frontHeight + starShwrIndent };
        Clip();
    }

    /// <summary>Each milestone's height along the road: its cell's place in the list.</summary>
    float[] Heights()
    {
        var h = heights.Length == Road.Length ? heights : new float[Road.Length];
        for (var i = 0; i < h.Length; i++)
            h[i] = i < progressCount.Count ? ((RectTransform)progressCount[i].transform).anchoredPosition.Y : h[Math.Max(0, i - 1)];
        return h;
    }

    /// <summary>Each showing: rebuilt, a tall front bar grows its last part, the list at the reward to claim or the current arena.</summary>
    public void Show()
    {
        Reset();
        if (frontHeight > GrowFrom)
        {
            var end = frontHeight;
            frontHeight -= GrowFrom;
            growth = Tweens.To(gameObject, () => frontHeight, h => frontHeight = h, end, GrowSeconds).SetEase(Ease.OutCubic);
        }
        ScrollTo(Focus());
    }

    /// <summary>The cell the list shows: the reward to claim, the road's end once every reward is claimed, else the current arena.</summary>
    int Focus()
    {
        if (claim) return claimIndex;
        if (claimedLocation >= Road[^1].count) return Road.Length - 1;
        var hub = menuManager;
        for (var i = 0; i < Road.Length; i++)
            if (Road[i].isNewArena && hub is not null && Road[i].location == hub.currentLocation) return i;
        return 0;
    }

    void ScrollTo(int index)
    {
        if (content is null || index < 0 || index >= heights.Length) return;
        var view = Window();
        var lowest = -Math.Max(0f, content.height - view);
        var y = Math.Clamp(-(heights[index] - view * ClaimFocus), lowest, 0f);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        scroll?.StopMovement();
    }

    float Window() => scroll is null ? 0f : ((RectTransform)scroll.transform).height;

    /// <summary>The claimed reward's pointer moves past it (past the road's end after the last), the bar repaints, the road rebuilds.</summary>
    public void Claim()
    {
        if (menuManager is not { } hub || claimIndex < 0) return;
        hub.ClaimedLocation(RoadClaims.After(Road, claimIndex));
        hub.LocationProgressSlider(true);
        Reset();
        ScrollTo(Focus());
    }

    /// <summary>Cards of a hero-card reward, through the hub's reveal.</summary>
    public bool ClaimHeroCards(string spt, int cardsCount) => menuManager?.IndividualHeroCardsClaim(spt, cardsCount) ?? false;

    protected override void OnFrame() => Clip();

    /// <summary>Only the cells inside the window are drawn, and the bars only inside it.</summary>
    void Clip()
    {
        if (content is null) return;
        var view = Window();
        var low = -content.anchoredPosition.Y;
        var high = low + view;
        for (var i = 0; i < progressCount.Count; i++) progressCount[i].Cull(low, high);
        CutBar(front, frontHeight, low, high);
        CutBar(rear, rearHeight, low, high);
        if (starShowerReal is not null)
        {
            var y = starShowerReal.anchoredPosition.Y;
            starShowerReal.gameObject.SetActive(y > low && y < high);
        }
    }

    /// <summary>A bar standing on the road's foot, drawn from where the window starts to where it or the window ends.</summary>
    static void CutBar(RectTransform? bar, float height, float low, float high)
    {
        if (bar is null) return;
        var from = Math.Max(0f, low);
        var to = Math.Min(height, high);
        bar.anchoredPosition = bar.anchoredPosition with { Y = from };
        bar.sizeDelta = bar.sizeDelta with { Y = Math.Max(0f, to - from) };
    }

    /// <summary>The road screen shows (and so rebuilds) or goes.</summary>
    public void SetShown(bool shown) => (screen ?? gameObject).SetActive(shown);

    public bool Shown => (screen ?? gameObject).activeInHierarchy;

    public void ShowCells()
    {
        foreach (var cell in progressCount) cell.Grow(true);
    }

    public void HideCells()
    {
        foreach (var cell in progressCount) cell.Grow(false);
    }
}
