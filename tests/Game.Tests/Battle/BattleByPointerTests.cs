using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

/// <summary>The real battle screen played with the pointer alone, as a player plays it.</summary>
public class BattleByPointerTests
{
    readonly HeadlessHost host = new(seed: 7);

    /// <summary>The battle screen; with a one-hero deck every card dealt is that hero's.</summary>
    void Open(string? deckOf = null)
    {
        if (deckOf is not null)
        {
            Game.Prefs.SetInt("TrainingStep", 2);
            Game.Files.WriteAllText("/CurrentDeck.json", """{"CurrentDeck":1}""");
            Game.Files.WriteAllText("/Deck1.json", $$"""{"Slot1":{{HeroKinds.ByName(deckOf)!.Index}}}""");
        }
        GameScreen.Register(host.World);
        host.World.Screens.Register(GameManager.MenuScreen, 1, () => new GameObject("Menu"));
        host.Load(GameScreen.Name);
        host.RunSeconds(0.5);
        Assert.NotEmpty(Gm.activeTiles);
    }

    static GameManager Gm => Objects.Find<GameManager>()!;
    static LevelInfo Waves => Objects.Find<LevelInfo>()!;
    static List<HeroUnit> Units => Waves.allHeroes.Where(Objects.Alive).Select(u => u.GetComponent<HeroUnit>()!).ToList();

    static Vector2 Screen(Vector3 world) => Camera.main!.WorldToScreenPoint(world);
    static Vector2 Slot(int i) => Screen(Gm.cards[i].position);
    static GameObject Tile(int i) => Gm.activeTiles[i];

    void Tap(Vector2 at)
    {
        host.Tap(at.X, at.Y);
        host.Step();
    }

    void Press(string button) => Tap(Screen(Objects.FindByName(button)!.transform.position));

    void Drag(Vector2 from, Vector2 to) => host.SteppedDrag(from, to);

    static bool Standing(HeroUnit unit, GameObject tile) =>
        Vector3.DistanceSquared(unit.transform.position, tile.transform.position) < 1e-10f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_dragged_or_tapped_onto_a_free_tile_drops_in_a_unit_that_fires_at_the_first_wave(bool tap)
    {
        Open();
        var tile = Tile(10);
        var price = Gm.cards[0].gameObject.GetComponent<Card>()!.price;
        var mana = Gm.startMana;
        if (tap)
        {
            Tap(Slot(0));
            // The tapped card stands raised in its selection frame until it is played.
            Assert.True(Gm.cards[0].gameObject.GetComponent<Image>()!.enabled);
            Tap(Screen(tile.transform.position));
            Assert.False(Gm.cards[0].gameObject.GetComponent<Image>()!.enabled);
        }
        else Drag(Slot(0), Screen(tile.transform.position));
        host.RunSeconds(1);

        var unit = Assert.Single(Units);
        Assert.True(Standing(unit, tile), "the unit stands on its tile after the drop-in");
        Assert.False(tile.GetComponent<BoxCollider2D>()!.enabled, "a tile under a unit takes no taps");
        Assert.False(unit.stopAll);
        Assert.Equal(mana - price, Gm.startMana);
        Assert.Null(Gm.card);

        Press("StartButton");
        Assert.True(host.RunUntil(() => Waves.TotalDamage > 0, 60 * 60), "the unit never hit an enemy");
        Assert.Contains(Objects.FindAll<FoldOutText>(), n => Objects.Alive(n) && n.gameObject.GetComponent<Text>()!.text != "");

        // The unit has turned to aim: its figure is drawn upright, its aim turned, its badge beside it.
        Assert.NotEqual(0f, unit.transform.eulerZ);
        var drawn = DrawList.Build().Entries.ToArray();
        Assert.Equal(0f, drawn.Single(e => e.source == unit.gameObject.GetComponent<MeshRenderer>()).rotation);
        var aim = unit.gameObject.children.Single(c => c.name == "Aim").GetComponent<SpriteRenderer>();
        Assert.Equal(unit.transform.eulerZ, drawn.Single(e => e.source == aim).rotation, 2);
        var badge = unit.level!.transform.position - unit.transform.position;
        Assert.Equal(0.28f, badge.X, 4);
        Assert.Equal(-0.28f, badge.Y, 4);
    }

    [Fact]
    public void A_unit_dragged_onto_an_equal_one_merges_into_the_next_level()
    {
        Open(deckOf: "Frozen");
        var (a, b) = (Tile(10), Tile(12));
        Drag(Slot(0), Screen(a.transform.position));
        host.RunSeconds(1);
        Drag(Slot(1), Screen(b.transform.position));
        host.RunSeconds(1);
        Assert.Equal(2, Units.Count);

        Drag(Screen(a.transform.position), Screen(b.transform.position));
        host.RunSeconds(1);
        var merged = Assert.Single(Units);
        Assert.Equal((2, "Frozen"), (merged.currentHeroLevel, merged.Kind.Name));
        Assert.True(Standing(merged, b));
    }

