using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// The pointer and the keys. Hosts feed it (screen points in the display's frame);
/// each event is handled at once. A press goes to the element under the pointer, found from it up
/// through its parents: down and up to the pressed element, a drag only once the pointer has moved
/// past the dispatcher's threshold, an end of drag only after a real drag, and a click when the
/// pointer comes up over the element it went down on without dragging. Input follows what the player
/// saw: what a show's closing uncovers (see <see cref="Cover"/>) waits for the presses to pause.
/// </summary>
public static class Input
{
    sealed class State
    {
        public readonly PointerData Data = new();
        public bool Down;
        public GameObject? DownTarget, UpTarget, ClickTarget, DragTarget;
        public readonly Dictionary<string, int> Keys = new(StringComparer.Ordinal);
        public readonly UncoveredWait Uncovered = new();
    }

    static State S => PerWorld<State>.Get();

    public static Vector2 pointerPosition => S.Data.position;
    public static bool pointerHeld => S.Down;

    /// <summary>The pointer in the world of the main camera, where it is now.</summary>
    public static Vector3 pointerWorldPosition =>
        Camera.main?.ScreenToWorldPoint(S.Data.position) ?? new Vector3(S.Data.position, 0f);

    /// <summary>A press, at the world's real time: the manual clock's on the headless host, the frame's in the browser.</summary>
    public static void PointerDown(Vector2 screen)
    {
        var s = S;
        Moved(s, screen);
        var clock = World.Current.Clock;
        var lands = s.Uncovered.Lands(clock.RealTime, clock.FrameCount);
        var dispatcher = InputDispatcher.current;
        if (dispatcher is null) return;
        // A press kept from what a show uncovered lands on nothing: no down, click or drag.
        var hit = lands ? PointerHit.Any(screen) : null;
        s.Down = true;
        s.Data.pressPosition = screen;
        s.Data.pressed = hit;
        s.Data.hovered = hit;
        s.Data.dragging = false;
        s.DownTarget = Handler<IPointerDown>(hit);
        s.UpTarget = Handler<IPointerUp>(hit);
        s.ClickTarget = Handler<IPointerClick>(hit);
        s.DragTarget = Handler<IDrag>(hit) ?? Handler<IBeginDrag>(hit);
        dispatcher.selected = Handler<Selectable>(hit);
        // A press outside the box being edited (and its openers) ends the editing.
        if (InputField.editing is { } field && !field.Keeps(hit)) field.Confirm();
        Send<IPointerDown>(s.DownTarget, s.Data, static (h, d) => h.OnPointerDown(d));
    }

    public static void PointerMove(Vector2 screen)
    {
        var s = S;
        Moved(s, screen);
        if (!s.Down) return;
        var dispatcher = InputDispatcher.current;
        if (dispatcher is null) { Cancel(); return; }
        if (!s.Data.dragging)
        {
            if (Vector2.Distance(screen, s.Data.pressPosition) <= dispatcher.dragThreshold) return;
            s.Data.dragging = true;
            Send<IBeginDrag>(s.DragTarget, s.Data, static (h, d) => h.OnBeginDrag(d));
        }
        Send<IDrag>(s.DragTarget, s.Data, static (h, d) => h.OnDrag(d));
    }

    public static void PointerUp(Vector2 screen)
    {
        var s = S;
        Moved(s, screen);
        if (!s.Down) return;
        s.Down = false;
        if (InputDispatcher.current is null) { Cancel(); return; }
        var hit = PointerHit.Any(screen);
        s.Data.hovered = hit;
        Send<IPointerUp>(s.UpTarget, s.Data, static (h, d) => h.OnPointerUp(d));
        if (s.Data.dragging) Send<IEndDrag>(s.DragTarget, s.Data, static (h, d) => h.OnEndDrag(d));
        else if (s.ClickTarget is not null && Handler<IPointerClick>(hit) == s.ClickTarget) Send<IPointerClick>(s.ClickTarget, s.Data, static (h, d) => h.OnPointerClick(d));
        Clear(s);
    }

    /// <summary>A show over the screen went: what it uncovered waits for the presses to pause.</summary>
    internal static void Uncover(World world) => PerWorld<State>.Of(world).Uncovered.Uncover(world.Clock.FrameCount);

    /// <summary>Drops a press without telling anyone (the dispatcher was switched off).</summary>
    internal static void Cancel()
    {
        if (!World.HasCurrent) return;
        var s = S;
        s.Down = false;
        Clear(s);
    }

    static void Clear(State s)
    {
        s.DownTarget = s.UpTarget = s.ClickTarget = s.DragTarget = null;
        s.Data.pressed = null;
        s.Data.dragging = false;
    }

    static void Moved(State s, Vector2 screen)
    {
        s.Data.delta = screen - s.Data.position;
        s.Data.position = screen;
        s.Data.worldPosition = pointerWorldPosition;
    }

    /// <summary>The element or one of its parents that has an enabled component of the kind.</summary>
    static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.parent)
            foreach (var c in o.Components)
                if (c is T && c.enabled && !c.State.Destroyed) return o;
        return null;
    }

    static void Send<T>(GameObject? target, PointerData data, Action<T, PointerData> call) where T : class
    {
        if (target is null || !Objects.Alive(target) || !target.activeInHierarchy) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is T handler && c.enabled && !c.State.Destroyed) call(handler, data);
        }
    }

    /// <summary>A key went down; <see cref="GetKeyDown"/> reports it during the next frame. The enter key confirms the text box being edited.</summary>
    public static void KeyDown(string key)
    {
        S.Keys[key] = Clock.frameCount + 1;
        if (key == "Return") InputField.editing?.Confirm();
    }

    /// <summary>True in the frame after the key was pressed ("Escape", "Space", "A", ...).</summary>
    public static bool GetKeyDown(string key) => S.Keys.TryGetValue(key, out var frame) && frame == Clock.frameCount;

    /// <summary>Typed text goes to the text box being edited, else to the selected one.</summary>
    public static void TypeText(string typed)
    {
        var field = InputField.editing ?? InputDispatcher.current?.selected?.GetComponent<InputField>();
        field?.Type(typed);
    }
}
