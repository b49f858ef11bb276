namespace Gleamfort.Engine;

/// <summary>The engine's operations on screen objects: liveness, destruction, copies and finds.</summary>
public static class Objects
{
    /// <summary>The world the finds look in: the one running on this thread.</summary>
    static World W => World.Current;

    /// <summary>The one liveness test: false for null and for anything destroyed.</summary>
    public static bool Alive(GameObject? go) => go is not null && !go.Destroyed && !go.Parked;

    public static bool Alive(Component? c) => c is not null && !c.State.Destroyed && Alive(c.gameObject);

    public static bool Alive(Transform? t) => t is not null && Alive(t.gameObject);

    /// <summary>Destroys at the end of the frame; code later in this frame still finds it.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go is not null) go.World.Destroy(go);
    }

    public static void Destroy(GameObject? go, float seconds)
    {
        if (go is null) return;
        if (seconds <= 0) go.World.Destroy(go);
        else go.World.DestroyAfter(go, seconds);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c is not null) c.gameObject.World.Destroy(c);
    }

    public static void DestroyNow(GameObject? go)
    {
        if (go is not null) go.World.DestroyNow(go);
    }

    public static void DestroyNow(Component? c)
    {
        if (c is not null) c.gameObject.World.DestroyNow(c);
    }

    /// <summary>Keeps an object (a root) alive through screen loads.</summary>
    public static void KeepAcrossScreens(GameObject go)
    {
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        root.SurvivesScreens = true;
    }

    /// <summary>
    /// A copy at a world position (rotation cleared) like <see cref="Copy(GameObject, System.Numerics.Vector3, Transform?)"/>,
    /// taken from the template's pool: a copy destroyed earlier is reused when the template allows it (see <see cref="CopyPool"/>).
    /// </summary>
    public static GameObject CopyPooled(GameObject template, System.Numerics.Vector3 position, Transform? parent = null) =>
        CopyPool.Of(template).Copy(position, parent);

    /// <summary>A pooled copy under a parent, keeping the template's local transform (see <see cref="CopyPool"/>).</summary>
    public static GameObject CopyPooled(GameObject template, Transform parent) => CopyPool.Of(template).Copy(parent);

    /// <summary>A copy placed under a parent, keeping the original's local transform.</summary>
    public static GameObject Copy(GameObject original, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent?.gameObject, null);

    /// <summary>A copy at a world position, unrotated, at the top of the screen or under a parent.</summary>
    public static GameObject Copy(GameObject original, System.Numerics.Vector3 position, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent?.gameObject, position);

    /// <summary>
    /// Makes the copies of a template quick before it is copied many times at once: its component types'
    /// copies are compiled, yielding after each (a screen built in parts yields there).
    /// </summary>
    public static IEnumerable<object?> PrepareCopies(GameObject template) => FieldCopier.Prepare(template);

    /// <summary>A copy at the original's own world position and rotation, at the top of the screen.</summary>
    public static GameObject CopyInPlace(GameObject original) =>
        ObjectCopier.CopyInPlace(original);

    /// <summary>Copies the object that a component sits on and returns the copy's like component.</summary>
    public static T Copy<T>(T original, Transform? parent = null) where T : Component
    {
        var go = Copy(original.gameObject, parent);
        return ObjectCopier.Counterpart(original, go);
    }

    public static T Copy<T>(T original, System.Numerics.Vector3 position, Transform? parent = null) where T : Component
    {
        var go = Copy(original.gameObject, position, parent);
        return ObjectCopier.Counterpart(original, go);
    }

    /// <summary>Every object of the screen (and, when asked, the templates), depth first.</summary>
    internal static IEnumerable<GameObject> Walk(List<GameObject> roots, bool includeInactive)
    {
        var list = new List<GameObject>();
        foreach (var root in roots) Collect(root, includeInactive, list);
        return list;
    }

    static void Collect(GameObject go, bool includeInactive, List<GameObject> into)
    {
        if (go.Destroyed || (!includeInactive && !go.activeSelf)) return;
        into.Add(go);
        foreach (var child in go.Children) Collect(child, includeInactive, into);
    }

    /// <summary>The first active and enabled component of a type in the screen; with inactive objects and
    /// templates too, the first that <see cref="FindAll{T}"/> would list.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in W.Roots)
            if (FirstIn<T>(root, includeInactive) is { } found) return found;
        if (includeInactive)
            foreach (var root in W.TemplateRoots)
                if (FirstIn<T>(root, true) is { } found) return found;
        return null;
    }

    static T? FirstIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (go.Destroyed || (!includeInactive && !go.activeSelf)) return null;
        foreach (var c in go.Components)
            if (c is T t && !c.State.Destroyed && (includeInactive || c.enabled)) return t;
        foreach (var child in go.Children)
            if (FirstIn<T>(child, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>The first active and enabled component of a type whose object is not being destroyed:
    /// the one that stays when another is replaced in the same frame.</summary>
    public static T? FindLive<T>() where T : Component
    {
        foreach (var c in FindAll<T>())
            if (!c.gameObject.IsPendingDestroy) return c;
        return null;
    }

    /// <summary>Every component of a type: active ones, or with inactive objects and templates too.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in W.Roots) AllIn(root, includeInactive, list);
        if (includeInactive)
            foreach (var root in W.TemplateRoots) AllIn(root, true, list);
        return list;
    }

    static void AllIn<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (go.Destroyed || (!includeInactive && !go.activeSelf)) return;
        foreach (var c in go.Components)
            if (c is T t && !c.State.Destroyed && (includeInactive || c.enabled)) into.Add(t);
        foreach (var child in go.Children) AllIn(child, includeInactive, into);
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var root in W.Roots)
            if (FirstWith(root, tag, byName: false) is { } found) return found;
        return null;
    }

    public static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in W.Roots) AllWithTag(root, tag, list);
        return list;
    }

    /// <summary>The first active object of the screen with this name.</summary>
    public static GameObject? FindByName(string name)
    {
        foreach (var root in W.Roots)
            if (FirstWith(root, name, byName: true) is { } found) return found;
        return null;
    }

    static GameObject? FirstWith(GameObject go, string text, bool byName)
    {
        if (go.Destroyed || !go.activeSelf) return null;
        if (byName ? go.name == text : go.CompareTag(text)) return go;
        foreach (var child in go.Children)
            if (FirstWith(child, text, byName) is { } found) return found;
        return null;
    }

    static void AllWithTag(GameObject go, string tag, List<GameObject> into)
    {
        if (go.Destroyed || !go.activeSelf) return;
        if (go.CompareTag(tag)) into.Add(go);
        foreach (var child in go.Children) AllWithTag(child, tag, into);
    }

    /// <summary>The camera tagged "MainCamera", if the screen has one.</summary>
    public static Camera? MainCamera => FindWithTag("MainCamera")?.GetComponent<Camera>();
}
