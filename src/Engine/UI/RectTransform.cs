using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// The size-and-position box of a UI element, inside its parent's box: anchors (fractions of the
/// parent box), a pivot (fraction of its own box), the anchored position of the pivot from the anchor
/// point, and a width and height. A change of size or pivot keeps the children's anchored positions.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 min = new(0.5f, 0.5f), max = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f), delta = new(100f, 100f);
    Vector2 saved;

    public RectTransform(GameObject owner) : base(owner) { }

    RectTransform? ParentRect => parent as RectTransform;

    Vector2 ParentSize => ParentRect?.size ?? Vector2.Zero;

    /// <summary>Where the anchors put the pivot, in the parent's local space.</summary>
    Vector2 AnchorPoint()
    {
        var p = ParentRect;
        if (p is null) return Vector2.Zero;
        var ps = p.size;
        var origin = -p.pivotValue * ps;
        var lo = origin + min * ps;
        var hi = origin + max * ps;
        return lo + (hi - lo) * pivotValue;
    }

    public Vector2 anchoredPosition
    {
        get
        {
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - AnchorPoint();
        }
        set
        {
            var a = AnchorPoint() + value;
            localPosition = new Vector3(a.X, a.Y, localPosition.Z);
        }
    }

    public Vector2 anchorMin { get => min; set => Reshape(value, max, pivotValue, delta); }
    public Vector2 anchorMax { get => max; set => Reshape(min, value, pivotValue, delta); }
    public Vector2 pivot { get => pivotValue; set => Reshape(min, max, value, delta); }
    /// <summary>The size beyond what the anchors span of the parent.</summary>
    public Vector2 sizeDelta { get => delta; set => Reshape(min, max, pivotValue, value); }

    public Vector2 size => delta + ParentSize * (max - min);

    public float width
    {
        get => size.X;
        set => sizeDelta = new Vector2(value - ParentSize.X * (max.X - min.X), delta.Y);
    }

    public float height
    {
        get => size.Y;
        set => sizeDelta = new Vector2(delta.X, value - ParentSize.Y * (max.Y - min.Y));
    }

    /// <summary>The box in local space: x, y of the lower left corner, then width and height.</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            var s = size;
            return (-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the width or height along the given axis (0 horizontal, 1 vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        if (axis == 0) width = value;
        else height = value;
    }

    void Reshape(Vector2 newMin, Vector2 newMax, Vector2 newPivot, Vector2 newDelta)
    {
        var ap = anchoredPosition;
        SaveChildren();
        min = newMin; max = newMax; pivotValue = newPivot; delta = newDelta;
        anchoredPosition = ap;
        RestoreChildren();
    }

    void SaveChildren()
    {
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform c) c.saved = c.anchoredPosition;
    }

    void RestoreChildren()
    {
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform c) c.ParentReshaped();
    }

    void ParentReshaped()
    {
        SaveChildren();
        anchoredPosition = saved;
        RestoreChildren();
    }

    /// <summary>A world point in this element's local space, flattened.</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        var l = InverseTransformPoint(world);
        return new Vector2(l.X, l.Y);
    }

    protected internal override Transform MakeEmpty(GameObject owner) => new RectTransform(owner);

    protected internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is not RectTransform r) return;
        min = r.min; max = r.max; pivotValue = r.pivotValue; delta = r.delta;
    }
}
