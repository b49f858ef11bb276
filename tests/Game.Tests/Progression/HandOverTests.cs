/*
 * Follows a hero from its menu record into a running battle. The first test compares the records
 * with the battle cards and units they point to, before and after an upgrade. The second puts
 * Frozen in the deck, upgrades it, starts a battle and drags its card onto a tile, so the new
 * level must survive the whole way to the spawned unit. Both use the same prepared menu.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

/// <summary>What the menu's records hand the battle: the level table itself, the price and the level of each hero.</summary>
[InvariantCulture]
public class HandOverTests
{
    static MenuScreen Menu() => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        // 5 gold and Frozen's 2 cards are exactly what its step from level 1 to 2 costs.
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 5, ["Critical"] = 200, ["Location"] = 1 });
        Save("Frozen", 1, 2);
    }, frames: 2);

    [Fact]
    public void Each_record_hands_its_own_table_price_and_level_to_its_kind_s_battle_card_and_unit()
    {
        var menu = Menu();
        foreach (var card in menu.Hub.instantiatedCards)
        {
            var record = Record(card);
            var battle = card.heroGameCard!;
            Assert.Equal(record.price, battle.price);
            Assert.Equal(record.currentLevel.ToString(), battle.level);
            var unit = battle.character!.GetComponent<HeroUnit>()!;
            // Read by reflection because the field is declared on the concrete unit class. The
            // cast to LevelRecord[] works since an array of a derived record type converts to an
            // array of its base.
            var table = unit.GetType().GetField("heroProperties")!.GetValue(unit);
            Assert.Equal(record.Table.Select(r => r.damage), ((LevelRecord[])table!).Select(r => r.damage));
        }
        var frozen = Collection(menu, "Frozen");
        Record(frozen).Upgrade();
        // Same demands the very same array, so an equal copy would fail.
        Assert.Same(Record(frozen).Table, frozen.heroGameCard!.character!.GetComponent<Frozen>()!.heroProperties);
        Assert.Equal("2", frozen.heroGameCard.level);
    }

    [Fact]
    public void A_battle_started_after_an_upgrade_deals_the_current_deck_and_fights_at_the_upgraded_level()
    {
        var menu = Menu();
        Collection(menu, "Frozen").Choose();
        Record(Collection(menu, "Frozen")).Upgrade();
        // Table rows count from 0, so [1] is level 2.
        var levelTwo = (FrozenProperties)Record(Collection(menu, "Frozen")).Table[1];
        Assert.Equal((33, 5.5f), (levelTwo.damage, levelTwo.goalSlowdown));
        // Lets the delayed deck save finish before the file is read.
        menu.Host.RunSeconds(0.2);
        Assert.Equal("""{"Deck1":3,"Deck2":4,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));

        menu.Hub.Battle();
        Assert.True(menu.Host.RunUntil(() => Objects.Find<GameManager>() is not null, 60 * 10), "the battle never started");
        menu.Host.RunSeconds(0.5);
        var gm = Objects.Find<GameManager>()!;
        Assert.Equal(["Card Morphaqua", "Card Frozen"], gm.cardsTemplates.Select(t => t.name));
        var slot = gm.cards.First(c => c.gameObject.name == "Card Frozen");
        var dealt = slot.gameObject.GetComponent<Card>()!;
        Assert.Equal(("2", HeroContent.Load(HeroKinds.ByName("Frozen")!).price), (dealt.level, dealt.price));

        var tile = gm.activeTiles[10];
        menu.Host.SteppedDrag(BattleScreen.Screen(slot.position), BattleScreen.Screen(tile.transform.position));
        menu.Host.RunSeconds(1);
        // Single also fails if the drag spawned no living Frozen or more than one.
        var unit = Objects.FindAll<Frozen>().Single(Objects.Alive);
        Assert.Equal((2, levelTwo.damage, levelTwo.goalSlowdown), (unit.CardLevel, unit.damage, unit.goalSlowdown));
    }
}
