using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// Units on the board: the one way they come onto it, what they take from the battle controller, and
// the hooks they call back.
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

    /// <summary>
    /// The one way a unit comes onto the board, at its place: a copy of the template under the units
    /// parent, placed as <see cref="PlaceUnit(GameObject, bool)"/> places it.
    /// </summary>
    public GameObject PlaceUnit(GameObject template, Vector3 place, bool dropIn = true)
    {
        var unit = Objects.Copy(template, place, UnitsParent?.transform);
        PlaceUnit(unit, dropIn);
        return unit;
    }

    /// <summary>
    /// A unit standing at its place comes onto the board (a card's unit is its preview, made when the
    /// card was pressed): it takes the battle's next number in its name, so no two units on the board
    /// share one. Dropped in, it is shown whole, lifted half a tile and squashed, and enabled: it joins
    /// the board's list and drops onto its place, its badge drawn under its body. A merge's unit is only
    /// named: the merge lists it and plays its own animation.
    /// </summary>
    public void PlaceUnit(GameObject unit, bool dropIn = true)
    {
        count += 1;
        unit.name += count;
        if (!dropIn) return;
        if (unit.GetComponent<Skeleton>() is { } skeleton)
        {
            skeleton.enabled = true;
            skeleton.color = skeleton.color.WithAlpha(1f);
        }
        unit.transform.position += DropHeight;
        unit.transform.localScale = new Vector3(0.8f, 1.2f, 1f);
        unit.GetComponent<IBoardUnit>()?.EnableHero();
        if (BadgeOf(unit) is { } badge && unit.GetComponent<MeshRenderer>() is { } body) badge.sortingOrder = body.sortingOrder - 1;
    }

    /// <summary>How far above its place a unit is shown before it drops in.</summary>
    static readonly Vector3 DropHeight = new(0f, 0.5f, 0f);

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
