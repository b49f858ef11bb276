using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// Hits, kills, the castle and the end of the battle.
public sealed partial class LevelInfo
{
    /// <summary>A normal hit: its damage number at the enemy plus the offset, and at life 0 the kill.</summary>
    public void DestroyEvenever(int damage, int currentLife, GameObject enemy, float indentX, float indentY) =>
        Account(canvasFoldOut, damage, currentLife, enemy, new Vector3(indentX, indentY, 0));

    /// <summary>A critical hit: its number rises from a random height.</summary>
    public void DestroyEveneverCritical(int damage, int currentLife, GameObject enemy) =>
        Account(canvasFoldOutCritical, damage, currentLife, enemy, new Vector3(0, Game.Random.Range(0.4f, 0.55f), 0));

    void Account(GameObject? number, int damage, int currentLife, GameObject enemy, Vector3 indent)
    {
        var at = enemy.transform.position;
        if (number is not null) FloatNumber(number, damage, at + indent);
        // An enemy killed earlier in this frame is hit again by a late projectile: it dies once.
        if (currentLife <= 0 && !enemy.IsPendingDestroy)
        {
            Unlist(enemy);
            if (mobExplosion is not null) Objects.CopyPooled(mobExplosion, at, mobsParent?.transform);
            score.Kill(enemy.GetComponent<Mob>() is { miniBoss: true });
            Objects.Destroy(enemy);
        }
        score.Hit(damage);
    }

    /// <summary>Numbers that follow one another rise side by side in three lanes, so that the hits on an
    /// enemy read one by one rather than run into one long number.</summary>
    static readonly float[] NumberLanes = [0f, -0.22f, 0.22f];
    int numberLane;

    void FloatNumber(GameObject template, int damage, Vector3 at)
    {
        at.X += NumberLanes[numberLane];
        numberLane = (numberLane + 1) % NumberLanes.Length;
        var copy = Objects.CopyPooled(template, at, canvasParent?.transform);
        if (copy.childCount > 0 && copy.GetChild(0).GetComponent<Text>() is { } label)
            label.text = NumberText.Integer(damage);
        if (copy.GetComponent<Canvas>() is { } canvas) canvas.worldCamera = main;
    }

    /// <summary>Removes an enemy without any accounting (at the castle, an instant kill).</summary>
    public void ImmediatelyDestroy(GameObject enemy)
    {
        Unlist(enemy);
        Objects.Destroy(enemy);
    }

    void Unlist(GameObject enemy)
    {
        var i = allMobs.IndexOf(enemy);
        if (i < 0) return;
        allMobs.RemoveAt(i);
        listed.RemoveAt(i);
    }

    /// <summary>The castle takes damage; at 0 life the battle is lost.</summary>
    public void CastleDestroy(int castleDamage)
    {
        if (castle.Hit(castleDamage)) gameManager?.CastleHit(life);
        // A fallen castle shows an empty bar, whatever the sums of fifths of a point leave over.
        if (lifeFill is not null) lifeFill.fillAmount = castle.Fallen ? 0 : lifeFill.fillAmount - lifeFillAmount * castleDamage;
        if (castle.Fallen && !end) Lose();
    }

    /// <summary>The enemies stand still and the units stop aiming and firing.</summary>
    void StopFight()
    {
        foreach (var mob in listed) mob.enabled = false;
        foreach (var unit in allHeroes)
            if (Objects.Alive(unit)) unit.GetComponent<IBoardUnit>()?.DisableScript();
    }
}
