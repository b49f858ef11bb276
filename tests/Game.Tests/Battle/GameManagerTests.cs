/*
 * Runs the battle's controller, b.Gm, on a whole BattleScreen and checks the deck it deals from,
 * the drawing of cards, the filling of mana and what is loaded shortly after the start. Saved
 * files and preferences are written in the saved callback, so that the battle finds them when it
 * starts. Fields such as startMana and winBool are set after construction but before the first
 * frame, and Step or RunSeconds then lets the controller act on them.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Battle;

public class GameManagerTests
{
    static void Write(string path, string json) => Game.Files.WriteAllText(path, json);

    public static TheoryData<int, string, string?, string> Decks => new()
    {
        { 1, """{"Deck1":4,"Deck2":0,"Deck3":3,"Deck4":4,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":16}""", "Training", "Frozen Morphaqua Frozen Joker" },
        { 2, """{"Deck1":0,"Deck2":12,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", "TrainingStep", "Sniper" },
        { 1, """{"Deck1":4,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", null, "Morphaqua Frozen Thunder Doomfire Slark" },
        { 4, """{"Deck1":4,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", "Training", "Morphaqua Frozen Thunder Doomfire Slark" },
        { 1, """{"Deck1":0,"Deck2":0,"Deck3":99,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", "Training", "Morphaqua Frozen Thunder Doomfire Slark" },
    };

    /// <summary>
    /// Slots holding 0 are skipped and repeats are kept, so 4, 3, 4 and 16 give "Frozen Morphaqua
    /// Frozen Joker". The default five cards are dealt when no tutorial is marked as done, when the
    /// current deck is 4, or when the file names only the unknown hero 99.
    /// </summary>
    [Theory, MemberData(nameof(Decks))]
    public void The_deck_list_follows_the_current_deck_in_slot_order(int current, string deck, string? tutorialDone, string expected)
    {
        var b = new BattleScreen(saved: () =>
        {
            Write("/CurrentDeck.json", $$"""{"CurrentDeck":{{current}}}""");
            // Only files 1 to 3 are written, so a current deck of 4 has its list stored as Deck3;
            // the expected default deck shows that 4 is not read as 3.
            Write("/Deck" + Math.Clamp(current, 1, 3) + ".json", deck);
            if (tutorialDone is not null) Game.Prefs.SetInt(tutorialDone, tutorialDone == "Training" ? 1 : 2);
        });
        Assert.Equal(expected, string.Join(' ', b.Gm.cardsTemplates.Select(t => t.GetComponent<Card>()!.name)));
        // A deck file naming no hero of this battle deals the default deck instead of nothing.
        Assert.Equal(deck.Contains("99"), b.Log.Any(l => l.Contains("default deck")));
    }

    [Fact]
    public void Hand_and_next_card_draw_independently_from_the_deck_list()
    {
        var b = new BattleScreen(seed: 7);
        b.Host.Step();
        var gm = b.Gm;
        // A second generator with the same seed replays the battle's draws, which works only while
        // both draw in the same order: level variant, hand cards from the first to the last, then
        // the next card. A new draw anywhere before these shifts the expected cards. Each draw is
        // over the whole list, so a card can come up twice.
        var random = new SeededRandom(7);
        random.Range(0, 1); // the level chooser's draw among one variant
        var names = gm.cardsTemplates.Select(t => t.GetComponent<Card>()!.name).ToList();
        for (var i = 0; i < GameScreen.HandSize; i++)
        {
            var expected = gm.cardsTemplates[random.Range(0, names.Count)].GetComponent<Card>()!;
            Assert.Equal(expected.name, b.Card(i).name);
            Assert.Equal(expected.gameObject.name, gm.cards[i].gameObject.name);
            Assert.Equal(expected.preview!.sprite, b.Card(i).preview!.sprite);
            Assert.Equal(expected.price.ToString(), b.Card(i).priceText!.text);
        }
        var next = gm.cardsTemplates[random.Range(0, names.Count)].GetComponent<Card>()!;
        Assert.Equal(next.preview!.sprite, gm.newNext!.GetComponent<Image>()!.sprite);
        Assert.Equal(next.price, gm.newNext.GetComponent<Next>()!.localPrice);

        var single = new BattleScreen(saved: () =>
        {
            Game.Prefs.SetInt("Training", 1);
            Write("/CurrentDeck.json", """{"CurrentDeck":1}""");
            Write("/Deck1.json", """{"Deck1":0,"Deck2":9,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""");
        });
        // With one hero in the deck, each place in the hand and the next card must show the same
        // one.
        single.Host.Step();
        Assert.All(Enumerable.Range(0, GameScreen.HandSize), i => Assert.Equal("Witch", single.Card(i).name));
        Assert.Equal("card_witch", single.Gm.newNext!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void Mana_fills_a_pip_every_mana_time_then_shimmers_at_the_cap()
    {
        var b = new BattleScreen();
        var gm = b.Gm;
        var fullEvents = 0;
        gm.manaFullEvent = () => fullEvents++;
        b.Host.Step();
        Assert.Equal("5", gm.manaText!.text);
        Assert.Equal(5, Enumerable.Range(0, GameScreen.ManaCap).Count(i => Full(gm, i) == 1));

        // The warning for a selected card of price 6 turns back when the sixth pip is in.
        gm.card = gm.cards[0];
        b.Card(0).price = 6;
        gm.manaNotEnought!.gameObject.SetActive(true);
        // Black differs from the warning's own colour, so the later comparison can tell that the
        // outline was turned back.
        gm.manaNotEnought.gameObject.GetComponent<TextOutline>()!.color = Color.black;
        // One mana takes 4 s: still 5 after 3.9 s, 6 after 4.1 s. The colour change is a delayed
        // call, pending at that point and done 0.4 s later.
        b.Host.RunSeconds(3.9);
        Assert.Equal(5, gm.startMana);
        b.Host.RunSeconds(0.2);
        Assert.Equal((6, "6"), (gm.startMana, gm.manaText.text));
        Assert.True(DelayedCalls.IsPending(gm, gm.ManaNotEnought));
        b.Host.RunSeconds(0.4);
        Assert.Equal(gm.manaNotEnought.color, gm.manaNotEnought.gameObject.GetComponent<TextOutline>()!.color);
        gm.card = null;

        // Four more mana at 4 s each take 6 to the cap of 10.
        b.Host.RunSeconds(4 * 4);
        Assert.Equal(10, gm.startMana);
        Assert.Equal(1, fullEvents);
        Assert.True(gm.manaFull);
        Assert.All(gm.cards, c => Assert.True(c.gameObject.GetComponent<Card>()!.enable || c.gameObject.GetComponent<Card>()!.seq is not null));
        var pip = gm.maxMana;
        // At the cap maxMana is the pip the shimmer has reached; it moves on by one in this time
        // and wraps from the last pip to 0.
        b.Host.RunSeconds(0.13);
        Assert.Equal((pip + 1) % GameScreen.ManaCap, gm.maxMana);
        // Longer than one mana time, to show that mana stays at 10 and the event is not raised
        // again.
        b.Host.RunSeconds(5);
        Assert.Equal((10, 1), (gm.startMana, fullEvents));
    }

    /// <summary>
    /// The fill is the image on the pip's first child, not on the pip itself.
    /// </summary>
    static float Full(GameManager gm, int pip) => gm.progress[pip].transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount;

    [Fact]
    public void Mana_at_the_cap_from_the_start_raises_the_event_at_once_unless_the_battle_is_over()
    {
        var b = new BattleScreen();
        var fullEvents = 0;
        b.Gm.manaFullEvent = () => fullEvents++;
        b.Gm.startMana = GameScreen.ManaCap;
        b.Host.Step(2);
        Assert.Equal(1, fullEvents);

        var over = new BattleScreen();
        over.Gm.manaFullEvent = () => fullEvents++;
        over.Gm.startMana = GameScreen.ManaCap;
        over.Gm.winBool = true;
        over.Host.Step(2);
        // The counter is shared with the first battle, so a 1 here means that the finished battle
        // raised nothing, although manaFull is still set.
        Assert.Equal(1, fullEvents);
        Assert.True(over.Gm.manaFull);
    }

    [Fact]
    public void A_card_dearer_than_the_mana_greys_until_the_mana_will_pay_for_it()
    {
        var b = new BattleScreen();
        b.Gm.startMana = 1;
        b.Host.Step();
        var card = b.Card(0);
        var grey = card.preview!.gameObject.GetComponent<GreyOutEffect>()!;
        Assert.True(card.Fill360!.gameObject.activeSelf);
        Assert.True(grey.enabled);
        // The cover shows the share of the price still missing. With 1 mana, a card of price 4 is
        // covered by 0.75 and needs 3 more mana, which is 12 s: covered at 11.9 s, clear at 12.1
        // s.
        Assert.Equal(1f - 1f / card.price, card.Fill360.fillAmount, 3);
        b.Host.RunSeconds((card.price - 1) * 4 - 0.1);
        Assert.True(card.Fill360.gameObject.activeSelf);
        b.Host.RunSeconds(0.2);
        Assert.False(card.Fill360.gameObject.activeSelf);
        Assert.False(grey.enabled);

        var rich = new BattleScreen();
        rich.Host.Step();
        Assert.False(rich.Card(0).Fill360!.gameObject.activeSelf);
    }

    [Fact]
    public void Critical_damage_and_the_arena_labels_come_200_ms_after_the_start()
    {
        var b = new BattleScreen(saved: () =>
        {
            EncodedSaveFile.Write("/Data.json", new JsonObject { ["Star"] = 0, ["Critical"] = 236 });
            var location = new GameObject("GoesToGame").AddComponent<GoesToGame>();
            location.currentLocation = 3;
            location.locationName = "Old Cemetery";
            // The object has to outlive the change of screen, since the arena's name and number
            // are read from it inside the battle.
            Objects.KeepAcrossScreens(location.gameObject);
        });
        var gm = b.Gm;
        // The checks at 0.15 s and 0.25 s lie on either side of the 200 ms. Until then
        // criticalDamage keeps its starting 200 and no tiles are listed.
        b.Host.RunSeconds(0.15);
        Assert.Equal(200f, gm.criticalDamage);
        Assert.Empty(gm.activeTiles);
        b.Host.RunSeconds(0.1);
        Assert.Equal(236f, gm.criticalDamage);
        Assert.Equal(("Old Cemetery", "Arena 3"), (gm.locationName!.text, gm.locationCount!.text));
        Assert.Equal(Objects.FindAllWithTag(LevelTags.Tile).Count, gm.activeTiles.Length);
        Assert.NotEmpty(gm.activeTiles);
    }

    [Fact]
    public void Leaving_the_screen_before_200_ms_leaves_the_gone_controller_alone()
    {
        var b = new BattleScreen(saved: () => EncodedSaveFile.Write("/Data.json", new JsonObject { ["Critical"] = 236 }));
        var gm = b.Gm;
        b.Host.Step();
        b.Host.World.Screens.Load("Menu");
        // This runs past the 200 ms with the controller gone. The save holds 236, so a
        // criticalDamage still at 200 shows that the delayed load did not touch it.
        b.Host.RunSeconds(0.5);
        Assert.False(Objects.Alive(gm));
        Assert.Equal(200f, gm.criticalDamage);
        Assert.Empty(gm.activeTiles);
    }
}
