using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// Hits, kills, the castle and the end of the battle.
public sealed partial class LevelInfo
{
    /// <summary>A normal hit: its damage number over the enemy, and at life 0 the kill. The number stands in the
    /// enemy's tag over its head, laid out with the board's other texts, rather than at the offset.</summary>
    public void DestroyEvenever(int damage, int currentLife, GameObject enemy, float indentX, float indentY) =>
        Account(canvasFoldOut, false, damage, currentLife, enemy);

    /// <summary>A critical hit: its number over the enemy's normal one. The height a critical number rises from is drawn
    /// in the battle's stream of random numbers as the rules give it (a seeded battle plays the same), though the enemy's
    /// tag places the number.</summary>
    public void DestroyEveneverCritical(int damage, int currentLife, GameObject enemy)
    {
        Game.Random.Range(0.4f, 0.55f);
        Account(canvasFoldOutCritical, true, damage, currentLife, enemy);
    }

    void Account(GameObject? number, bool critical, int damage, int currentLife, GameObject enemy)
    {
        var at = enemy.transform.position;
        if (number is not null) BoardTexts.Show(number, critical, damage, enemy, canvasParent?.transform, main);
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
