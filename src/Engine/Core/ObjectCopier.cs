/*
 * Copies an object with its components and children in two passes, then wakes the copy. CloneTree
 * first builds the bare objects and components, noting each original and its copy in a map and
 * each component pair in a list. Clone then fills the fields from that list, using the map to
 * redirect references. Only after that do the public entry points set the position and call Wake,
 * so hooks meet a finished tree.
 */
using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// Clones object trees: each component is made by its constructor, then its screen data is copied
/// (see <see cref="FieldCopier"/>); references into the tree point to the copy's own parts.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, GameObject? parent, Vector3? position) =>
        Copy(original, parent, position, null);

    /// <summary>A copy that a pool keeps: the pool learns its parts before its hooks run.</summary>
    public static GameObject Copy(GameObject original, GameObject? parent, Vector3? position, CopyPool? pool)
    {
        // Keys are compared by identity, so two components that count as equal under their own
        // Equals still get separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var clone = Clone(original, parent, map, pairs);
        if (pool is not null) clone.Pooled = new PooledCopy(pool, clone, map, pairs);
        Place(clone, position);
        Wake(clone);
        return clone;
    }

    /// <summary>At a world position with the rotation cleared; without one the local transform stays.</summary>
    public static void Place(GameObject clone, Vector3? position)
    {
        if (position is not { } p) return;
        clone.transform.rotation = Quaternion.Identity;
        clone.transform.position = p;
    }

    /// <summary>
    /// The clone has no parent, so the copied local transform alone would misplace it when the
    /// original sits under one; the world position and rotation are therefore set again.
    /// </summary>
    public static GameObject CopyInPlace(GameObject original)
    {
        var pos = original.transform.position;
        var rot = original.transform.rotation;
        var clone = Clone(original, null);
        clone.transform.position = pos;
        clone.transform.rotation = rot;
        Wake(clone);
        return clone;
    }

    public static T Counterpart<T>(T original, GameObject cloneRoot) where T : Component
    {
        var index = original.gameObject.Components.IndexOf(original);
        return (T)cloneRoot.Components[index];
    }

    /// <summary>
    /// Does nothing while the world is building or when the clone or an ancestor is inactive.
    /// </summary>
    public static void Wake(GameObject clone)
    {
        var world = clone.World;
        if (!world.Building && clone.activeInHierarchy) world.WakeTree(clone);
    }

    static GameObject Clone(GameObject original, GameObject? parent) =>
        Clone(original, parent, new Dictionary<object, object>(ReferenceEqualityComparer.Instance), []);

    static GameObject Clone(GameObject original, GameObject? parent, Dictionary<object, object> map, List<(Component From, Component To)> pairs)
    {
        var world = original.World;
        var wasTemplate = world.MakingTemplate;
        // Off only while the tree is built; the finally restores the earlier value even if a
        // component's constructor throws.
        world.MakingTemplate = false;
        GameObject root;
        try { root = CloneTree(original, parent, map, pairs); }
        finally { world.MakingTemplate = wasTemplate; }
        // Waits for the whole tree: a component on the first child may refer to the second child,
        // which is not in the map until its turn comes.
        foreach (var (from, to) in pairs) FieldCopier.CopyFields(from, to, map);
        return root;
    }

    static GameObject CloneTree(GameObject original, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(original.World, original.name, parent, go => original.transform.MakeEmpty(go)) { tag = original.tag };
        copy.transform.CopyFrom(original.transform);
        if (!original.activeSelf) copy.SetActive(false);
        map[original] = copy;
        map[original.transform] = copy.transform;
        foreach (var c in original.Components)
        {
            // Destroyed components get no map entry and no pair, so no fields are copied for them.
            if (c.State.Destroyed) continue;
            // Needs a public parameterless constructor on the component's runtime type, and throws
            // without one.
            var made = (Component)Activator.CreateInstance(c.GetType())!;
            made.enabled = c.enabled;
            made.Attach(copy);
            copy.Components.Add(made);
            map[c] = made;
            pairs.Add((c, made));
        }
        foreach (var child in original.Children)
            if (!child.Destroyed) CloneTree(child, copy, map, pairs);
        return copy;
    }
}
