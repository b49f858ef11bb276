using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class GearsProperties() : UpgradeRecord(damage: 150, attackInterval: 0.7f)
{
    /// <summary>The neighbour bonus in percent (the unit's <see cref="Gears.increasedDamage"/>).</summary>
    public float increasedDamageAdd = 4f;
}

/// <summary>Neighbour bonus: its shots deal more while another Gears unit stands beside it in its row or column.</summary>
public sealed class Gears() : HeroUnit<GearsProperties>(attackInterval: 0.7f, damage: 150, damageAdd: 50)
{
    /// <summary>Neighbours are less than this far apart along their shared row or column.</summary>
    public const float Reach = 1f;

    /// <summary>Extra damage in percent with a neighbour.</summary>
    public float increasedDamage = 4f;
    public float increasedDamageAdd = 4f;
    /// <summary>The clips with a neighbour.</summary>
    public string superIdle = "idle", superAttack = "attack";

    string startAttack = "attack", startIdle = "idle";
    bool hasNeighbour;

    public bool HasNeighbour => hasNeighbour;

    protected override void TakeRecord(GearsProperties record) => increasedDamage = record.increasedDamageAdd;

    public override void Dress(IUnitLook look) => (superIdle, superAttack) = (look.Clip(nameof(superIdle)), look.Clip(nameof(superAttack)));

    protected override void AddMergeIncrements(int pairLevel)
    {
        base.AddMergeIncrements(pairLevel);
        increasedDamage += increasedDamageAdd * pairLevel;
    }

    public override void StartUp()
    {
        base.StartUp();
        startAttack = attack;
        startIdle = idle;
    }

    protected override int ShotDamage() => hasNeighbour ? KindRules.WithBonus(damage, increasedDamage) : damage;

    protected override void OnDropInEnd() => CheckAll();

    protected override void OnMadeByMerge() => CheckAll();

    /// <summary>Every Gears unit on the board looks for its neighbours afresh.</summary>
    void CheckAll()
    {
        if (levelInfo is null) return;
        foreach (var go in levelInfo.allHeroes)
            if (Objects.Alive(go) && go.GetComponent<Gears>() is { } gears)
            {
                gears.hasNeighbour = false;
                gears.CheckNeighbour();
            }
    }

    /// <summary>Sets the bonus when another Gears unit stands beside this one; never clears it.</summary>
    public void CheckNeighbour()
    {
        if (levelInfo is null) return;
        var here = transform.position;
        foreach (var go in levelInfo.allHeroes)
        {
            if (go == gameObject || !Objects.Alive(go) || go.GetComponent<Gears>() is null) continue;
            var there = go.transform.position;
            if (MathF.Abs(here.X - there.X) < Reach && there.Y == here.Y) hasNeighbour = true;
            if (MathF.Abs(here.Y - there.Y) < Reach && there.X == here.X) hasNeighbour = true;
        }
        attack = hasNeighbour ? superAttack : startAttack;
        idle = hasNeighbour ? superIdle : startIdle;
    }
}
