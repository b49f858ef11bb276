using System.Runtime.CompilerServices;

namespace Gleamfort.Engine;

/// <summary>
/// A list of calls that screen data binds: each an operation on a target (a component, or an object for
/// "SetActive"), kept as a delegate that takes the target and labelled with the operation's name, plus
/// listeners added by code. Copies keep the bound calls (retargeted into the copy, so a bound operation
/// must act on the target it is given and on fixed values only) but not the code listeners.
/// </summary>
[Serializable]
public sealed class EventList
{
    public List<EventCall> calls = [];
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;
    public void RemoveListener(Action listener) => listeners -= listener;
    public void RemoveAllListeners() => listeners = null;

    /// <summary>Number of bound calls and code listeners.</summary>
    public int Count => calls.Count + (listeners?.GetInvocationList().Length ?? 0);

    /// <summary>Binds an operation of the target under its name, read from the call (see <see cref="EventCall.To"/>);
    /// nothing is looked up when it runs.</summary>
    public EventList Bind<T>(T? target, Action<T> call, [CallerArgumentExpression(nameof(call))] string callText = "") where T : class =>
        Bind(EventCall.To(target, call, callText));

    public EventList Bind(EventCall call)
    {
        calls.Add(call);
        return this;
    }

    /// <summary>Runs the bound calls in order, then the code listeners.</summary>
    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++) calls[i].Invoke();
        listeners?.Invoke();
    }
}

/// <summary>One bound call of an <see cref="EventList"/>: an operation on its target, under its name.</summary>
[Serializable]
public sealed class EventCall
{
    public object? target;
    /// <summary>The operation's name: what the screen data calls the binding.</summary>
    public string label { get; private set; } = "";
    /// <summary>The bound operation; shared by copies, each running it on its own target.</summary>
    public BoundOperation? operation { get; private set; }

    /// <summary>
    /// Binds one operation of the target, as "static it => it.Buy(3)"; its label is the operation's name,
    /// read from the call's text as the binding is made. Anything but one operation called on the call's
    /// own target is refused here, as the screen is built, not on a tap.
    /// </summary>
    public static EventCall To<T>(T? target, Action<T> call, [CallerArgumentExpression(nameof(call))] string callText = "") where T : class =>
        new() { target = target, label = OperationName.Of(callText), operation = new BoundOperation<T>(call) };

    /// <summary>Switches an object on or off: the engine's own "SetActive".</summary>
    public static EventCall SetActive(GameObject? target, bool active) =>
        active ? To(target, static go => go.SetActive(true)) : To(target, static go => go.SetActive(false));

    /// <summary>Runs the operation unless its target is missing or gone.</summary>
    public void Invoke()
    {
        if (target is null || operation is null) return;
        if (target is Component c && !Objects.Alive(c)) return;
        if (target is GameObject g && !Objects.Alive(g)) return;
        operation.Run(target);
    }
}

/// <summary>An operation bound with the screen, run on whatever target its call holds.</summary>
public abstract class BoundOperation
{
    internal abstract void Run(object target);
}

internal sealed class BoundOperation<T>(Action<T> call) : BoundOperation where T : class
{
    internal override void Run(object target) => call((T)target);
}
