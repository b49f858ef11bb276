using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// A level record's number field by its name, an int one as a float: what a panel shows and what the
/// default table steps. The field is looked up once per type; it is read when a panel fills or a row
/// starts, and written only by the authoring reset, never each frame.
/// </summary>
public static class RecordFields
{
    /// <summary>Shared by every world: tests build them side by side.</summary>
    static readonly ConcurrentDictionary<(System.Type, string), FieldInfo> Fields = new();

    public static float Read(LevelRecord record, string field) => FieldOf(record.GetType(), field).GetValue(record) switch
    {
        int n => n,
        float f => f,
        var other => throw new InvalidOperationException($"{record.GetType().Name}.{field} is {other?.GetType().Name}, not a number"),
    };

    public static void Write(LevelRecord record, string field, float value)
    {
        var info = FieldOf(record.GetType(), field);
        info.SetValue(record, info.FieldType == typeof(int) ? (object)(int)value : value);
    }

    public static bool IsFloat([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] System.Type recordType, string field) =>
        FieldOf(recordType, field).FieldType == typeof(float);

    static FieldInfo FieldOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] System.Type type, string field)
    {
        if (Fields.TryGetValue((type, field), out var info)) return info;
        info = type.GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{type.Name} has no field {field}");
        return Fields[(type, field)] = info;
    }
}
