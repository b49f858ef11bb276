namespace Gleamfort.Battle;

/// <summary>A unit's hero kind as the battle compares units: which kind it is and the unit's board level.</summary>
public interface IUnitKind
{
    string KindName { get; }
    int currentHeroLevel { get; }
}
