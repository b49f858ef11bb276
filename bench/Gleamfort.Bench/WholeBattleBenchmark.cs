using BenchmarkDotNet.Attributes;
using Gleamfort.Battle;
using Gleamfort.Tools.Bot;

namespace Gleamfort.Bench;

/// <summary>A whole headless battle played by the bot, as fast as the machine allows.</summary>
[MemoryDiagnoser]
public class WholeBattleBenchmark
{
    [Params(1, 4, 7)]
    public int Level;

    BattleRequest request = null!;

    [GlobalSetup]
    public void Setup()
    {
        request = new BattleRequest(Tiles.Arena.BloomingMeadows, Level, BotDeck.ReportDecks[0]);
        // The game time this battle takes, printed for the ratio of run time to game time.
        Console.WriteLine("// " + BattleBot.Play(request));
    }

    [Benchmark(Description = "whole battle")]
    public BattleResult Battle() => BattleBot.Play(request);
}
