using Gleamfort.Engine;

namespace Gleamfort.Battle;

// Giving up, and the counters the end of a battle hands to the rewards.
public sealed partial class LevelInfo
{
    /// <summary>The player gave up: nothing spawns or is summoned any more, and neither a win nor a loss follows.</summary>
    bool gaveUp;

    public bool GaveUp => gaveUp;

    /// <summary>Stops the fight: the projectiles go at once, the enemies stand, the units stop firing. A battle
    /// already won or lost is not given up; false then.</summary>
    public bool GiveIn()
    {
        if (end) return false;
        gaveUp = true;
        foreach (var bullet in Objects.FindAll<Bullet>()) Objects.DestroyNow(bullet.gameObject);
        StopFight();
        return true;
    }

    BattleTally Tally()
    {
        var rankFive = 0;
        foreach (var hero in Objects.FindAll<IBoardUnit>())
            if (hero.currentHeroLevel == 5) rankFive++;
        return new BattleTally(progress.current, Waves, life, training, score.kills, score.miniBossKills, score.damage, rankFive);
    }
}
