using System.Numerics;
using Gleamfort.Battle;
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
            Tap(Screen(tile.transform.position));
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

        Press("PauseButton");
        Press("GiveUpButton");
        Assert.True(Waves.GaveUp);
        Assert.Null(Objects.FindByName("PausePanel"));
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
