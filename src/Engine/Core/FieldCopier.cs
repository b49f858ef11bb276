using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

// Copies follow the [Serializable] and [NonSerialized] markings of the screen data.
#pragma warning disable SYSLIB0050

namespace Gleamfort.Engine;

/// <summary>
/// Copies screen data between two components of one type: public fields and fields marked
/// [Serialized]. Plain [Serializable] records, arrays and lists are deep-copied; objects, transforms
/// and components of the copied tree are remapped; other references (sprites, fonts, clips) are shared;
/// delegates and dictionaries are left as the constructor made them.
/// </summary>
internal static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> componentFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> recordFields = new();
    static readonly object Skip = new();

    static readonly ConcurrentDictionary<Type, Action<Component, Component, Dictionary<object, object>>> copiers = new();

    /// <summary>
    /// Copies the screen data by the rules above: through the type's compiled copy where one was prepared
    /// (<see cref="Prepare"/>), else field by field through reflection.
    /// </summary>
    public static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        if (copiers.TryGetValue(from.GetType(), out var copy))
        {
            copy(from, to, map);
            return;
        }
        foreach (var f in FieldsOf(from))
        {
            var value = Clone(f.GetValue(from), map);
            if (!ReferenceEquals(value, Skip)) f.SetValue(to, value);
        }
    }

    /// <summary>
    /// Compiles the copy of each component type in a tree that has none, yielding after each: in the browser
    /// a compile takes milliseconds and a reflective copy of a large tree tens of them, so a tree copied many
    /// times in one frame (the menu's hero cards) prepares its copies while its screen is built in parts.
    /// </summary>
    public static IEnumerable<object?> Prepare(GameObject tree)
    {
        var samples = new List<Component>();
        Samples(tree, samples);
        // The smallest types first: the first compile of all runs the compiler's own code for the first
        // time, and a small one brings that part alone.
        samples.Sort(static (a, b) => FieldsOf(a).Length.CompareTo(FieldsOf(b).Length));
        foreach (var c in samples)
        {
            if (copiers.ContainsKey(c.GetType())) continue;
            var copy = Copier(c, keepDelegates: false);
            yield return null;
            copiers[c.GetType()] = copy.Compile();
            yield return null;
        }
    }

    static void Samples(GameObject tree, List<Component> samples)
    {
        foreach (var c in tree.Components) samples.Add(c);
        foreach (var child in tree.Children) Samples(child, samples);
    }

    /// <summary>Screen data: a public or [Serialized] field that is neither read-only nor [NonSerialized].</summary>
    public static bool IsScreenData(FieldInfo f) =>
        !f.IsInitOnly && !f.IsNotSerialized && (f.IsPublic || f.IsDefined(typeof(SerializedAttribute)));

    /// <summary>The screen data fields of a component's class, found once.</summary>
    internal static FieldInfo[] FieldsOf(Component c)
    {
        var type = c.GetType();
        return componentFields.TryGetValue(type, out var found) ? found : componentFields[type] = FieldsOfComponent(type);
    }

    // Every class a component stands on is a component too, whose fields its annotation keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The bases of a component are components.")]
    static FieldInfo[] FieldsOfComponent([DynamicallyAccessedMembers(Component.CopiedMembers)] Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsScreenData(f)) list.Add(f);
        return [.. list];
    }

    static readonly ConcurrentDictionary<Type, Action<Component, Component, Dictionary<object, object>>> resetters = new();

    /// <summary>
    /// <see cref="CopyFields"/> for a copy made earlier whose reference map is kept: by the same rules,
    /// but plain values and references into the tree are assigned directly (nothing boxed); only
    /// records, arrays and lists go the general way and are copied anew.
    /// </summary>
    public static void ResetFields(Component from, Component to, Dictionary<object, object> map) =>
        (resetters.TryGetValue(from.GetType(), out var reset) ? reset : resetters[from.GetType()] = Copier(from, keepDelegates: true).Compile())(from, to, map);

    /// <summary>
    /// A type's copy, to compile: each field assigned by the rules. A delegate stays as the constructor made
    /// it; a copy (unlike a reset) takes a missing one from its template.
    /// </summary>
    static Expression<Action<Component, Component, Dictionary<object, object>>> Copier(Component sample, bool keepDelegates)
    {
        var type = sample.GetType();
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression> { Expression.Assign(source, Expression.Convert(from, type)), Expression.Assign(target, Expression.Convert(to, type)) };
        foreach (var f in FieldsOf(sample))
        {
            var kind = f.FieldType;
            if (typeof(Delegate).IsAssignableFrom(kind))
            {
                if (!keepDelegates)
                    body.Add(Expression.IfThen(Expression.Equal(Expression.Field(source, f), Expression.Constant(null, kind)),
                        Expression.Assign(Expression.Field(target, f), Expression.Constant(null, kind))));
                continue;
            }
            Expression value = Expression.Field(source, f);
            if (IsTreePart(kind))
                value = Expression.Convert(Expression.Call(typeof(FieldCopier), nameof(Remap), null, value, map), kind);
            else if (!IsPlain(kind))
            {
                body.Add(Expression.Call(typeof(FieldCopier), nameof(CopyField), null, Expression.Constant(f), from, to, map));
                continue;
            }
            body.Add(Expression.Assign(Expression.Field(target, f), value));
        }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<Component, Component, Dictionary<object, object>>>(
            Expression.Block([source, target], body), from, to, map);
    }

    static bool IsTreePart(Type t) => typeof(GameObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>A field type whose every value the copy rules share as it is.</summary>
    static bool IsPlain(Type t) =>
        t == typeof(string)
        || (t.IsValueType && !IsRecordStruct(t))
        || (t.IsSealed && t.IsClass && !t.IsArray && !IsRecord(t) && !typeof(IEnumerable).IsAssignableFrom(t));

    static object? Remap(object? value, Dictionary<object, object> map) =>
        value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;

    static void CopyField(FieldInfo f, Component from, Component to, Dictionary<object, object> map)
    {
        var value = Clone(f.GetValue(from), map);
        if (!ReferenceEquals(value, Skip)) f.SetValue(to, value);
    }

    // A record's fields that the game never reads or writes are trimmed away: nothing is lost by not copying them.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Fields the game uses are kept; the others need no copy.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Fields the game uses are kept; the others need no copy.")]
    static FieldInfo[] FieldsOfRecord(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return [.. list];
    }

    static bool IsRecord(Type t) => t.IsClass && (t.Attributes & TypeAttributes.Serializable) != 0
        && !typeof(Delegate).IsAssignableFrom(t) && t != typeof(string);

    static object? Clone(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate: return Skip;
        }
        var type = value.GetType();
        if (type.IsValueType) return IsRecordStruct(type) ? CloneStruct(value, type, map) : value;
        if (value is Array array) return array.Rank == 1 ? CloneArray(array, map) : array.Clone();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CloneList((IList)value, type, map);
        if (value is IDictionary || (type.IsGenericType && value is IEnumerable && !IsRecord(type))) return Skip;
        if (IsRecord(type)) return CloneRecord(value, type, map);
        return value;
    }

    static readonly ConcurrentDictionary<Type, bool> recordStructs = new();

    /// <summary>A [Serializable] struct that holds references (lists, objects) needs its fields copied too.</summary>
    static bool IsRecordStruct(Type type) => recordStructs.GetOrAdd(type, static t =>
        !t.IsPrimitive && !t.IsEnum && (t.Attributes & TypeAttributes.Serializable) != 0
        && FieldsOfRecord(t).Any(f => !f.FieldType.IsValueType || IsRecordStruct(f.FieldType)));

    // The type is that of a value the screen data holds: it exists, constructors or not.
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "An uninitialised copy of a type with a live instance.")]
    static object CloneStruct(object boxed, Type type, Dictionary<object, object> map)
    {
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach (var f in recordFields.GetOrAdd(type, FieldsOfRecord))
        {
            var v = Clone(f.GetValue(boxed), map);
            f.SetValue(copy, ReferenceEquals(v, Skip) ? null : v);
        }
        return copy;
    }

    static Array CloneArray(Array array, Dictionary<object, object> map)
    {
        var element = array.GetType().GetElementType()!;
        if (IsShared(element)) return (Array)array.Clone();
        if (!element.IsValueType)
        {
            // A reference array copied whole, then each element by the rules: no boxing, no reflection.
            var items = (object?[])array.Clone();
            for (var i = 0; i < items.Length; i++)
            {
                var v = Clone(items[i], map);
                items[i] = ReferenceEquals(v, Skip) ? null : v;
            }
            return items;
        }
        var copy = Array.CreateInstance(element, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            var v = Clone(array.GetValue(i), map);
            copy.SetValue(ReferenceEquals(v, Skip) ? null : v, i);
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "A list's constructor with its capacity stays with the list type.")]
    static IList CloneList(IList list, Type type, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        foreach (var item in list)
        {
            var v = Clone(item, map);
            copy.Add(ReferenceEquals(v, Skip) ? null : v);
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "An uninitialised copy of a type with a live instance.")]
    static object CloneRecord(object value, Type type, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var done)) return done;
        if (IsFlatRecord(type))
        {
            var whole = ShallowCopy(value);
            map[value] = whole;
            return whole;
        }
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        map[value] = copy;
        foreach (var f in recordFields.GetOrAdd(type, FieldsOfRecord))
        {
            var v = Clone(f.GetValue(value), map);
            f.SetValue(copy, ReferenceEquals(v, Skip) ? null : v);
        }
        return copy;
    }

    /// <summary>
    /// A value the copy rules share as it is, in a field or an array: a plain value, a string, a sealed
    /// class that is no record or collection; not a delegate (dropped) nor a part of the tree (remapped).
    /// </summary>
    static bool IsShared(Type t) => IsPlain(t) && !typeof(Delegate).IsAssignableFrom(t) && !IsTreePart(t);

    static readonly ConcurrentDictionary<Type, bool> flatRecords = new();

    /// <summary>A record whose every field is shared as it is: its copy field for field is a copy of it whole.</summary>
    static bool IsFlatRecord(Type type) => flatRecords.GetOrAdd(type, static t =>
    {
        foreach (var f in recordFields.GetOrAdd(t, FieldsOfRecord))
            if (!IsShared(f.FieldType)) return false;
        return true;
    });

    /// <summary>The runtime's own copy of an object's fields, made once as a delegate (no reflection per call).</summary>
    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();
}
