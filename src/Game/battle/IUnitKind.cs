namespace Gleamfort.Battle;

/// <summary>A unit's hero kind as the battle compares units: which kind it is and the unit's board level.</summary>
public interface IUnitKind
{
    /// <summary>The highest board level that still merges.</summary>
    const int MaxMergeLevel = 6;

    string KindName { get; }
    int currentHeroLevel { get; }
}
