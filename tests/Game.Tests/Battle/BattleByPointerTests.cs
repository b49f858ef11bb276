/*
 * Plays battles through taps, drags and button presses, then checks the units, mana, waves and
 * panels that result. Each battle test first calls Open, or OpenWithTwoEqualUnits which calls it,
 * to fill the battle field. Time moves when the host is run, so a test runs it after a drop before
 * looking at where things stand. Callbacks passed as held act while the pointer is still down,
 * which lets a test end the battle or read the drop marker in the middle of a drag. The tutorial
 * test instead repeats whatever the training screen's hints point at.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

/// <summary>The real battle screen played with the pointer alone, as a player plays it.</summary>
public class BattleByPointerTests
{
    /// <summary>
    /// Null until Open runs. xUnit makes a new instance of the class for each test case, so no
    /// battle is carried from one case to the next.
    /// </summary>
    BattleScreen battle = null!;

    /// <summary>The battle screen; with a one-hero deck every card dealt is that hero's.</summary>
    void Open(string? deckOf = null)
    {
        // Without deckOf no setup is passed. With it, training is put at step 2 and deck 1 is
        // chosen with that hero's index in its one slot, so two cards in the hand are sure to
        // match.
        battle = new BattleScreen(seed: 7, deckOf is null ? null : () =>
        {
            Game.Prefs.SetInt("TrainingStep", 2);
            Game.Files.WriteAllText("/CurrentDeck.json", """{"CurrentDeck":1}""");
            Game.Files.WriteAllText("/Deck1.json", $$"""{"Slot1":{{HeroKinds.ByName(deckOf)!.Index}}}""");
        });
        battle.Host.RunSeconds(0.5);
        Assert.NotEmpty(battle.Gm.activeTiles);
    }

    /// <summary>The battle screen with two units of one hero at level 1, on the tiles returned.</summary>
    (GameObject A, GameObject B) OpenWithTwoEqualUnits()
    {
        // A one-hero deck makes slots 0 and 1 the same hero. The second between the drags lets the
        // first unit land before the next card is picked up, and the last one lets the second unit
        // land.
        Open(deckOf: "Frozen");
        var (a, b) = (battle.Tile(10), battle.Tile(12));
        battle.Drag(battle.Slot(0), BattleScreen.Screen(a.transform.position));
        battle.Host.RunSeconds(1);
        battle.Drag(battle.Slot(1), BattleScreen.Screen(b.transform.position));
        battle.Host.RunSeconds(1);
        return (a, b);
    }

    /// <summary>
    /// The limit is on the squared distance: 1e-10 squared means within 0.00001 of a world unit, so
    /// a unit still on its way down to the tile does not pass.
    /// </summary>
    static bool Standing(HeroUnit unit, GameObject tile) =>
        Vector3.DistanceSquared(unit.transform.position, tile.transform.position) < 1e-10f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_dragged_or_tapped_onto_a_free_tile_drops_in_a_unit_that_fires_at_the_first_wave(bool tap)
    {
        Open();
        var tile = battle.Tile(10);
        // Price and mana are read before the card is played, because playing it lowers startMana
        // and the check below needs the difference.
        var price = battle.Gm.cards[0].gameObject.GetComponent<Card>()!.price;
        var mana = battle.Gm.startMana;
        if (tap)
        {
            battle.Tap(battle.Slot(0));
            // The tapped card stands raised in its selection frame until it is played.
            Assert.True(battle.Gm.cards[0].gameObject.GetComponent<Image>()!.enabled);
            battle.Tap(tile.transform.position);
            Assert.False(battle.Gm.cards[0].gameObject.GetComponent<Image>()!.enabled);
        }
        else battle.Drag(battle.Slot(0), BattleScreen.Screen(tile.transform.position));
        battle.Host.RunSeconds(1);

        var unit = Assert.Single(battle.Units);
        Assert.True(Standing(unit, tile), "the unit stands on its tile after the drop-in");
        Assert.False(tile.GetComponent<BoxCollider2D>()!.enabled, "a tile under a unit takes no taps");
        Assert.False(unit.stopAll);
        Assert.Equal(mana - price, battle.Gm.startMana);
        Assert.Null(battle.Gm.card);

        battle.Press("StartButton");
        // Any damage above zero ends the wait early; running out of the limit with totalDamage
        // still 0 fails the test.
        Assert.True(battle.Host.RunUntil(() => battle.Waves.totalDamage > 0, 60 * 60), "the unit never hit an enemy");
        Assert.Contains(Objects.FindAll<FoldOutText>(), n => Objects.Alive(n) && n.gameObject.GetComponent<Text>()!.text != "");

        // The unit has turned to aim: its figure is drawn upright, its aim turned, its badge beside it.
        Assert.NotEqual(0f, unit.transform.eulerZ);
        // Entries are matched by the component that drew them. Single also fails if the figure or
        // the aim is drawn twice or not at all.
        var drawn = DrawList.Build().Entries.ToArray();
        Assert.Equal(0f, drawn.Single(e => e.source == unit.gameObject.GetComponent<MeshRenderer>()).rotation);
        var aim = unit.gameObject.children.Single(c => c.name == "Aim").GetComponent<SpriteRenderer>();
        Assert.Equal(unit.transform.eulerZ, drawn.Single(e => e.source == aim).rotation, 2);
        // The offset is measured in world axes. A badge that swung round with its unit would leave
        // this corner: after a quarter turn (0.28, -0.28) would become (0.28, 0.28).
        var badge = unit.level!.transform.position - unit.transform.position;
        Assert.Equal(0.28f, badge.X, 4);
        Assert.Equal(-0.28f, badge.Y, 4);
    }

    [Fact]
    public void A_unit_dragged_onto_an_equal_one_merges_into_the_next_level()
    {
        var (a, b) = OpenWithTwoEqualUnits();
        Assert.Equal(2, battle.Units.Count);

        // The drag runs from a to b, so the level 2 unit has to stand on b, the tile where the
        // pointer was let go.
        battle.Drag(BattleScreen.Screen(a.transform.position), BattleScreen.Screen(b.transform.position));
        battle.Host.RunSeconds(1);
        var merged = Assert.Single(battle.Units);
        Assert.Equal((2, "Frozen"), (merged.currentHeroLevel, merged.Kind.Name));
        Assert.True(Standing(merged, b));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_let_go_after_the_battle_ended_under_the_finger_places_nothing_and_keeps_its_mana(bool won)
    {
        Open();
        // A unit is placed before the waves start so that there is something on the board which
        // could wrongly fight on after the end.
        battle.Drag(battle.Slot(0), BattleScreen.Screen(battle.Tile(10).transform.position));
        battle.Press("StartButton");
        battle.Host.RunSeconds(3);
        var (units, mana, damage) = (battle.Units.Count, 0, 0);
        // Mana and damage are noted right after the battle is ended and before the card is let go,
        // so whatever the release or the following seconds change shows up against them.
        battle.Drag(battle.Slot(1), BattleScreen.Screen(battle.Tile(12).transform.position), held: () =>
        {
            if (won) battle.Waves.Win();
            else battle.Waves.CastleDestroy(100);
            (mana, damage) = (battle.Gm.startMana, battle.Waves.totalDamage);
        });
        // A lower bound is enough: mana gained meanwhile passes, while paying for the card would
        // bring it below the noted amount.
        Assert.True(battle.Gm.startMana >= mana, "the card's mana was spent");
        Assert.Null(battle.Gm.card);
        battle.Host.RunSeconds(3);
        Assert.Equal(units, battle.Units.Count);
        // Nothing fights on behind the result screen.
        Assert.Equal(damage, battle.Waves.totalDamage);
    }

    [Fact]
    public void A_unit_held_as_the_battle_ends_goes_back_to_its_tile_unmerged_and_the_board_takes_its_colours_again()
    {
        var (a, b) = OpenWithTwoEqualUnits();
        battle.Press("StartButton");
        battle.Host.RunSeconds(2);
        // The same drag merges the two units when the battle goes on, so two units left at level 1
        // show that the win called it off.
        battle.Drag(BattleScreen.Screen(a.transform.position), BattleScreen.Screen(b.transform.position), held: () => battle.Waves.Win());
        battle.Host.RunSeconds(1);
        var units = battle.Units;
        Assert.Equal([1, 1], units.Select(u => u.currentHeroLevel));
        // Relies on battle.Units listing the units in the order they were placed: first the one on
        // a, then the one on b.
        Assert.True(Standing(units[0], a) && Standing(units[1], b), "a unit stands off its tile");
        Assert.All(units, u => Assert.NotSame(battle.Gm.grayScale, u.level!.sharedMaterial));
    }

    [Fact]
    public void Pause_continue_speed_and_give_up_by_their_buttons()
    {
        Open();
        battle.Press("StartButton");
        battle.Press("PauseButton");
        Assert.Equal(0f, Clock.timeScale);
        battle.Press("ContinueButton");
        Assert.Equal(1f, Clock.timeScale);
        battle.Press("SpeedButton");
        Assert.Equal(3f, Clock.timeScale);
        battle.Press("SpeedButton");
        Assert.Equal(1f, Clock.timeScale);

        // Giving up starts from speed 3 and an open pause panel, so both have to be cleared away
        // by what follows.
        battle.Press("SpeedButton");
        battle.Press("PauseButton");
        battle.Press("GiveUpButton");
        Assert.True(battle.Waves.GaveUp);
        Assert.Null(Objects.FindByName("PausePanel"));

        // The lose screen, without the results a give-up does not fill; nothing behind it takes a tap.
        Assert.NotNull(Objects.FindByName("LosePanel"));
        Assert.NotNull(Objects.FindByName("GaveUpText"));
        Assert.Null(Objects.FindByName("Results"));
        // Both buttons are pressed again behind the lose screen: no pause panel may open and the
        // time scale must stay 0.
        battle.Press("PauseButton");
        battle.Press("SpeedButton");
        Assert.Null(Objects.FindByName("PausePanel"));
        Assert.Equal(0f, Clock.timeScale);
        battle.Press("MenuButton");
        Assert.True(battle.Host.RunUntil(() => battle.MenuLoaded, 60 * 10), "the menu never came");
        // Time stood at 0 on the lose screen and ran at 3 before that; the menu has to start at
        // normal speed.
        Assert.Equal(1f, Clock.timeScale);
    }

    [Fact]
    public void The_speed_button_shows_the_speed_it_runs_the_battle_at()
    {
        Open();
        var speed = Objects.FindByName("SpeedButton")!;
        // Label and sprite are read afresh at each call and joined, so one comparison catches a
        // button whose text and picture disagree.
        string Shown() => speed.GetComponentInChildren<Text>()!.text + " " + speed.GetComponent<Image>()!.sprite;
        battle.Host.Step();
        Assert.Equal("×1 button_round", Shown());
        battle.Press("SpeedButton");
        Assert.Equal("×3 button_round_on", Shown());
        battle.Press("SpeedButton");
        Assert.Equal("×1 button_round", Shown());
    }

    [Fact]
    public void A_dragged_card_frames_its_tile_green_where_it_would_be_placed_and_red_where_it_would_not_and_crosses_the_road()
    {
        Open();
        var (free, taken) = (battle.Tile(10), battle.Tile(12));
        // Puts a unit on tile 12, which makes it the taken tile, and leaves the marker switched
        // off once the drag is over.
        battle.Drag(battle.Slot(0), BattleScreen.Screen(taken.transform.position));
        battle.Host.RunSeconds(1);
        var marker = Objects.FindByName("DropMarker")!.GetComponent<Image>()!;
        Assert.False(marker.enabled);

        // Returns the marker's colour over a tile. It has to be read while the card is held, since
        // the marker goes off on release. The drag is a real one: over a free tile it also places
        // the unit.
        Color Over(GameObject tile)
        {
            var shown = Color.clear;
            battle.Drag(battle.Slot(1), BattleScreen.Screen(tile.transform.position), held: () =>
            {
                Assert.True(marker.enabled, "no frame on the tile under the card");
                Assert.Equal(tile.transform.position.X, marker.transform.position.X, 3);
                shown = marker.color;
            });
            return shown;
        }
        var verdict = Objects.FindByName("DropMarker")!.GetComponent<DropMarker>()!;
        Assert.Equal(verdict.refused, Over(taken));
        Assert.False(marker.enabled);
        battle.Host.RunSeconds(1);
        Assert.Equal(verdict.placed, Over(free));
        Assert.False(verdict.blocked!.enabled, "a tile is framed without the road's cross");

        // Over the road: the red frame with its cross, and the card let go there comes back to the hand.
        var road = battle.Gm.roadCells[battle.Gm.roadCells.Length / 2];
        // Counted after the drag onto the free tile has added its unit, so the two road drags
        // below must leave this number as it is.
        var units = battle.Units.Count;
        battle.Host.RunSeconds(1);
        Assert.Equal(verdict.refused, Over(road));
        // Slot 1 is dragged to the road a second time, which works only if the card came back to
        // the hand after the first.
        battle.Drag(battle.Slot(1), BattleScreen.Screen(road.transform.position), held: () => Assert.True(verdict.blocked.enabled, "no cross over the road"));
        battle.Host.RunSeconds(1);
        Assert.True((marker.enabled, verdict.blocked.enabled, battle.Units.Count) == (false, false, units));
    }
}

/// <summary>
/// Follows the training screen's own hints, so a hint that leads nowhere leaves TrainingStep at 1
/// and fails the test.
/// </summary>
public class TutorialByPointerTests
{
    static Vector2 Screen(GameObject at) => BattleScreen.Screen(at.transform.position);

    [Fact]
    public void The_first_tutorial_battle_is_finished_by_following_the_hint_pointer()
    {
        var tutorial = new BattleScreen(seed: 3, () => Game.Prefs.SetInt("TrainingStep", 1), TrainingScreen.Name);
        var host = tutorial.Host;
        var d = Objects.Find<TrainingManager>()!;
        var drags = 0;
        // At most 600 rounds of half a second, 300 seconds in all, so a stuck tutorial ends in the
        // assert below instead of looping for ever.
        for (var t = 0; t < 600 && Game.Prefs.GetInt("TrainingStep") == 1; t++)
        {
            host.RunSeconds(0.5);
            // One action a round, in this order: the end button, then the mana talk's button, and
            // a drag only when neither is showing and the pointer has both its ends.
            if (d.firstStepEndButton!.activeInHierarchy) host.Tap(Screen(d.firstStepEndButton).X, Screen(d.firstStepEndButton).Y);
            else if (d.talkMana!.activeInHierarchy && d.talkMana.GetComponentInChildren<Button>() is { } gotIt)
                host.Tap(Screen(gotIt.gameObject).X, Screen(gotIt.gameObject).Y);
            else if (d.firstStepPointer!.gameObject.activeInHierarchy && d.firstStepPointer is { from: { } from, to: { } to })
            {
                tutorial.Drag(Screen(from), Screen(to));
                drags++;
            }
        }
        Assert.Equal(2, Game.Prefs.GetInt("TrainingStep"));
        // Four placements and three merges.
        Assert.Equal(7, drags);
        // The win is looked for half a second after the step is saved, giving the battle time to
        // set it.
        host.RunSeconds(0.5);
        Assert.True(Objects.Find<GameManager>()!.winBool);
    }
}
