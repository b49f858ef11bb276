using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Units;

// Pressing and dragging a placed unit, greying the units it cannot merge with, and merging.
public abstract partial class HeroUnit : IPointerDown, IPointerUp
{
    const float MergeReach = 0.5f;

    public void OnPointerDown(PointerData data)
    {
        isDragging = true;
        stopAll = true;
        startPos = transform.position;
        if (skeleton is not null)
        {
            skeleton.SetAnimation(0, idle, true);
            skeleton.timeScale = 0f;
        }
        levelSorting = 3;
        if (body is not null)
        {
            body.sortingOrder += 2;
            if (level is not null) level.sortingOrder = body.sortingOrder - 1;
        }
        if (levelInfo is null) return;
        foreach (var other in levelInfo.allHeroes)
        {
            if (UnitOf(other) is not { } unit) continue;
            if (!SameKind(unit)) other.GetComponent<Hero>()?.DoGrayScale();
            else if (unit.currentHeroLevel != currentHeroLevel) unit.DoGrayScale();
        }
    }

    public void OnPointerUp(PointerData data)
    {
        if (isDragging) LetGo(mayMerge: true);
    }

    /// <summary>Switched off while held (the battle ended under the finger): the unit goes back to its place, merging with none.</summary>
    protected override void OnDisabled()
    {
        if (isDragging) LetGo(mayMerge: false);
    }

    /// <summary>The held unit is let go: the board takes its colours again; it merges with an equal unit under it, or goes back to its place.</summary>
    void LetGo(bool mayMerge)
    {
        isDragging = false;
        stopAll = false;
        if (body is not null && SkeletonMat is not null) body.sharedMaterial = SkeletonMat;
        attackBool = false;
        attackInterval = startInterval;
        if (skeleton is not null) skeleton.timeScale = 1f;
        if (body is not null) body.sortingOrder -= 2;
        if (level is not null) level.sortingOrder = levelSorting;
        if (levelInfo is null) return;
        foreach (var other in levelInfo.allHeroes)
            if (Objects.Alive(other)) other.GetComponent<Hero>()?.DoNormal();
        if (!mayMerge || FindPartner(IUnitKind.MaxMergeLevel) is not { } partner)
        {
            transform.position = startPos;
            return;
        }
        TakePartner(partner);
        HeroUpgrade(partner.transform.position);
    }

    /// <summary>Greys the unit's skeleton and badge.</summary>
    public void DoGrayScale()
    {
        if (level is not null && grayScale is not null) level.sharedMaterial = grayScale;
        if (skeleton is not null && SkeletonMat is not null && GrayMat is not null) skeleton.SetMaterialOverride(SkeletonMat, GrayMat);
    }

    /// <summary>The unit's own colours again.</summary>
    public void DoNormal()
    {
        if (level is not null && defaultSprite is not null) level.sharedMaterial = defaultSprite;
        skeleton?.ClearMaterialOverrides();
    }

    static HeroUnit? UnitOf(GameObject? go) => Objects.Alive(go) ? go!.GetComponent<HeroUnit>() : null;

    bool SameKind(HeroUnit other) => other.SkeletonData == SkeletonData;

    /// <summary>
    /// The unit placed or made earliest, within reach, of this kind and board level, other than this
    /// one. None above the level limit, and none when there is no template to make the next level from.
    /// </summary>
    HeroUnit? FindPartner(int maxLevel)
    {
        if (levelInfo is null || currentHeroLevel > maxLevel || MergeTemplate() is null) return null;
        var here = new Vector2(transform.position.X, transform.position.Y);
        foreach (var go in levelInfo.allHeroes)
        {
            if (go.name == gameObject.name || UnitOf(go) is not { } unit) continue;
            var there = new Vector2(go.transform.position.X, go.transform.position.Y);
            if (Vector2.Distance(here, there) < MergeReach && SameKind(unit) && unit.currentHeroLevel == currentHeroLevel)
                return unit;
        }
        return null;
    }

