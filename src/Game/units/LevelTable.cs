using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Gleamfort.Units;

/// <summary>A kind's level table: 15 records, record i for hero level i + 1.</summary>
public static class LevelTable
{
    public const int Size = 15;

    /// <summary>Where authoring a table starts: 15 records of the kind's defaults, numbered 1 to 15.</summary>
    public static T[] New<T>() where T : LevelRecord, new()
    {
        var table = new T[Size];
        for (var i = 0; i < Size; i++) table[i] = new T { level = i + 1 };
        return table;
    }

    /// <summary>The record a hero of this level fights with (record level − 1); none outside the table.</summary>
    public static T? ForHeroLevel<T>(T[]? table, int heroLevel) where T : LevelRecord =>
        table is not null && heroLevel >= 1 && heroLevel <= table.Length ? table[heroLevel - 1] : null;

    /// <summary>The record whose cards and gold the next upgrade costs (record level); none at the top level.</summary>
    public static T? NextUpgrade<T>(T[]? table, int heroLevel) where T : LevelRecord =>
        table is not null && heroLevel >= 1 && heroLevel <= table.Length - 1 ? table[heroLevel] : null;

    /// <summary>
    /// Reads a table of a record type from JSON rows of its int and float fields by name, each row over a
    /// new record, so a key a row leaves out keeps the record's default.
    /// </summary>
    public static LevelRecord[] Read(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type recordType,
        JsonArray rows)
    {
        var table = (LevelRecord[])Array.CreateInstance(recordType, rows.Count);
        var fields = recordType.GetFields();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i] as JsonObject ?? throw new FormatException($"{recordType.Name} row {i} is not an object");
            var record = (LevelRecord)Activator.CreateInstance(recordType)!;
            foreach (var (key, node) in row)
            {
                var field = Array.Find(fields, f => f.Name == key)
                    ?? throw new FormatException($"{recordType.Name} has no field {key}");
                var value = node as JsonValue ?? throw new FormatException($"{recordType.Name}.{key} is not a number");
                if (field.FieldType == typeof(int) && value.TryGetValue<int>(out var n)) field.SetValue(record, n);
                else if (field.FieldType == typeof(float) && value.TryGetValue<float>(out var f)) field.SetValue(record, f);
                else throw new FormatException($"{recordType.Name}.{key} is not a number of its type");
            }
            table[i] = record;
        }
        return table;
    }
}
