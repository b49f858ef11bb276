using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// The most cards a hero may hold: what its remaining upgrades take, the cards of records L to the
/// last. One rule for the load, the upgrade and every grant.
/// </summary>
public static class CardCap
{
    public static int Of(LevelRecord[] table, int level)
    {
        var sum = 0L;
        for (var i = Math.Max(level, 0); i < table.Length; i++) sum += table[i].howMuchCards;
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>The count after a grant: up to the cap, never below what the hero held.</summary>
    public static int Grant(int count, int granted, int cap) =>
        (int)Math.Max(count, Math.Min((long)count + Math.Max(granted, 0), cap));

    /// <summary>A grant reaches the cap (exactly counts).</summary>
    public static bool Reaches(int count, int granted, int cap) => (long)count + granted >= cap;
}
