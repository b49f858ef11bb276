using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Which kind of renderer a step animation player's element has.</summary>
public enum RendererKind { UIElement, Sprite, Mesh }

/// <summary>
/// The step animation player of a screen element: named animations of steps, started by name, on
/// enable or by a trigger contact, stopped by Kill. Every start of steps opens a new run: completions
/// left over from an earlier run are dropped, while its pending "EventOn" still switches input back on.
/// </summary>
public sealed partial class AnimationPro : Component, ITriggerReceiver
{
    public List<someAnimation> someAnimation = [];
    /// <summary>The target of UI-element tweens, taken before the first frame.</summary>
    public RectTransform? rect;
    public bool checkFrameSecond;
    public bool check = true;
    public bool once = true;
    /// <summary>Set when a step starts, cleared when an animation ends.</summary>
    public bool isPlaying;
    public int x;
    public int index;
    public float frameTime;
    public float eachTime;
    public int mainIndex;
    public GameObject? coll;
    /// <summary>The screen's input dispatcher, switched off and on by steps.</summary>
    public InputDispatcher? Event;
    /// <summary>The running tween step's sequence.</summary>
    [NonSerialized] public Sequence? seq1;
    public RendererKind whatType = RendererKind.UIElement;

    /// <summary>False for an element with no mesh, sprite or UI renderer: its tween steps move nothing.</summary>
    bool hasRenderer;

    /// <summary>The current run; a tween sequence of an earlier run completes nothing.</summary>
    int run;
    /// <summary>The delayed calls the steps make ("Complete", "frameWait", StartSkeleton, "EventOn"), made once.</summary>
    Action? complete, startFrames, startSkeleton, eventOn;
    /// <summary>Game times of the scheduled "EventOn" calls not yet run.</summary>
    readonly List<double> eventOnDue = [];

    someAnimation? Current => mainIndex >= 0 && mainIndex < someAnimation.Count ? someAnimation[mainIndex] : null;

    /// <summary>Starts the first animation of this name that does not play on start.</summary>
    public void CallByName(string indexName)
    {
        for (var i = 0; i < someAnimation.Count; i++)
        {
            var a = someAnimation[i];
            if (a.playOnStart || !string.Equals(a.name, indexName, StringComparison.Ordinal)) continue;
            Start(i);
            return;
        }
    }

    /// <summary>Starts what the cue's name would, through the animations found when the cue was: a binding made once.</summary>
    public void CallByName(StepCue cue) => cue.PlayOn(this);

    /// <summary>Starts the first of a cue's animations that does not play on start, as CallByName would.</summary>
    internal void StartFirstOf(int[] entries)
    {
        var i = FirstStartable(entries);
        if (i >= 0) Start(i);
    }

    internal int FirstStartable(int[] entries)
    {
        foreach (var i in entries)
            if (i < someAnimation.Count && !someAnimation[i].playOnStart) return i;
        return -1;
    }

    void Start(int i)
    {
        mainIndex = i;
        var a = someAnimation[i];
        if (a.al.Count == 0)
        {
            SwitchEndObjects(a);
            return;
        }
        StopRun();
        a.Play = true;
    }

    /// <summary>Stops the player where it stands; the element keeps its pose.</summary>
    public void Kill()
    {
        StopRun();
        if (Current is { } a) a.Play = false;
    }

    /// <summary>Completes one kind of the current step.</summary>
    public void Complete()
    {
        var a = Current;
        if (a is null) return;
        var idx = x;
        x = idx + 1;
        if (x < a.al.Count)
        {
            index = 0;
            check = true;
            once = true;
        }
        else EndAnimation(a);
        if (idx < a.al.Count) RunCompletionLists(a.al[idx]);
    }

    void EndAnimation(someAnimation a)
    {
        a.isEnd = true;
        a.Play = false;
        if (!a.infinityStartPlay) a.playOnStart = false;
        SwitchOwnContacts(true);
        SwitchEndObjects(a);
        checkFrameSecond = false;
        check = true;
        once = true;
        isPlaying = false;
        x = 0;
        index = 0;
        if (a.loop) a.Play = true;
    }

