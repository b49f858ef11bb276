using Gleamfort.Engine;

namespace Gleamfort.Battle;

// What an enemy that reaches the castle takes from it, by enemy class; the wave controller keeps it.
public sealed partial class GameManager
{
    /// <summary>Castle damage of a regular enemy (and of a boss's minion), a mini-boss and a boss.</summary>
    public int mobCastleDam, miniBossCastleDam, bossCastleDam;

    /// <summary>Hands the castle damages to the screen's wave controller (the chosen layout's, not the
    /// placeholder the chooser has just removed).</summary>
    void HandCastleDamages()
    {
        levelInfo = Objects.FindAll<LevelInfo>().Find(l => !Leaving(l.gameObject));
        if (levelInfo is null) return;
        levelInfo.mobCastleDam = mobCastleDam;
        levelInfo.miniBossCastleDam = miniBossCastleDam;
        levelInfo.bossCastleDam = bossCastleDam;
    }

    static bool Leaving(GameObject go)
    {
        for (GameObject? g = go; g is not null; g = g.parent)
            if (g.IsPendingDestroy) return true;
        return false;
    }
}
