using System.Diagnostics.CodeAnalysis;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// A hero kind: its name (also of its hero file "/" + name + ".json" and of its content
/// "heroes/" + name + ".json"), its hero index, its level record type and the unit it puts on its
/// unit template.
/// </summary>
public abstract class HeroKind(string name, int index)
{
    const DynamicallyAccessedMemberTypes RecordMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    public string Name { get; } = name;
    public int Index { get; } = index;

    [DynamicallyAccessedMembers(RecordMembers)]
    public abstract Type RecordType { get; }

    /// <summary>A new level table of the kind's record defaults, numbered 1 to 15, where authoring starts.</summary>
    public abstract LevelRecord[] NewTable();

    /// <summary>Puts the kind's unit on a unit template, fighting by this level table.</summary>
    public abstract HeroUnit AddTo(GameObject template, LevelRecord[] table);

    public override string ToString() => Name;

    /// <summary>A kind by its unit type and its record type.</summary>
    public sealed class Of<TUnit, [DynamicallyAccessedMembers(RecordMembers)] TRecord>(string name, int index) : HeroKind(name, index)
        where TUnit : HeroUnit<TRecord>, new() where TRecord : LevelRecord, new()
    {
        [DynamicallyAccessedMembers(RecordMembers)]
        public override Type RecordType => typeof(TRecord);

        public override LevelRecord[] NewTable() => LevelTable.New<TRecord>();

        public override HeroUnit AddTo(GameObject template, LevelRecord[] table)
        {
            var unit = template.AddComponent<TUnit>();
            unit.heroProperties = (TRecord[])table;
            return unit;
        }
    }
}
