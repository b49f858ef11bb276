using System.Reflection;

namespace Gleamfort.Panels;

/// <summary>
/// A number field by its name, an int one as a float: a statistic of a level record, or an increase
/// of a progression record. The field is looked up once per type; a panel reads it when it fills or a
/// row starts, never each frame.
/// </summary>
public static class LevelRecordStats
{
    static readonly Dictionary<(Type, string), FieldInfo> Fields = [];

    public static float Read(object owner, string field) => FieldOf(owner.GetType(), field).GetValue(owner) switch
    {
        int n => n,
        float f => f,
        var other => throw new InvalidOperationException($"{owner.GetType().Name}.{field} is {other?.GetType().Name}, not a number"),
    };

    static FieldInfo FieldOf(Type type, string field)
    {
        if (Fields.TryGetValue((type, field), out var info)) return info;
        info = type.GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{type.Name} has no field {field}");
        return Fields[(type, field)] = info;
    }
}
