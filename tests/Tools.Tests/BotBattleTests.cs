/*
 * Plays battles without a player through BattleBot and checks how they end. Most tests build a
 * BattleRequest from an arena, a level and a deck, then read the result that Play returns. Strong
 * and empty hands bracket the difficulty, so a balance change that makes a level impossible to
 * win, or to lose, fails here. One test calls Start in place of Play, to look at the battle's
 * objects as they are set up.
 */
using Gleamfort.Battle;
using Gleamfort.Tools.Bot;
using Gleamfort.Units;

namespace Gleamfort.Tools.Tests;

public class BotBattleTests
{
    static readonly BotDeck Starter = BotDeck.ReportDecks[0];

    [Theory]
    [InlineData(Tiles.Arena.BloomingMeadows)]
    [InlineData(Tiles.Arena.IceValley)]
    [InlineData(Tiles.Arena.OldCemetery)]
    [InlineData(Tiles.Arena.SultryDesert)]
    public void The_starter_deck_at_its_starting_levels_wins_an_arenas_first_level_merging_on_the_way(Tiles.Arena arena)
    {
        var result = BattleBot.Play(new BattleRequest(arena, 1, Starter));
        Assert.True(result.Won, result.ToString());
        Assert.Equal(result.Waves, result.WavesReached);
        Assert.True(result.CastleLife > 0 && result.Placed > 0 && result.Merged > 0, result.ToString());
    }

    /// <summary>
    /// Pairs each arena of the enum with levels 1 to 7, so an arena added to the enum is tried
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> EveryLevel =>
        Enum.GetValues<Tiles.Arena>().SelectMany(a => Enumerable.Range(1, 7).Select(l => new object[] { a, l }));

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_won_by_the_strongest_heroes_and_lost_by_an_empty_hand(Tiles.Arena arena, int level)
    {
        // The hero kinds stay those of the starter deck; only their level is raised.
        var strongest = BotDeck.Of("Starter, level 15", Starter.Heroes.Select(h => h.Name), heroLevel: 15);
        var won = BattleBot.Play(new BattleRequest(arena, level, strongest));
        Assert.True(won.Won, won.ToString());
        var lost = BattleBot.Play(new BattleRequest(arena, level, BotDeck.Empty));
        Assert.Equal(BattleOutcome.Lost, lost.Outcome);
    }

    [Theory]
    [InlineData(Tiles.Arena.BloomingMeadows)]
    [InlineData(Tiles.Arena.IceValley)]
    [InlineData(Tiles.Arena.OldCemetery)]
    [InlineData(Tiles.Arena.SultryDesert)]
    public void An_empty_hand_loses_with_the_castle_fallen(Tiles.Arena arena)
    {
        var result = BattleBot.Play(new BattleRequest(arena, 1, BotDeck.Empty));
        Assert.Equal(BattleOutcome.Lost, result.Outcome);
        // The comparison is exact: a castle life left below zero fails too.
        Assert.Equal(0f, result.CastleLife);
        Assert.InRange(result.WavesReached, 1, result.Waves);
        Assert.Equal(0, result.Placed);
    }

    [Fact]
    public void The_battle_deals_the_given_deck_and_reads_the_given_hero_levels_and_level()
    {
        var deck = BotDeck.Of("Two", ["Sniper", "Witch"], heroLevel: 12);
        BattleBot.Start(new BattleRequest(Tiles.Arena.OldCemetery, 4, deck), out var gm, out var waves);
        Assert.Equal(["Sniper", "Witch"], gm.cardsTemplates.Select(t => t.GetComponent<Card>()!.name));
        // The levels are read back through HeroFiles and not from the request, which shows that
        // Start put them where a lookup by hero kind finds them.
        Assert.All(deck.Heroes, k => Assert.Equal(12, HeroFiles.HeroLevel(k, 0)));
        Assert.StartsWith("Level OldCemetery 4 ", waves.transform.parent!.gameObject.name);
        Assert.True(waves.startGame && waves.can);
    }

    [Fact]
    public void A_battle_played_twice_with_one_seed_ends_the_same()
    {
        var request = new BattleRequest(Tiles.Arena.IceValley, 2, Starter, Seed: 5);
        var (a, b) = (BattleBot.Play(request), BattleBot.Play(request));
        // The frame count is compared as well, so two runs that reach the same outcome at a
        // different pace still fail.
        Assert.Equal((a.Outcome, a.CastleLife, a.WavesReached, a.Frames, a.Placed, a.Merged),
            (b.Outcome, b.CastleLife, b.WavesReached, b.Frames, b.Placed, b.Merged));
    }
}
