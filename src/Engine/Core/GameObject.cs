namespace Gleamfort.Engine;

/// <summary>
/// A screen object: name, tag, active flag, place in the hierarchy, transform and components.
/// Objects made while no screen is being built join the running screen at once.
/// </summary>
public sealed class GameObject
{
    public string name;
    public string tag = "Untagged";
    public Transform transform { get; }

    internal readonly List<GameObject> Children = [];
    internal readonly List<Component> Components = [];
    GameObject? parentObject;
    /// <summary>Setting it forgets the world place of the object and of everything under it.</summary>
    internal GameObject? Parent
    {
        get => parentObject;
        set
        {
            parentObject = value;
            transform.Forget();
        }
    }
    /// <summary>The world the object lives in: its parent's, or for a root the one running where it was made.</summary>
    public World World { get; }
    internal bool IsTemplate;
    internal bool SurvivesScreens;
    internal bool Destroyed;
    internal bool PendingDestroy;
    /// <summary>Switched off and kept by its pool for a later copy: gone as far as the game can tell.</summary>
    internal bool Parked;
    /// <summary>Counts the lives of a reused copy, so work left from an earlier life never reaches a later one.</summary>
    internal int Life;
    /// <summary>The pool this copy goes back to when it is destroyed.</summary>
    internal PooledCopy? Pooled;
    bool activeSelfFlag = true;
    /// <summary>Whether a component of the object takes clicks: 1 yes, 0 no, -1 not known since its components changed.</summary>
    sbyte clickable = -1;

    public GameObject(string name = "GameObject", GameObject? parent = null)
        : this(name, parent, static go => new Transform(go)) { }

    /// <summary>Makes an object whose transform is of a special kind (such as a UI rectangle).</summary>
    public GameObject(string name, GameObject? parent, Func<GameObject, Transform> makeTransform)
        : this(parent?.World ?? World.Current, name, parent, makeTransform) { }

    /// <summary>Makes an object in a given world (a copy joins its original's).</summary>
    internal GameObject(World world, string name, GameObject? parent, Func<GameObject, Transform> makeTransform)
    {
        this.name = name;
        World = world;
        transform = makeTransform(this);
        if (parent is not null)
        {
            Parent = parent;
            IsTemplate = parent.IsTemplate;
            parent.Children.Add(this);
        }
        else World.AddRoot(this);
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and every parent active, in a screen (templates are never active in it).</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (Destroyed || IsTemplate || Parked) return false;
            for (var o = this; o is not null; o = o.Parent)
                if (!o.activeSelfFlag) return false;
            return true;
        }
    }

    /// <summary>True while destruction of the object or of a parent is requested but the frame has not ended.</summary>
    public bool IsPendingDestroy
    {
        get
        {
            if (Destroyed) return false;
            for (var o = this; o is not null; o = o.Parent)
                if (o.PendingDestroy) return true;
            return false;
        }
    }

    public GameObject? parent => Parent;
    public int childCount => Children.Count;
    public GameObject GetChild(int index) => Children[index];
    public IReadOnlyList<GameObject> children => Children;

    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent.Children.IndexOf(this);

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || Destroyed) return;
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        var isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) World.Activate(this);
        else World.Deactivate(this);
    }

    /// <summary>Sets the own active flag without any hook (a parked copy taking its template's flags).</summary>
    internal void SetActiveQuietly(bool value) => activeSelfFlag = value;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        Components.Add(component);
        clickable = -1;
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.State.Destroyed) return t;
        return null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() is not null;

    /// <summary>True when a tap on the object's own pictures reaches a click handler of its own (a button, a switch, a text box).</summary>
    internal bool Clickable
    {
        get
        {
            if (clickable < 0) clickable = HasComponent<IPointerClick>() ? (sbyte)1 : (sbyte)0;
            return clickable == 1;
        }
    }

    internal void RemoveComponent(Component component)
    {
        Components.Remove(component);
        clickable = -1;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.State.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>On this object or a child, depth first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Children)
        {
            if (!includeInactive && !child.activeSelfFlag) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        foreach (var c in Components)
            if (c is T t && !c.State.Destroyed) list.Add(t);
        foreach (var child in Children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void SetSiblingIndex(int index)
    {
        var list = Parent is null ? World.RootsOf(this) : Parent.Children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    internal void Reparent(GameObject? newParent)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own parent.");
        var wasActive = activeInHierarchy;
        if (Parent is null) World.RemoveRoot(this);
        else Parent.Children.Remove(this);
        Parent = newParent;
        // Under a parent the object belongs where the parent does (a template or the screen).
        if (newParent is not null) SetTemplate(newParent.IsTemplate);
        if (newParent is null) World.AddRoot(this);
        else newParent.Children.Add(this);
        var isActive = activeInHierarchy;
        if (!wasActive && isActive) World.Activate(this);
        else if (wasActive && !isActive) World.Deactivate(this);
    }

    void SetTemplate(bool value)
    {
        IsTemplate = value;
        foreach (var child in Children) child.SetTemplate(value);
    }

    public override string ToString() => name;
}
