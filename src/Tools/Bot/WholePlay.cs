using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// One whole play from a new save: the tutorial done, then battle after battle in the arena and level the
/// road gives, the <see cref="MenuPlayer"/> making the menu's choices after each, until the road's last
/// milestone is reached or the battles run out. It counts the battles each arena took to open and the
/// tries and wins of every arena level; a level lost many times in a row is where the pacing stalls.
/// </summary>
public static class WholePlay
{
    public const int MostBattles = 800;
    /// <summary>Losses in a row on one level that count as a stall.</summary>
    public const int StallRun = 8;

    /// <summary>An arena opened: after how many battles (and wins), with which deck at which levels and the gold held.</summary>
    public sealed record Opening(int Location, Tiles.Arena Arena, int Battles, int Wins, string Deck, int Gold);

    /// <summary>The tries of one arena level: battles, wins and the longest run of losses.</summary>
    public sealed record Tries(Tiles.Arena Arena, int Level, int Battles, int Wins, int LongestLosses)
    {
        public bool Stalls => LongestLosses >= StallRun;
    }

    /// <summary>
    /// A play: its seed, battles and wins, the battle that reached the road's end (null when none did),
    /// the openings, the tries of each level, what the menu refused and the totals that differ from the
    /// rewards paid.
    /// </summary>
    public sealed record Result(int Seed, int Battles, int Wins, int? RoadEnd, IReadOnlyList<Opening> Openings,
        IReadOnlyList<Tries> Levels, IReadOnlyList<string> Faults, IReadOnlyList<string> Differences);

    public static Result Play(int seed = 1, int mostBattles = MostBattles, TextWriter? progress = null)
    {
        var host = new HeadlessHost(seed, Platform.InMemory(new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity }));
        GameScreens.Register(host.World);
        Preferences.Training.Write(Game.Prefs, 1);
        host.Load(ScreenNames.Menu);
        host.RunSeconds(1);
        var start = PlayTotals.Saved();
        var player = new MenuPlayer(host, new PlayLedger());
        player.Choose();
        var openings = new List<Opening> { Opened(player, 1, 0, 0) };
        var tries = new Dictionary<(Tiles.Arena, int), (int Battles, int Wins, int Run, int Longest)>();
        var (battles, wins) = (0, 0);
        var roadEnd = StarRoad.Milestones[^1].count;
        while (battles < mostBattles && player.Hub.maxStar < roadEnd)
        {
            var location = player.Hub.currentLocation;
            var arena = StarRoad.Opening(location)?.arena ?? Tiles.Arena.BloomingMeadows;
            var level = StarRules.ArenaLevel(StarRoad.Milestones, location, player.Hub.star);
            if (player.Battle() is not { } fight) break;
            battles++;
            if (fight.Won) wins++;
            var t = tries.GetValueOrDefault((arena, level));
            var run = fight.Won ? 0 : t.Run + 1;
            tries[(arena, level)] = (t.Battles + 1, t.Wins + (fight.Won ? 1 : 0), run, Math.Max(t.Longest, run));
            progress?.WriteLine($"play {battles}: {arena} {level} {fight.Outcome}, castle {fight.CastleLife:0.#}, stars {player.Hub.star}");
            player.Choose();
            for (var opened = location + 1; opened <= player.Hub.currentLocation; opened++) openings.Add(Opened(player, opened, battles, wins));
        }
        var levels = tries.OrderBy(p => p.Key.Item1).ThenBy(p => p.Key.Item2)
            .Select(p => new Tries(p.Key.Item1, p.Key.Item2, p.Value.Battles, p.Value.Wins, p.Value.Longest)).ToList();
        var differences = player.Ledger.Expected(start).Differences(PlayTotals.Saved());
        return new Result(seed, battles, wins, player.Hub.maxStar >= roadEnd ? battles : null, openings, levels, player.Faults, differences);
    }

    static Opening Opened(MenuPlayer player, int location, int battles, int wins)
    {
        var heroes = PlayTotals.Saved().Heroes;
        var deck = DeckFiles.ReadDeck(DeckFiles.ReadCurrent(), HeroKinds.StarterIndex, i => HeroKinds.ByIndex(i) is not null).Where(i => i > 0).Select(i => HeroKinds.ByIndex(i)?.Name ?? "hero " + i)
            .Select(name => heroes.TryGetValue(name, out var hero) ? $"{name} {hero.Level}" : name);
        return new Opening(location, StarRoad.Opening(location)?.arena ?? Tiles.Arena.BloomingMeadows, battles, wins, string.Join(", ", deck), player.Hub.coin);
    }
}
