using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// A unit on the board as the battle reaches it: the operations of the unit interface, which forwards
/// them to its hero kinds (placed, held, switched off at the end, its projectile arrived), its board
/// level and its rank badge.
/// </summary>
public interface IBoardUnit
{
    int currentHeroLevel { get; }
    /// <summary>The rank badge; before the unit's first frame, its kind's.</summary>
    SpriteRenderer? Badge { get; }
    void EnableHero();
    void StopAll(bool value);
    void DisableScript();
    void BulletTouchMobEvent();
}
