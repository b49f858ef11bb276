using Gleamfort.Engine;

namespace Gleamfort.Progression;

/// <summary>
/// What a record takes from its kind's content: the badges, and the increase per level of each statistic
/// the hero's panel shows, kept in the content's order, which the kinds' named fields (damageDifference,
/// ...) read and write by the statistic's field; and the author's reset that makes its default table.
/// </summary>
public abstract partial class HeroRecord
{
    [Serialized] float[] differences = [];

    /// <summary>The level record's fields of the statistics that rise, in the order of the increases.</summary>
    protected abstract string[] DifferenceStats { get; }

    /// <summary>The increase per level of a statistic, by its level record field.</summary>
    public float Difference(string stat) => differences[IndexOf(stat)];

    protected int IntDifference(string stat) => (int)Difference(stat);

    protected void SetDifference(string stat, float value) => differences[IndexOf(stat)] = value;

    protected void UseDifferences(float[] values) => differences = (float[])values.Clone();

    /// <summary>Starts from a content of the kind (an author's file): its badges, its increases and its table's step rules.</summary>
    public abstract void UseContent(HeroRecordContent content);

    /// <summary>The author's reset of the record: its level table made anew from the defaults, as the authoring tool writes it.</summary>
    public abstract void ResetTable();

    /// <summary>The start level of the record's rarity while its default table is made: the records below it are zeroed.</summary>
    internal int startCards;

    int IndexOf(string stat)
    {
        var stats = DifferenceStats;
        for (var i = 0; i < stats.Length; i++)
            if (stats[i] == stat) return i;
        throw new ArgumentException($"{GetType().Name} has no increase of {stat}", nameof(stat));
    }
}
