using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Told when another collider starts or stops touching a collider of its object.</summary>
public interface ITriggerReceiver
{
    void OnTriggerBegin(Collider2D other);
    void OnTriggerEnd(Collider2D other) { }
}

/// <summary>
/// A 2D area of an object that touches other areas and catches the pointer in the world. Turning it
/// on over others begins contact with them; turning it off or destroying it ends none. What it keeps
/// beyond its screen data is its place in the contacts, given on and taken off with it, and its area as
/// last measured, measured again when it moves: a pooled copy with one is reused.
/// </summary>
[Reusable]
public abstract class Collider2D : Component
{
    public Vector2 offset;

    internal int contactId;
    /// <summary>In the contact list: from being turned on until the list is compacted after it was turned off.</summary>
    internal bool listed;
    int componentCount = -1;
    bool hasReceivers;

    public Vector2 worldCenter
    {
        get
        {
            var p = transform.TransformPoint(new Vector3(offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>True when the world point lies inside the area.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>The world area and the listening flag as the contact step last measured them: the
    /// rectangle it lies in, and a disc's centre and radius.</summary>
    internal Vector2 measuredLo, measuredHi, measuredCenter;
    internal float measuredRadius;
    internal bool measuredListens;
    /// <summary>What the area was measured from: the transform's place, the offset and the shape.</summary>
    int measuredVersion;
    Vector2 measuredOffset, measuredShape;
    /// <summary>Set while the contact step finds the pairs of the colliders that changed.</summary>
    internal bool changedMark;

    /// <summary>Measures the area again when the object moved, or the offset, shape or listening
    /// changed, since the last time; true when the area or the listening came out different.</summary>
    internal bool Remeasure()
    {
        var version = transform.PlaceVersion;
        var shape = Shape;
        var listens = HasReceivers;
        if (version == measuredVersion && offset == measuredOffset && shape == measuredShape && listens == measuredListens) return false;
        var (lo, hi, center, radius) = (measuredLo, measuredHi, measuredCenter, measuredRadius);
        MeasureArea();
        var differs = lo != measuredLo || hi != measuredHi || center != measuredCenter || radius != measuredRadius || listens != measuredListens;
        measuredVersion = version;
        measuredOffset = offset;
        measuredShape = shape;
        measuredListens = listens;
        return differs;
    }

    /// <summary>The size of the area before the object's scale.</summary>
    protected abstract Vector2 Shape { get; }

    protected abstract void MeasureArea();

    /// <summary>The exact test of <see cref="Overlaps"/> on the measured areas.</summary>
    internal static bool MeasuredOverlap(Collider2D a, Collider2D b)
    {
        if (a is BoxCollider2D)
            return b is BoxCollider2D
                ? a.measuredLo.X <= b.measuredHi.X && b.measuredLo.X <= a.measuredHi.X && a.measuredLo.Y <= b.measuredHi.Y && b.measuredLo.Y <= a.measuredHi.Y
                : MeasuredBoxCircle(a, b);
        if (b is BoxCollider2D) return MeasuredBoxCircle(b, a);
        var r = a.measuredRadius + b.measuredRadius;
        return Vector2.DistanceSquared(a.measuredCenter, b.measuredCenter) <= r * r;
    }

    static bool MeasuredBoxCircle(Collider2D box, Collider2D circle)
    {
        var nearest = Vector2.Clamp(circle.measuredCenter, box.measuredLo, box.measuredHi);
        var r = circle.measuredRadius;
        return Vector2.DistanceSquared(nearest, circle.measuredCenter) <= r * r;
    }

    protected override void OnEnabled() => ContactSystem.Of(gameObject.World).Add(this);
    protected override void OnDisabled() => ContactSystem.Of(gameObject.World).Remove(this);

    internal bool HasReceivers
    {
        get
        {
            var comps = gameObject.Components;
            if (comps.Count == componentCount) return hasReceivers;
            componentCount = comps.Count;
            hasReceivers = false;
            foreach (var c in comps) hasReceivers |= c is ITriggerReceiver;
            return hasReceivers;
        }
    }

    internal void Tell(Collider2D other, bool begin)
    {
        var comps = gameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerReceiver r || !comps[i].enabled || comps[i].State.Destroyed) continue;
            if (begin) r.OnTriggerBegin(other);
            else r.OnTriggerEnd(other);
        }
    }

    /// <summary>The sorting order the pointer uses to pick the topmost collider: that of the nearest sprite.</summary>
    internal int PointerOrder
    {
        get
        {
            for (var o = gameObject; o is not null; o = o.parent)
            {
                var s = o.GetComponent<SpriteRenderer>();
                if (s is not null) return s.sortingOrder;
            }
            return 0;
        }
    }

    protected Vector2 AbsScale
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal static bool BoxCircle(BoxCollider2D box, CircleCollider2D circle)
    {
        var (lo, hi) = box.Bounds;
        var c = circle.worldCenter;
        var nearest = Vector2.Clamp(c, lo, hi);
        var r = circle.worldRadius;
        return Vector2.DistanceSquared(nearest, c) <= r * r;
    }
}

/// <summary>A rectangle (not turned with its object) of a size before the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal (Vector2 lo, Vector2 hi) Bounds
    {
        get
        {
            var half = size * AbsScale * 0.5f;
            var c = worldCenter;
            return (c - half, c + half);
        }
    }

    protected override Vector2 Shape => size;

    protected override void MeasureArea() => (measuredLo, measuredHi) = Bounds;

    public override bool OverlapPoint(Vector2 point)
    {
        var (lo, hi) = Bounds;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    internal override bool Overlaps(Collider2D other)
    {
        if (other is CircleCollider2D circle) return BoxCircle(this, circle);
        var (alo, ahi) = Bounds;
        var (blo, bhi) = ((BoxCollider2D)other).Bounds;
        return alo.X <= bhi.X && blo.X <= ahi.X && alo.Y <= bhi.Y && blo.Y <= ahi.Y;
    }
}

/// <summary>A disc; its radius grows with the larger of the object's scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public float worldRadius
    {
        get
        {
            var s = AbsScale;
            return radius * MathF.Max(s.X, s.Y);
        }
    }

    protected override Vector2 Shape => new(radius, 0f);

    protected override void MeasureArea()
    {
        measuredCenter = worldCenter;
        measuredRadius = worldRadius;
        measuredLo = measuredCenter - new Vector2(measuredRadius);
        measuredHi = measuredCenter + new Vector2(measuredRadius);
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var r = worldRadius;
        return Vector2.DistanceSquared(point, worldCenter) <= r * r;
    }

    internal override bool Overlaps(Collider2D other)
    {
        if (other is BoxCollider2D box) return BoxCircle(box, this);
        var c = (CircleCollider2D)other;
        var r = worldRadius + c.worldRadius;
        return Vector2.DistanceSquared(worldCenter, c.worldCenter) <= r * r;
    }
}
