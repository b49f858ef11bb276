using System.Reflection;

namespace Gleamfort.Tests.Names;

/// <summary>What a name is on its owner.</summary>
public enum Name
{
    /// <summary>The owner itself (a class, record or enumeration), or types nested in it.</summary>
    TypeName,
    /// <summary>A field of the owner or of a class it stands on; a property of that name stands in for it as a forward.</summary>
    Field,
    /// <summary>
    /// An operation (method) of the owner or of a class it stands on. A name written with its parameters,
    /// e.g. "BuyOneLevel(int)" or "BuyGold(int,int)", needs an operation that takes exactly those.
    /// </summary>
    Operation,
    /// <summary>A value of an enumeration.</summary>
    Value,
    /// <summary>A button of the owner known by its name, one of the owner's static list <c>cellButtons</c>: one rule
    /// presses them all, so they are no operations of their own.</summary>
    Button,
}

/// <summary>
/// Names the game's design gives one owner: its type name (the last parts of its full name are enough
/// when they are unique, e.g. "Units.Goal"; a nested type is "Outer.Inner"), what the names are, and
/// the names themselves, separated by spaces.
/// </summary>
public sealed record NameRow(string Owner, Name Kind, string Names = "")
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Type[] GameTypes = typeof(global::Gleamfort.Core.SaveFile).Assembly.GetTypes();
    /// <summary>The authoring tools, where the level painter lives (the game needs only the layouts it saves).</summary>
    static readonly Type[] ToolTypes = typeof(global::Gleamfort.Tools.Painting.Draw).Assembly.GetTypes();

    /// <summary>The names this row gives that the compiled game (or, for an owner the game lacks, the
    /// tools) lacks, each as "Owner.name (kind)".</summary>
    public IEnumerable<string> Missing()
    {
        var owners = Owners(GameTypes);
        if (owners.Count == 0) owners = Owners(ToolTypes);
        if (owners.Count != 1)
        {
            yield return owners.Count == 0 ? $"{Owner} (type)" : $"{Owner} (type: {owners.Count} types of that name)";
            yield break;
        }
        var owner = owners[0];
        foreach (var name in Names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (!Has(owner, name)) yield return $"{Owner}.{name} ({Kind.ToString().ToLowerInvariant()})";
    }

    List<Type> Owners(Type[] types) =>
        types.Where(t => Spelled(t) == Owner || Spelled(t).EndsWith("." + Owner, StringComparison.Ordinal)).ToList();

    /// <summary>The full name as the design writes it: a nested type after its outer type with a dot.</summary>
    static string Spelled(Type t) => (t.FullName ?? t.Name).Replace('+', '.');

    bool Has(Type owner, string name) => Kind switch
    {
        Name.Value => owner.IsEnum && Enum.GetNames(owner).Contains(name),
        Name.TypeName => owner.GetNestedType(name, Members) is not null,
        Name.Button => owner.GetField("cellButtons", Members)?.GetValue(null) is IEnumerable<string> buttons && buttons.Contains(name),
        _ => Lineage(owner).Any(t => Kind == Name.Field
            ? t.GetField(name, Members) is not null || t.GetProperty(name, Members) is not null
            : t.GetMethods(Members).Any(m => Takes(m, name))),
    };

    /// <summary>An operation of the name, and of the parameters when the name lists them.</summary>
    static bool Takes(MethodInfo method, string name)
    {
        var open = name.IndexOf('(');
        if (open < 0) return method.Name == name;
        if (method.Name != name[..open]) return false;
        var wanted = name[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return method.GetParameters().Select(p => Keyword(p.ParameterType)).SequenceEqual(wanted);
    }

    static string Keyword(Type t) => t == typeof(int) ? "int" : t == typeof(bool) ? "bool" : t == typeof(float) ? "float"
        : t == typeof(string) ? "string" : t.Name;

    static IEnumerable<Type> Lineage(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType) yield return t;
    }
}
