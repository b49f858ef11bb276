using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Tools.Bot;
using Gleamfort.Units;

namespace Gleamfort.Tools.Tests;

public class BotBattleTests
{
    static readonly BotDeck Starter = BotDeck.ReportDecks[0];

    [Fact]
    public void The_battle_deals_the_given_deck_and_reads_the_given_hero_levels_and_level()
    {
        var deck = BotDeck.Of("Two", ["Sniper", "Witch"], heroLevel: 12);
        BattleBot.Start(new BattleRequest(Tiles.Arena.OldCemetery, 4, deck), out var gm, out var waves);
        Assert.Equal(["Sniper", "Witch"], gm.cardsTemplates.Select(t => t.GetComponent<Card>()!.name));
        Assert.All(deck.Heroes, k => Assert.Equal(12, HeroFiles.HeroLevel(k, 0)));
        Assert.StartsWith("Level OldCemetery 4 ", waves.transform.parent!.gameObject.name);
        Assert.True(waves.startGame && waves.can);
    }

    [Fact]
    public void A_battle_played_twice_with_one_seed_ends_the_same()
    {
        var request = new BattleRequest(Tiles.Arena.IceValley, 2, Starter, Seed: 5);
        var (a, b) = (BattleBot.Play(request), BattleBot.Play(request));
        Assert.Equal((a.Outcome, a.CastleLife, a.WavesReached, a.Frames, a.Placed, a.Merged),
            (b.Outcome, b.CastleLife, b.WavesReached, b.Frames, b.Placed, b.Merged));
    }
}
