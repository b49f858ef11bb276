using System.Diagnostics.CodeAnalysis;

namespace Gleamfort.Engine;

/// <summary>
/// A behaviour attached to a screen object. Public fields are its screen data. The engine calls the
/// hooks; everything else the engine offers is static or lives on the object, so that member names
/// stay free for the game. A copy makes its components with their constructors and copies their fields,
/// so a trimmed client keeps those of every component class.
/// </summary>
[DynamicallyAccessedMembers(Component.CopiedMembers)]
public abstract class Component
{
    /// <summary>What copies of a component are made of: its constructor and its fields.</summary>
    internal const DynamicallyAccessedMemberTypes CopiedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    GameObject? owner;
    bool isEnabled = true;

    /// <summary>What the draw list does with a component of this kind, known once it is made.</summary>
    internal readonly DrawRole DrawRole;

    protected Component() => DrawRole = DrawRoles.Of(this);

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (owner is null || State.Destroyed) return;
            if (value) owner.World.EnableComponent(this);
            else if (State.Created && owner.activeInHierarchy) Lifecycle.CallDisabled(this);
        }
    }

    internal ComponentState State;

    internal void CallCreated() => OnCreated();
    internal IEnumerable<object?>? CallCreatedInParts() => OnCreatedInParts();
    internal void CallEnabled() => OnEnabled();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallFrame() => OnFrame();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallAppPause(bool paused) => OnAppPause(paused);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Forgets what a fresh copy would not have (a pooled copy before its reuse); see <see cref="ReusableAttribute"/>.</summary>
    internal virtual void ClearForReuse() { }

    /// <summary>Sets the enabled flag without any hook (a parked copy taking its template's flags).</summary>
    internal void SetEnabledQuietly(bool value) => isEnabled = value;

    /// <summary>Once, when the object is first active.</summary>
    protected virtual void OnCreated() { }
    /// <summary>Once, right after <see cref="OnCreated"/>: a longer start yielding between its parts. A screen
    /// change spread over frames may end a frame between two parts, the rest of the screen waking after the
    /// last; everywhere else the parts run at once.</summary>
    protected virtual IEnumerable<object?>? OnCreatedInParts() => null;
    /// <summary>Each time the component becomes active and enabled.</summary>
    protected virtual void OnEnabled() { }
    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnFirstFrame() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected virtual void OnFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    /// <summary>The app was sent to the background (true) or came back (false).</summary>
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>True for components whose per-frame hook the engine must call.</summary>
    internal bool WantsFrame => Lifecycle.OverridesFrame(this);

    /// <summary>The class that gives this component its per-frame hook.</summary>
    internal Type FrameHookOwner => ((Action)OnFrame).Method.DeclaringType!;
}

/// <summary>Where a component is in its life.</summary>
internal struct ComponentState
{
    public bool Created;
    public bool Started;
    public bool StartQueued;
    public bool Destroyed;
    /// <summary>Kept by a pool: out of the per-frame list until it is reused.</summary>
    public bool Parked;
}
