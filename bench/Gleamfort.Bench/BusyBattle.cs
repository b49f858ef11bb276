using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Tools.Bot;
using Gleamfort.Units;

namespace Gleamfort.Bench;

/// <summary>
/// The game's busy battle (<see cref="Screens.BusyBattle"/>) started by the bot with eight kinds in the
/// deck, and a few seconds played so that projectiles and damage numbers are in flight, then drawn
/// once, as the browser has drawn it by then.
/// </summary>
public sealed class BusyBattle
{
    public readonly HeadlessHost Host;
    public readonly GameManager Gm;
    public readonly LevelInfo Waves;

    public BusyBattle(int seed = 1)
    {
        var deck = BotDeck.Of("All", HeroKinds.All.Take(BotDeck.Slots).Select(k => k.Name));
        Host = BattleBot.Start(new BattleRequest(Screens.BusyBattle.Arena, Screens.BusyBattle.Level, deck, seed), out Gm, out Waves);
        Screens.BusyBattle.Crowd(Gm, Waves);
        Host.Step();
        Screens.BusyBattle.Spread(Waves);
        Host.RunSeconds(3);
        DrawList.Build();
    }

    /// <summary>Keeps the battle busy however long it is measured: its reapers kill no enemy outright, so that
    /// the hundred enemies (too strong for any hit) stay, and <see cref="Again"/> walks them back to where they began.</summary>
    public void KeepCrowd()
    {
        foreach (var unit in Waves.allHeroes)
            if (unit.GetComponent<Reaper>() is { } reaper) reaper.instantKillChance = -1;
    }

    /// <summary>The enemies back where they began, none yet at the castle.</summary>
    public void Again() => Screens.BusyBattle.SpreadEnemies(Waves);

    /// <summary>Frames as the browser runs them: each with its draw list packed.</summary>
    public void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            DrawBuffer.BuildFrame();
        }
    }

    /// <summary>
    /// Plays runs of frames, each from <see cref="Again"/>, until <paramref name="quietRuns"/> runs in a row
    /// allocate nothing (the pools, the number texts, the packed list's strings and every enemy's marks made),
    /// or <paramref name="maxRuns"/> were played; the runs it took.
    /// </summary>
    public int WarmUp(int framesPerRun, int quietRuns, int maxRuns)
    {
        var quiet = 0;
        var runs = 0;
        while (quiet < quietRuns && runs < maxRuns)
        {
            Again();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(framesPerRun);
            quiet = GC.GetAllocatedBytesForCurrentThread() == before ? quiet + 1 : 0;
            runs++;
        }
        return runs;
    }
}
