using Gleamfort.Engine;

namespace Gleamfort.Battle;

// What the units take from the battle controller, and the hooks they call back.
public sealed partial class GameManager
{
    /// <summary>One unit template per kind, from which merges make the next board level.</summary>
    public GameObject[] heroes = [];
    /// <summary>Projectile explosion, taken by every unit.</summary>
    public GameObject? bulletExplosion;
    /// <summary>Grey badge material, merge effect and merge aura.</summary>
    public Material? grayScale;
    public GameObject? upgrade, powerUp;

    /// <summary>The screen's wave controller, found at the first need.</summary>
    // Found again while the cached one is on its way out: the placeholder layout goes in the first frame.
    LevelInfo? Waves => Objects.Alive(levelInfo) && !levelInfo!.gameObject.IsPendingDestroy ? levelInfo : levelInfo = Objects.FindLive<LevelInfo>();

    /// <summary>Where units go: the wave controller's units parent unless the screen set one.</summary>
    GameObject? UnitsParent => heroesParent ??= Waves?.heroesParent;

    /// <summary>A merge made a unit of the next board level; the first tutorial battle's merge lesson goes on.</summary>
    public void UpgradeHero()
    {
        UpgradeSound();
        if (InFirstTutorialBattle) trainingManager?.Upgraded();
    }

    public void UpgradeSound() => soundManager?.upgrade?.Play();

    /// <summary>Smoke where the unit being placed lands; its badge is drawn over it.</summary>
    public void SmokeEffect()
    {
        if (!Objects.Alive(inst)) return;
        if (smokePart is not null) Objects.Copy(smokePart, inst!.transform.position, UnitsParent?.transform);
        if (BadgeOf(inst!) is { } badge) badge.sortingOrder = 3;
    }

    /// <summary>A unit's rank badge, through its unit interface.</summary>
    static SpriteRenderer? BadgeOf(GameObject unit) => unit.GetComponent<IBoardUnit>()?.Badge;
}
