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
}
