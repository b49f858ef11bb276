namespace Gleamfort.Engine;

/// <summary>The engine's operations on screen objects: liveness, destruction, copies and finds.</summary>
public static class Objects
{
    static World W => World.Current;

    /// <summary>The one liveness test: false for null and for anything destroyed.</summary>
    public static bool Alive(GameObject? go) => go is not null && !go.Destroyed;

    public static bool Alive(Component? c) => c is not null && !c.State.Destroyed && !c.gameObject.Destroyed;

    public static bool Alive(Transform? t) => t is not null && !t.gameObject.Destroyed;

    /// <summary>Destroys at the end of the frame; code later in this frame still finds it.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go is not null) W.Destroy(go);
    }

    public static void Destroy(GameObject? go, float seconds)
    {
        if (go is null) return;
        if (seconds <= 0) W.Destroy(go);
        else W.DestroyAfter(go, seconds);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c is not null) W.Destroy(c);
    }

    public static void DestroyNow(GameObject? go)
    {
        if (go is not null) W.DestroyNow(go);
    }

    public static void DestroyNow(Component? c)
    {
        if (c is not null) W.DestroyNow(c);
    }

    /// <summary>Keeps an object (a root) alive through screen loads.</summary>
    public static void KeepAcrossScreens(GameObject go)
    {
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        root.SurvivesScreens = true;
    }

    /// <summary>A copy placed under a parent, keeping the original's local transform.</summary>
    public static GameObject Copy(GameObject original, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent?.gameObject, null);

    /// <summary>A copy at a world position, unrotated, at the top of the screen or under a parent.</summary>
    public static GameObject Copy(GameObject original, System.Numerics.Vector3 position, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent?.gameObject, position);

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
        for (var i = 0; i < roots.Count; i++)
        {
            foreach (var go in WalkTree(roots[i], includeInactive)) yield return go;
        }
    }

    static IEnumerable<GameObject> WalkTree(GameObject go, bool includeInactive)
    {
        if (go.Destroyed || (!includeInactive && !go.activeSelf)) yield break;
        yield return go;
        for (var i = 0; i < go.Children.Count; i++)
            foreach (var c in WalkTree(go.Children[i], includeInactive)) yield return c;
    }

    /// <summary>The first active and enabled component of a type in the screen.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var go in Walk(W.Roots, false))
            foreach (var c in go.Components)
                if (c is T t && c.enabled && !c.State.Destroyed) return t;
        return null;
    }

    /// <summary>Every component of a type: active ones, or with inactive objects and templates too.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Walk(W.Roots, includeInactive))
            foreach (var c in go.Components)
                if (c is T t && !c.State.Destroyed && (includeInactive || c.enabled)) list.Add(t);
        if (!includeInactive) return list;
        foreach (var go in Walk(W.TemplateRoots, true))
            foreach (var c in go.Components)
                if (c is T t && !c.State.Destroyed) list.Add(t);
        return list;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in Walk(W.Roots, false))
            if (go.CompareTag(tag)) return go;
        return null;
    }

    public static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in Walk(W.Roots, false))
            if (go.CompareTag(tag)) list.Add(go);
        return list;
    }

    /// <summary>The first active object of the screen with this name.</summary>
    public static GameObject? FindByName(string name)
    {
        foreach (var go in Walk(W.Roots, false))
            if (go.name == name) return go;
        return null;
    }

    /// <summary>The camera tagged "MainCamera", if the screen has one.</summary>
    public static Camera? MainCamera => FindWithTag("MainCamera")?.GetComponent<Camera>();
}
