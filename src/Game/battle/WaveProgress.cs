namespace Gleamfort.Battle;

/// <summary>
/// Where the battle's waves stand: the wave in progress, its spawn steps left and the countdown to the
/// next, whether its spawning runs, whether its mini-boss group and its clear are still to come, and
/// whether the battle has ended. Stepped once a frame once the waves run; the wave controller spawns,
/// announces and ends the battle as it reports.
/// </summary>
public sealed class WaveProgress
{
    /// <summary>The wave in progress, from 1; after the last wave's clear it stays at the last.</summary>
    public int current = 1;
    /// <summary>Spawn steps left in the current wave; a step is counted off as it comes due.</summary>
    public int stepsLeft;
    /// <summary>Game seconds to the next spawn step.</summary>
    public float countdown;
    /// <summary>Game seconds between two spawn steps.</summary>
    public float interval = 0.5f;
    /// <summary>The waves run.</summary>
    public bool started;
    /// <summary>The current wave's spawning runs.</summary>
    public bool spawning;
    /// <summary>The current wave's mini-boss group has not started yet.</summary>
    public bool miniBossesToStart = true;
    /// <summary>The current wave's clear has not been handled yet.</summary>
    public bool clearToCome = true;
    /// <summary>The battle has ended, won or lost.</summary>
    public bool over;

    public enum Change { None, SpawnStep, Cleared, LastCleared }

    /// <summary>
    /// One frame of a battle of this many waves: while the wave spawns and the battle lasts, a spawn
    /// step comes due when the countdown runs out; once it no longer spawns, the field empty and its
    /// clear to come, the wave is cleared and the next one is current, or the last was cleared.
    /// </summary>
    public Change Step(float dt, int waves, bool fieldEmpty)
    {
        if (spawning)
        {
            if (over) return Change.None;
            countdown -= dt;
            if (countdown > 0) return Change.None;
            stepsLeft -= 1;
            return Change.SpawnStep;
        }
        if (!fieldEmpty || over || current > waves || !clearToCome) return Change.None;
        current += 1;
        clearToCome = false;
        if (current <= waves) return Change.Cleared;
        current -= 1;
        return Change.LastCleared;
    }

    /// <summary>The current wave's spawning starts, its first step at once.</summary>
    public void Begin(int steps)
    {
        clearToCome = spawning = miniBossesToStart = true;
        countdown = 0;
        stepsLeft = steps;
    }

    /// <summary>After a spawn step or an extra enemy: the spawning is over once no step is left.</summary>
    public void EndSpawningWhenDone()
    {
        if (stepsLeft <= 0) spawning = false;
    }
}
