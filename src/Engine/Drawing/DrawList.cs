using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gleamfort.Engine;

/// <summary>
/// Every visible drawable of the screen in drawing order, layer by layer (<see cref="DrawLayer"/>): the
/// world by sorting order, then the interface over it, then the screen canvases without a camera, each
/// by sorting order; ties keep the order of the hierarchy. The buffers are kept and reused, so a warm
/// build allocates nothing.
/// </summary>
public sealed class DrawList
{
    /// <summary>The low bits of a key: the entry's place in the hierarchy, which is its index in <see cref="collected"/>.</summary>
    const int IndexBits = 30;
    const long IndexMask = (1L << IndexBits) - 1;

    /// <summary>Entries in hierarchy order as they are added, then copied into <see cref="entries"/> in drawing order.</summary>
    DrawEntry[] collected = new DrawEntry[64];
    DrawEntry[] entries = new DrawEntry[64];
    long[] keys = new long[64];
    int count;

    public int Count => count;
    public ref readonly DrawEntry this[int index] => ref entries[index];
    public ReadOnlySpan<DrawEntry> Entries => entries.AsSpan(0, count);

    /// <summary>The draw list of the running world, rebuilt by <see cref="Build"/>.</summary>
    public static DrawList Current => PerWorld<DrawList>.Get();

    /// <summary>Rebuilds the list of the running world.</summary>
    public static DrawList Build()
    {
        var list = Current;
        list.Collect(World.Current);
        return list;
    }

    public void Collect(World world) => Collect(world.Roots);

    /// <summary>Rebuilds the list from these roots and what lies under them.</summary>
    public void Collect(IReadOnlyList<GameObject> roots)
    {
        Array.Clear(collected, 0, count);
        var before = count;
        count = 0;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], DrawPlace.World);
        // Plain keys sorted, then each entry copied once to its place: no generic sort over the entries.
        KeySort.Sort(keys.AsSpan(0, count));
        for (var i = 0; i < count; i++) entries[i] = collected[(int)(keys[i] & IndexMask)];
        if (before > count) Array.Clear(entries, count, before - count);
    }

    void Visit(GameObject go, DrawPlace place)
    {
        if (!go.activeSelf || go.Destroyed) return;
        // Each component's role is known from its kind, so the walk tests no types.
        var comps = CollectionsMarshal.AsSpan(go.Components);
        var draws = false;
        foreach (var c in comps)
        {
            var role = c.DrawRole;
            if (role == DrawRole.None || !c.enabled || c.State.Destroyed) continue;
            if (role == DrawRole.Canvas) place = Unsafe.As<Canvas>(c).Enter(place);
            else if (role == DrawRole.Group) place = place.WithGroup(Unsafe.As<CanvasGroup>(c));
            else draws = true;
        }
        if (draws)
            for (var i = 0; i < comps.Length; i++)
            {
                var c = comps[i];
                var role = c.DrawRole;
                if (role is not (DrawRole.Drawable or DrawRole.OtherDrawing) || !c.enabled || c.State.Destroyed) continue;
                if (role == DrawRole.Drawable) Unsafe.As<Drawable>(c).AddDrawing(this, place);
                else Unsafe.As<IDrawable>(c).AddDrawing(this, place);
            }
        var children = CollectionsMarshal.AsSpan(go.Children);
        foreach (var child in children) Visit(child, place);
    }

    /// <summary>A bare entry for a drawable of the world with its own sorting order.</summary>
    public ref DrawEntry Add(Component source, in DrawPlace place, int sortingOrder)
    {
        var layerOrder = place.canvas is null ? sortingOrder : place.canvasOrder;
        ref var e = ref Next(place.layer, layerOrder);
        e.source = source;
        e.space = place.space;
        e.color = new Color(1, 1, 1, place.groupAlpha);
        return ref e;
    }

    /// <summary>An entry for a rectangle of a size (before the object's scale) around a pivot of the transform.</summary>
    public ref DrawEntry AddWorld(Component source, in DrawPlace place, int sortingOrder, Vector2 size, Vector2 pivot)
    {
        ref var e = ref Add(source, place, sortingOrder);
        Resolve(ref e, source.transform, size, pivot);
        return ref e;
    }

    /// <summary>An entry for the UI rectangle of the source's object, in its canvas's order.</summary>
    public ref DrawEntry AddRect(Component source, in DrawPlace place)
    {
        ref var e = ref Add(source, place, 0);
        if (source.transform is RectTransform rt) Resolve(ref e, rt, rt.size, rt.pivot);
        else Resolve(ref e, source.transform, Vector2.Zero, new Vector2(0.5f, 0.5f));
        return ref e;
    }

    static void Resolve(ref DrawEntry e, Transform t, Vector2 size, Vector2 pivot)
    {
        ref var place = ref t.Place;
        var scale = place.Scale;
        var local = new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0f);
        var world = place.Position + place.Turn(local * scale);
        e.center = new Vector2(world.X, world.Y);
        var w = size.X * scale.X;
        var h = size.Y * scale.Y;
        if (w < 0) e.flags ^= DrawFlags.FlipX;
        if (h < 0) e.flags ^= DrawFlags.FlipY;
        e.size = new Vector2(MathF.Abs(w), MathF.Abs(h));
        e.rotation = place.EulerZ();
    }

    /// <summary>The sort key, ascending as a signed number: two bits of layer (the top one flipped), the
    /// sorting order as an unsigned 32 bits, then the hierarchy order.</summary>
    ref DrawEntry Next(DrawLayer layer, int order)
    {
        if (count == collected.Length)
        {
            Array.Resize(ref collected, count * 2);
            Array.Resize(ref entries, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        var key = ((ulong)layer << 62) | ((ulong)((uint)order ^ 0x80000000u) << IndexBits) | (uint)count;
        keys[count] = (long)(key ^ 0x8000000000000000ul);
        return ref collected[count++];
    }
}
