using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// A scroll view: its content (a child of the viewport) follows the finger, then glides to a stop,
/// kept inside the viewport. Normalised positions run 0 (left, bottom) to 1 (right, top). Other
/// components may pass their drags on by calling the drag operations. A drag mainly along an axis the
/// view does not scroll (sideways counts from 45 degrees) goes on to the nearest scroll view round it.
/// </summary>
public class ScrollRect : Component, IPointerDown, IBeginDrag, IDrag, IEndDrag
{
    public RectTransform? content;
    /// <summary>The visible window; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public bool inertia = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    public Vector2 velocity;

    protected bool dragging;
    Vector2 lastLocal;
    /// <summary>The scroll view round this one that the current drag was handed to.</summary>
    ScrollRect? handedTo;

    RectTransform View => viewport ?? (RectTransform)transform;

    public bool isDragging => dragging;

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>Content and viewport edges along an axis, in the viewport's space.</summary>
    (float contentMin, float contentSize, float viewMin, float viewSize) Bounds(int axis)
    {
        var c = content!;
        var v = View.rect;
        var r = c.rect;
        var s = c.localScale;
        var p = c.localPosition;
        return axis == 0
            ? (p.X + r.x * s.X, r.width * s.X, v.x, v.width)
            : (p.Y + r.y * s.Y, r.height * s.Y, v.y, v.height);
    }

    float GetNormalized(int axis)
    {
        if (content is null) return 0f;
        var (cMin, cSize, vMin, vSize) = Bounds(axis);
        var range = cSize - vSize;
        return range <= 0f ? 0f : (vMin - cMin) / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        var (cMin, cSize, vMin, vSize) = Bounds(axis);
        var range = cSize - vSize;
        if (range <= 0f) return;
        var shift = vMin - value * range - cMin;
        var p = content.localPosition;
        content.localPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
    }

    /// <summary>Moves the content, kept inside the viewport on each axis that scrolls.</summary>
    protected void MoveContent(Vector2 by)
    {
        if (content is null) return;
        var p = content.localPosition;
        if (horizontal) p.X += by.X;
        if (vertical) p.Y += by.Y;
        content.localPosition = p;
        for (var axis = 0; axis < 2; axis++)
        {
            var n = GetNormalized(axis);
            if (n < 0f || n > 1f)
            {
                SetNormalized(axis, Math.Clamp(n, 0f, 1f));
                if (axis == 0) velocity.X = 0; else velocity.Y = 0;
            }
        }
    }

    Vector2 LocalPoint(Vector2 screen)
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        var world = canvas?.ScreenToWorld(screen) ?? new Vector3(screen, 0f);
        return View.WorldToLocal(world);
    }

    bool CanScroll => enabled && gameObject.activeInHierarchy && content is not null;

    public virtual void OnPointerDown(PointerData data) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerData data)
    {
        if (!CanScroll) return;
        var travel = Vector2.Abs(data.position - data.pressPosition);
        var sideways = travel.X >= travel.Y;
        if ((sideways ? !horizontal : !vertical) && Outer() is { } outer)
        {
            handedTo = outer;
            outer.OnBeginDrag(data);
            return;
        }
        dragging = true;
        velocity = Vector2.Zero;
        lastLocal = LocalPoint(data.position);
    }

    public virtual void OnDrag(PointerData data)
    {
        if (handedTo is not null)
        {
            handedTo.OnDrag(data);
            return;
        }
        if (!dragging || !CanScroll) return;
        var local = LocalPoint(data.position);
        var by = local - lastLocal;
        lastLocal = local;
        MoveContent(by);
        var dt = Clock.unscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, by / dt, 0.5f);
    }

    public virtual void OnEndDrag(PointerData data)
    {
        dragging = false;
        if (handedTo is null) return;
        var outer = handedTo;
        handedTo = null;
        outer.OnEndDrag(data);
    }

    ScrollRect? Outer()
    {
        for (var o = gameObject.parent; o is not null; o = o.parent)
            if (o.GetComponent<ScrollRect>() is { enabled: true } outer) return outer;
        return null;
    }

    protected override void OnFrame()
    {
        if (dragging || !inertia || content is null || velocity == Vector2.Zero) return;
        var dt = Clock.unscaledDeltaTime;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < 1f) velocity = Vector2.Zero;
        MoveContent(velocity * dt);
    }

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => velocity = Vector2.Zero;
}
