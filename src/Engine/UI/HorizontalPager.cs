namespace Gleamfort.Engine;

/// <summary>
/// A sideways scroll view of whole pages (the content's active children, one viewport wide each):
/// a swipe turns to the next or previous page, a slow drag settles on the nearest.
/// </summary>
public sealed class HorizontalPager : ScrollRect, IPointerUp
{
    public int startingPage;
    /// <summary>Speed in canvas units per second past which a swipe turns the page.</summary>
    public float swipeSpeed = 800f;
    /// <summary>Share of a page a drag must cover to turn it however slowly; a half settles on the nearest page.</summary>
    public float turnShare = 0.5f;
    /// <summary>Share of the remaining way covered per second while settling.</summary>
    public float settleSpeed = 12f;
    /// <summary>Fired when a glide to a page has come to rest on it.</summary>
    public EventList onSettled = new();
    [Serialized] int page;
    /// <summary>Set once the pager stands on its starting page.</summary>
    bool placed;
    bool settling;
    bool fingerOn;

    public HorizontalPager()
    {
        vertical = false;
        inertia = false;
    }

    public int currentPage => page;
    public bool fingerDown => fingerOn;

    public int pageCount
    {
        get
        {
            if (content is null) return 0;
            var n = 0;
            for (var i = 0; i < content.childCount; i++)
                if (content.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }
    }

    float PagePosition(int p) => pageCount <= 1 ? 0f : (float)p / (pageCount - 1);

    /// <summary>Turns to a page, gliding there, or at once.</summary>
    public void GoToPage(int target, bool instant = false)
    {
        page = Math.Clamp(target, 0, Math.Max(0, pageCount - 1));
        settling = !instant;
        if (instant) horizontalNormalizedPosition = PagePosition(page);
    }

    /// <summary>A pager woken with its pages stands on its starting page at once, so that the first frame of
    /// its screen draws that page and a tap in it lands there; one given its pages later takes it at its first frame.</summary>
    protected override void OnCreated() => StandOnStartingPage();

    protected override void OnFirstFrame()
    {
        if (!placed) StandOnStartingPage();
    }

    void StandOnStartingPage()
    {
        if (pageCount == 0) return;
        GoToPage(startingPage, instant: true);
        placed = true;
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        fingerOn = true;
    }

    public void OnPointerUp(PointerData data) => fingerOn = false;

    public override void OnBeginDrag(PointerData data)
    {
        base.OnBeginDrag(data);
        settling = false;
        fingerOn = true;
    }

    /// <summary>A drag ends with its finger lifted, also when the drag was passed on from a control over the pager.</summary>
    public override void OnEndDrag(PointerData data)
    {
        base.OnEndDrag(data);
        fingerOn = false;
        var count = pageCount;
        if (count == 0) return;
        var at = horizontalNormalizedPosition * (count - 1);
        var nearest = (int)MathF.Round(at);
        if (turnShare < 0.5f && at - page >= turnShare) nearest = Math.Max(nearest, page + 1);
        else if (turnShare < 0.5f && page - at >= turnShare) nearest = Math.Min(nearest, page - 1);
        if (velocity.X < -swipeSpeed && nearest <= page) nearest = page + 1;
        else if (velocity.X > swipeSpeed && nearest >= page) nearest = page - 1;
        velocity = default;
        GoToPage(nearest);
    }

    protected override void OnFrame()
    {
        if (!settling || dragging) return;
        var target = PagePosition(page);
        var now = horizontalNormalizedPosition;
        var step = 1f - MathF.Exp(-settleSpeed * Clock.unscaledDeltaTime);
        var next = now + (target - now) * step;
        var settled = MathF.Abs(target - next) < 0.001f;
        if (settled)
        {
            next = target;
            settling = false;
        }
        horizontalNormalizedPosition = next;
        if (settled) onSettled.Invoke();
    }
}
