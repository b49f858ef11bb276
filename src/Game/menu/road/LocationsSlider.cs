using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The road screen: the milestones as a scroll list from the first arena up, with the current-stars bar
/// (its own rectangle) and the best-stars bar beside them and the star counter on the front bar. Each
/// showing rebuilds it from the profile, jumps to the current arena and glides on to the reward to claim
/// or the counter; only the cells inside its window are drawn, and the bars are cut to the window.
/// </summary>
public sealed class LocationsSlider : Component
{
    public const float GrowFrom = 750f, GrowSeconds = 1f, ToTopSeconds = 0.4f, GlideSeconds = 0.7f;

    /// <summary>The whole road screen, shown and hidden as one; this bar stands inside it.</summary>
    public GameObject? screen;
    public RectTransform? rear;
    /// <summary>The anchor that follows the front bar's end, and the star counter standing on it.</summary>
    public RectTransform? starShowerFake;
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
    /// <summary>The front bar's interval of milestones and the heights of its ends; the same for the rear bar.</summary>
    public int index;
    public float top, bottom;
    public int indexMax;
    public float topMax, bottomMax;
    /// <summary>The bars' heights along the road; what is drawn of them is cut to the window.</summary>
    public float frontHeight, rearHeight;

    float[] heights = [];
    Tween? growth, glide;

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
        index = RoadBars.Interval(Road, star);
        (bottom, top) = (heights[index], heights[index + 1]);
        indexMax = RoadBars.Interval(Road, maxStar);
        (bottomMax, topMax) = (heights[indexMax], heights[indexMax + 1]);
        frontHeight = RoadBars.Height(Road, index, bottom, top, star);
        rearHeight = RoadBars.Height(Road, indexMax, bottomMax, topMax, maxStar);
        if (starText is not null) starText.text = NumberText.Integer(star);
        if (starShowerFake is not null)
        {
            starShowerFake.anchoredPosition = starShowerFake.anchoredPosition with { Y = frontHeight + starShwrIndent };
            if (starShowerReal is not null) starShowerReal.position = starShowerFake.position;
        }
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

    /// <summary>
    /// Each showing: rebuilt, a tall front bar grows its last part, and the list jumps to the current arena
    /// (the reward to claim's arena while one waits), then glides: to the top near the road's end, to the
    /// reward to claim, or to the counter when it stands well above the arena.
    /// </summary>
    public void Show()
    {
        Reset();
        if (frontHeight > GrowFrom)
        {
            var end = frontHeight;
            frontHeight -= GrowFrom;
            growth = Tweens.To(gameObject, () => frontHeight, h => frontHeight = h, end, GrowSeconds).SetEase(Ease.OutCubic);
        }
        var arena = claim ? RoadScroll.ArenaAtOrBelow(Road, claimIndex) : RoadScroll.ArenaOf(Road, menuManager?.currentLocation ?? 0);
        if (arena < 0 || content is null) return;
        glide?.Kill();
        content.anchoredPosition = Vector2.Zero;
        if (RoadScroll.NearTheEnd(Road, claimedLocation)) glide = scroll?.DoVerticalNormalizedPos(1f, ToTopSeconds).SetEase(Ease.OutCubic);
        else if (claim) glide = GlideTo(CellY(claimIndex), RoadScroll.ClaimRest);
        else if (starShowerReal is not null && RoadScroll.CounterAbove(starShowerReal.position.Y, CellY(arena)))
            glide = GlideTo(starShowerReal.position.Y, RoadScroll.CounterRest);
        JumpTo(arena);
    }

    float CellY(int cell) => progressCount[cell].transform.position.Y;

    /// <summary>The road's foot in the world: the window's lower edge, lifted by half a cell so a cell standing there shows whole.</summary>
    public float Foot()
    {
        if (scroll?.transform is not RectTransform view) return 0f;
        var cell = progressCount.Count > 0 ? ((RectTransform)progressCount[0].transform).height : 0f;
        return view.position.Y - (view.height * view.pivot.Y - cell / 2f) * WorldPerUnit();
    }

    /// <summary>World units per unit of the list's own layout.</summary>
    float WorldPerUnit() => content is null ? 1f : content.lossyScale.Y;

    /// <summary>At once: the first arena at the foot of the window, the list's bottom for the first arena.</summary>
    void JumpTo(int arena)
    {
        if (content is null) return;
        if (Road[arena].location == 1 && scroll is not null) scroll.normalizedPosition = Vector2.Zero;
        else content.anchoredPosition = Kept(content.anchoredPosition.Y + (Foot() - CellY(arena)) / WorldPerUnit());
        scroll?.StopMovement();
    }

    /// <summary>A glide that brings what stands at world height y to the given height above the foot.</summary>
    Tween? GlideTo(float y, float rest)
    {
        if (content is null) return null;
        var end = Kept(content.anchoredPosition.Y + (Foot() + rest - y) / WorldPerUnit());
        return content.DoAnchorPos(end, GlideSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>A position of the list kept inside its scroll range.</summary>
    Vector2 Kept(float y)
    {
        var lowest = content is null ? 0f : -Math.Max(0f, content.height - Window());
        return new Vector2(0f, Math.Clamp(y, lowest, 0f));
    }

    float Window() => scroll is null ? 0f : ((RectTransform)scroll.transform).height;

    /// <summary>
    /// The claimed reward's pointer moves past it (past the road's end after the last), the bar repaints,
    /// the road rebuilds, and the list jumps to the next reward to claim (the top near the road's end).
    /// </summary>
    public void Claim()
    {
        if (menuManager is not { } hub || claimIndex < 0) return;
        hub.ClaimedLocation(RoadClaims.After(Road, claimIndex));
        hub.LocationProgressSlider(true);
        Reset();
        if (!claim || content is null) return;
        glide?.Kill();
        if (RoadScroll.NearTheEnd(Road, claimedLocation))
        {
            if (scroll is not null) scroll.verticalNormalizedPosition = 1f;
            scroll?.StopMovement();
            return;
        }
        content.anchoredPosition = Vector2.Zero;
        content.anchoredPosition = Kept((Foot() + RoadScroll.ClaimRest - CellY(claimIndex)) / WorldPerUnit());
        scroll?.StopMovement();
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