    void SwitchEndObjects(someAnimation a)
    {
        foreach (var go in a.objectsToActive)
            if (Objects.Alive(go)) go.SetActive(true);
        foreach (var go in a.objectsToDeactive)
            if (Objects.Alive(go)) go.SetActive(false);
        if (a.destroyOnComplete) Objects.Destroy(gameObject);
    }

    /// <summary>Ends the run: its sequence stops without completing and its pending calls are dropped, but not "EventOn".</summary>
    void StopRun()
    {
        KillSequence();
        run++;
        DelayedCalls.Cancel(this, complete ??= Complete);
        DelayedCalls.Cancel(this, startFrames ??= frameWait);
        DelayedCalls.Cancel(this, startSkeleton ??= StartSkeleton);
        x = 0;
        index = 0;
        once = true;
        checkFrameSecond = false;
        check = true;
    }

    /// <summary>Mesh, then sprite, then UI element: the last found wins.</summary>
    protected override void OnCreated()
    {
        var go = gameObject;
        if (go.HasComponent<MeshRenderer>()) SetKind(RendererKind.Mesh);
        if (go.HasComponent<SpriteRenderer>()) SetKind(RendererKind.Sprite);
        if (go.HasComponent<Graphic>() || go.HasComponent<UiSkeleton>()) SetKind(RendererKind.UIElement);
    }

    void SetKind(RendererKind kind)
    {
        whatType = kind;
        hasRenderer = true;
    }

    protected override void OnEnabled()
    {
        for (var i = 0; i < someAnimation.Count; i++)
        {
            if (!someAnimation[i].playOnStart) continue;
            mainIndex = i;
            someAnimation[i].Play = true;
            return;
        }
    }

    protected override void OnFirstFrame()
    {
        rect = transform as RectTransform;
        Event = Objects.Find<InputDispatcher>(includeInactive: true);
    }

    /// <summary>Starts the animation named by the other object's tag.</summary>
    public void OnTriggerBegin(Collider2D other)
    {
        var go = other.gameObject;
        coll = go;
        for (var i = 0; i < someAnimation.Count; i++)
        {
            var a = someAnimation[i];
            if (!go.CompareTag(a.name)) continue;
            mainIndex = i;
            a.Play = true;
            SwitchOwnContacts(false);
            if (!a.advanced) return;
            if (a.destroyCollidedObj) Objects.Destroy(go, a.destroyTime);
            if (a.offCollidedObj) go.SetActive(false);
            if (a.offCollidedBoxCollider && go.GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
            return;
        }
    }

    /// <summary>The element's own box collider and pointer receivers: off while a contact's animation plays.</summary>
    void SwitchOwnContacts(bool on)
    {
        foreach (var c in gameObject.GetComponents<Component>())
            if (c is BoxCollider2D or IPointerDown or IPointerUp or IPointerClick or IBeginDrag or IDrag or IEndDrag) c.enabled = on;
    }

    public void EventOff()
    {
        if (Event is { } input && Objects.Alive(input)) input.enabled = false;
    }

    public void EventOn()
    {
        ForgetEventOnsDue();
        if (Event is { } input && Objects.Alive(input)) input.enabled = true;
    }

    protected override void OnDisabled() => Kill();

    protected override void OnDestroyed()
    {
        // The engine drops a destroyed element's calls: input switched off must not stay off.
        if (eventOnDue.Count > 0) EventOn();
    }

    /// <summary>Switches input on after game seconds, by the delayed call "EventOn".</summary>
    void ScheduleEventOn(float seconds)
    {
        eventOnDue.Add(gameObject.World.Clock.Time + Math.Max(0, seconds));
        DelayedCalls.Invoke(this, eventOn ??= EventOn, seconds);
    }

    void ForgetEventOnsDue()
    {
        var now = gameObject.World.Clock.Time + 1e-6;
        eventOnDue.RemoveAll(due => due <= now);
    }

    /// <summary>Destroys an object; bound to completion event lists.</summary>
    public void DestroyObject(GameObject dest) => Objects.Destroy(dest);

    /// <summary>Authoring aid: marks the last animation as this player's.</summary>
    public void ValueChanged()
    {
        if (someAnimation.Count > 0) someAnimation[^1].mono = this;
    }
}
