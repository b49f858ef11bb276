namespace Gleamfort.Rewards;

/// <summary>One entry of a quest's target table: the target in one arena (numbered from 1).</summary>
[Serializable]
public sealed class Locations
{
    public int value;
    public int currentLocation;

    /// <summary>The target at an arena; an arena beyond the table takes its last entry, one below it the first.</summary>
    public static int TargetAt(Locations[] table, int arena)
    {
        if (table.Length == 0) return 1;
        return table[Math.Clamp(arena, 1, table.Length) - 1].value;
    }
}