    /// <summary>The battle's unit template of this kind.</summary>
    GameObject? MergeTemplate()
    {
        if (gameManager is null) return null;
        foreach (var t in gameManager.heroes)
            if (t.GetComponent<HeroUnit>() is { } unit && unit.SkeletonData == SkeletonData) return t;
        return null;
    }

    /// <summary>The partner and every entry of this unit leave the board list; the partner goes.</summary>
    void TakePartner(HeroUnit partner)
    {
        var list = levelInfo!.allHeroes;
        list.Remove(partner.gameObject);
        list.RemoveAll(go => go.name == gameObject.name);
        Objects.Destroy(partner.gameObject);
    }

    /// <summary>Makes the next board level at a place; this unit goes.</summary>
    void HeroUpgrade(Vector3 at)
    {
        if (MergeTemplate() is not { } template || gameManager is null || levelInfo is null) return;
        var made = gameManager.PlaceUnit(template, at, dropIn: false).GetComponent<HeroUnit>()!;
        made.currentHeroLevel = currentHeroLevel + 1;
        made.AddMergeIncrements(currentHeroLevel);
        DelayedCalls.Invoke(made, made.SBL, 0.1f);
        levelInfo.allHeroes.Add(made.gameObject);
        made.UpgradeAnimation();
        gameManager.UpgradeHero();
        Objects.Destroy(gameObject);
    }

    /// <summary>
    /// On a unit made by merging a pair of this board level: the record's values plus one increment of
    /// each kind of its own times the pair's level. Kinds add their special increments.
    /// </summary>
    protected virtual void AddMergeIncrements(int pairLevel) => damage += damageAdd * pairLevel;

    /// <summary>The merged unit swells in over the others, with the merge effect and its aura.</summary>
    void UpgradeAnimation()
    {
        levelSorting = 3;
        if (body is not null)
        {
            gameObjectSorting = body.sortingOrder;
            body.sortingOrder = 100;
        }
        if (level is not null) level.sortingOrder = 99;
        StartUp();
        OnMadeByMerge();
        if (upgrade is not null) Objects.Copy(upgrade, transform.position, transform.parent);
        if (powerUp is not null)
        {
            power = Objects.Copy(powerUp, transform.position, transform);
            if (power.GetComponent<Canvas>() is { } canvas) canvas.worldCamera = Camera.main;
        }
        Tweens.Sequence()
            .Append(transform.DoScale(new Vector3(3, 3, 1), 0.2f))
            .Append(transform.DoScale(new Vector3(0.8f, 0.8f, 1), 0.2f))
            .Append(transform.DoScale(Vector3.One, 0.2f))
            .OnComplete(UpgradeEnd);
    }

    /// <summary>A kind's own step on a unit a merge made, right after its start-up ran again.</summary>
    protected virtual void OnMadeByMerge() { }

    void UpgradeEnd()
    {
        if (body is not null) body.sortingOrder = gameObjectSorting;
        if (level is not null) level.sortingOrder = levelSorting;
    }

    /// <summary>One board level up, with its badge.</summary>
    public void AddCurrentLevel()
    {
        currentHeroLevel += 1;
        ShowBadge();
    }

    /// <summary>The board-level speed-up a tenth of a second from now.</summary>
    public void SpeedByLevel() => DelayedCalls.Invoke(this, SBL, 0.1f);

    /// <summary>A unit dropped from a card merges into a partner on the spot, or goes.</summary>
    public void CheckUpgradeFromCard()
    {
        if (FindPartner(int.MaxValue) is not { } partner)
        {
            Game.Log("Choose another place!");
            Objects.Destroy(gameObject);
            return;
        }
        levelInfo!.allHeroes.Remove(partner.gameObject);
        Objects.Destroy(partner.gameObject);
        HeroUpgrade(partner.transform.position);
        Objects.Destroy(gameObject);
    }
}
