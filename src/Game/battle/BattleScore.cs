namespace Gleamfort.Battle;

/// <summary>What the battle's hits add up to: the enemies killed by damage, the mini-bosses among them, and all the damage dealt.</summary>
public sealed class BattleScore
{
    public int kills;
    public int miniBossKills;
    /// <summary>Every hit's damage in full, also what went beyond the enemy's last life point.</summary>
    public int damage;

    public void Hit(int dealt) => damage += dealt;

    public void Kill(bool miniBoss)
    {
        kills += 1;
        if (miniBoss) miniBossKills += 1;
    }
}
