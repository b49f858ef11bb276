using Gleamfort.Engine;

namespace Gleamfort.Progression;

/// <summary>
/// The increase per level of each statistic the hero's panel shows, kept in the order of its kind's
/// content. The kinds' named fields (damageDifference, ...) read and write it by the statistic's field.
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

    int IndexOf(string stat)
    {
        var stats = DifferenceStats;
        for (var i = 0; i < stats.Length; i++)
            if (stats[i] == stat) return i;
        throw new ArgumentException($"{GetType().Name} has no increase of {stat}", nameof(stat));
    }
}