    [Fact]
    public void Pause_continue_speed_and_give_up_by_their_buttons()
    {
        Open();
        Press("StartButton");
        Press("PauseButton");
        Assert.Equal(0f, Clock.timeScale);
        Press("ContinueButton");
        Assert.Equal(1f, Clock.timeScale);
        Press("SpeedButton");
        Assert.Equal(3f, Clock.timeScale);
        Press("SpeedButton");
        Assert.Equal(1f, Clock.timeScale);

        Press("SpeedButton");
        Press("PauseButton");
        Press("GiveUpButton");
        Assert.True(Waves.GaveUp);
        Assert.Null(Objects.FindByName("PausePanel"));

        // The lose screen, without the results a give-up does not fill; nothing behind it takes a tap.
        Assert.NotNull(Objects.FindByName("LosePanel"));
        Assert.NotNull(Objects.FindByName("GaveUpText"));
        Assert.Null(Objects.FindByName("Results"));
        Press("PauseButton");
        Press("SpeedButton");
        Assert.Null(Objects.FindByName("PausePanel"));
        Assert.Equal(0f, Clock.timeScale);
        Press("MenuButton");
        Assert.True(host.RunUntil(() => Objects.FindByName("Menu") is not null, 60 * 10), "the menu never came");
        Assert.Equal(1f, Clock.timeScale);
    }

    [Fact]
    public void The_speed_button_shows_the_speed_it_runs_the_battle_at()
    {
        Open();
        var speed = Objects.FindByName("SpeedButton")!;
        string Shown() => speed.GetComponentInChildren<Text>()!.text + " " + speed.GetComponent<Image>()!.sprite;
        host.Step();
        Assert.Equal("×1 button_round", Shown());
        Press("SpeedButton");
        Assert.Equal("×3 button_round_on", Shown());
        Press("SpeedButton");
        Assert.Equal("×1 button_round", Shown());
    }

    [Fact]
    public void A_dragged_card_frames_its_tile_green_where_it_would_be_placed_and_red_where_it_would_not()
    {
        Open();
        var (free, taken) = (Tile(10), Tile(12));
        Drag(Slot(0), Screen(taken.transform.position));
        host.RunSeconds(1);
        var marker = Objects.FindByName("DropMarker")!.GetComponent<Image>()!;
        Assert.False(marker.enabled);

        Color Over(GameObject tile)
        {
            var shown = Color.clear;
            host.SteppedDrag(Slot(1), Screen(tile.transform.position), held: () =>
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
        host.RunSeconds(1);
        Assert.Equal(verdict.placed, Over(free));
    }
}

public class TutorialByPointerTests
{
    readonly HeadlessHost host = new(seed: 3);

    static Vector2 Screen(GameObject at) => Camera.main!.WorldToScreenPoint(at.transform.position);

    void Drag(Vector2 from, Vector2 to) => host.SteppedDrag(from, to);

    [Fact]
    public void The_first_tutorial_battle_is_finished_by_following_the_hint_pointer()
    {
        Game.Prefs.SetInt("TrainingStep", 1);
        TrainingScreen.Register(host.World);
        host.World.Screens.Register(GameManager.MenuScreen, 1, () => { });
        host.Load(TrainingScreen.Name);
        var d = Objects.Find<TrainingManager>()!;
        var drags = 0;
        for (var t = 0; t < 600 && Game.Prefs.GetInt("TrainingStep") == 1; t++)
        {
            host.RunSeconds(0.5);
            if (d.firstStepEndButton!.activeInHierarchy) host.Tap(Screen(d.firstStepEndButton).X, Screen(d.firstStepEndButton).Y);
            else if (d.talkMana!.activeInHierarchy && d.talkMana.GetComponentInChildren<Button>() is { } gotIt)
                host.Tap(Screen(gotIt.gameObject).X, Screen(gotIt.gameObject).Y);
            else if (d.firstStepPointer!.gameObject.activeInHierarchy && d.firstStepPointer is { from: { } from, to: { } to })
            {
                Drag(Screen(from), Screen(to));
                drags++;
            }
        }
        Assert.Equal(2, Game.Prefs.GetInt("TrainingStep"));
        // Four placements and three merges.
        Assert.Equal(7, drags);
        host.RunSeconds(0.5);
        Assert.True(Objects.Find<GameManager>()!.winBool);
    }
}
