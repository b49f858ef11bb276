using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// What the unit interface asks of a hero kind's component. The battle reaches a unit only through
/// <see cref="Hero"/>, which forwards to every kind on the unit's object in the fixed kind order.
/// </summary>
public interface IHeroKind : IUnitKind
{
    /// <summary>Which of the sixteen kinds this is (decides its place in the forwarding order).</summary>
    HeroKind Kind { get; }
    /// <summary>The unit's board level, 1 to 7.</summary>
    new int currentHeroLevel { get; }
    int IUnitKind.currentHeroLevel => currentHeroLevel;
    string IUnitKind.KindName => Kind.Name;
    /// <summary>The rank badge.</summary>
    SpriteRenderer? level { get; }

    void EnableHero();
    void StopAll(bool value);
    void BulletTouchMobEvent();
    /// <summary>Greys the unit while another kind's unit is pressed; a kind without a look for it stays as it is.</summary>
    void DoGrayScale() { }
    void DoNormal() { }
    /// <summary>The merge test of a unit dropped from a card; a kind that cannot merge has none.</summary>
    void CheckUpgradeFromCard() { }
}
