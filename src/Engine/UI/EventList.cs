using System.Reflection;

namespace Gleamfort.Engine;

public enum CallArgument : byte { None, Int, Float, Bool, Text }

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

    /// <summary>Binds an operation of the target under its name (<paramref name="label"/>, the name the
    /// screen data gives the binding); nothing is looked up when it runs.</summary>
    public EventList Bind<T>(T target, string label, Action<T> call) where T : class =>
        Add(new EventCall { target = target, method = label, operation = new BoundOperation<T>(call) });

    public EventList Bind(object target, string method) =>
        Add(new EventCall { target = target, method = method });

    public EventList Bind(object target, string method, int value) =>
        Add(new EventCall { target = target, method = method, argument = CallArgument.Int, intArgument = value });

    public EventList Bind(object target, string method, float value) =>
        Add(new EventCall { target = target, method = method, argument = CallArgument.Float, floatArgument = value });

    public EventList Bind(object target, string method, bool value) =>
        Add(new EventCall { target = target, method = method, argument = CallArgument.Bool, boolArgument = value });

    public EventList Bind(object target, string method, string value) =>
        Add(new EventCall { target = target, method = method, argument = CallArgument.Text, textArgument = value });

    EventList Add(EventCall call)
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

/// <summary>One bound call of an <see cref="EventList"/>: a delegate on its target, or (until every
/// binding passes one) an operation looked up by name once and kept.</summary>
[Serializable]
public sealed class EventCall
{
    public object? target;
    /// <summary>The operation's name: the label of a bound delegate, or the name looked up.</summary>
    public string method = "";
    /// <summary>The bound operation; shared by copies, each running it on its own target.</summary>
    public BoundOperation? operation;
    public CallArgument argument;
    public int intArgument;
    public float floatArgument;
    public bool boolArgument;
    public string? textArgument;

    [NonSerialized] MethodInfo? resolved;
    [NonSerialized] Type? resolvedType;
    [NonSerialized] string? resolvedName;
    [NonSerialized] CallArgument resolvedArgument;
    [NonSerialized] object?[]? args;

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public void Invoke()
    {
        if (target is null) return;
        if (target is Component c && !Objects.Alive(c)) return;
        if (target is GameObject g && !Objects.Alive(g)) return;
        if (operation is not null)
        {
            operation.Run(target);
            return;
        }
        var m = Resolve(target.GetType());
        if (m is null)
        {
            Game.Log($"Event call: {target.GetType().Name} has no operation {method}({Parameter(argument).Name}).");
            return;
        }
        args![0] = argument switch
        {
            CallArgument.Int => intArgument,
            CallArgument.Float => floatArgument,
            CallArgument.Bool => boolArgument,
            CallArgument.Text => textArgument ?? "",
            _ => null,
        };
        m.Invoke(target, argument == CallArgument.None ? null : args);
    }

    MethodInfo? Resolve(Type type)
    {
        if (resolvedType == type && resolvedName == method && resolvedArgument == argument) return resolved;
        resolvedType = type;
        resolvedName = method;
        resolvedArgument = argument;
        args = new object?[1];
        var parameters = Parameter(argument).Type is { } p ? new[] { p } : Type.EmptyTypes;
        resolved = null;
        for (var t = type; t is not null && resolved is null; t = t.BaseType)
            resolved = t.GetMethod(method, Flags, null, parameters, null);
        return resolved;
    }

    /// <summary>The operation's one parameter for an argument kind, with its name in messages; none for no argument.</summary>
    static (Type? Type, string Name) Parameter(CallArgument a) => a switch
    {
        CallArgument.Int => (typeof(int), "int"),
        CallArgument.Float => (typeof(float), "float"),
        CallArgument.Bool => (typeof(bool), "bool"),
        CallArgument.Text => (typeof(string), "string"),
        _ => (null, ""),
    };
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
