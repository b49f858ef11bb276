using Gleamfort.Panels;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The menu's named classes of the hero kinds, each kind's progression record and info panel, found once
/// among the game's types by the level record type they are made over. A kind without them (the joker)
/// has no card in the collection.
/// </summary>
public static class KindClasses
{
    static readonly Dictionary<System.Type, System.Type> Records = Over(typeof(HeroRecord<>));
    static readonly Dictionary<System.Type, System.Type> Panels = Over(typeof(PanelData<>));

    public static bool HasRecord(HeroKind kind) => Records.ContainsKey(kind.RecordType);

    /// <summary>A new record of the kind's own class; null for a kind without one.</summary>
    public static HeroRecord? NewRecord(HeroKind kind) =>
        Records.TryGetValue(kind.RecordType, out var type) ? (HeroRecord)Activator.CreateInstance(type)! : null;

    /// <summary>A new panel of the kind's own class; null for a kind without one.</summary>
    public static PanelData? NewPanel(HeroKind kind) =>
        Panels.TryGetValue(kind.RecordType, out var type) ? (PanelData)Activator.CreateInstance(type)! : null;

    static Dictionary<System.Type, System.Type> Over(System.Type generic)
    {
        var found = new Dictionary<System.Type, System.Type>();
        foreach (var type in typeof(KindClasses).Assembly.GetTypes())
            if (!type.IsAbstract && type.BaseType is { IsGenericType: true } over && over.GetGenericTypeDefinition() == generic)
                found.Add(over.GetGenericArguments()[0], type);
        return found;
    }
}
