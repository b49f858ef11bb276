/*
 * Plays the two tutorial battles without a display and checks what the TrainingManager shows,
 * locks and saves at each point. The nested Tutorial helper builds the battle screen at a given
 * step and performs the moves of a player and of the battle controller: placing, merging and
 * clearing waves. Tests advance simulated time between moves, because talks, pointers and waves
 * come after delays. The state under test lives in the director, the level, the preferences and
 * the profile file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

public class TrainingTests
{
    /// <summary>A stand-in unit: a kind and a board level, as the merge lesson reads them.</summary>
    sealed class LessonUnit : Component, IHeroKind
    {
        /// <summary>
        /// Units share this kind unless a test changes it, so the rank alone decides whether two of
        /// them make a pair.
        /// </summary>
        public HeroKind kind = HeroKinds.ByName("Morphaqua")!;
        public int rank = 1;
        public HeroKind Kind => kind;
        public int currentHeroLevel => rank;
        public SpriteRenderer? level => null;
        public void EnableHero() { }
        public void StopAll(bool value) { }
        public void BulletTouchMobEvent() { }
    }

    /// <summary>The tutorial battle screen at a step of the tutorial, and the lesson's moves.</summary>
    sealed class Tutorial(int step, bool profile = false)
    {
        /// <summary>
        /// The seed is fixed, so random choices repeat from run to run. The callback gives the
        /// screen its starting state, the tutorial step and perhaps a profile.
        /// </summary>
        public readonly BattleScreen Screen = new(seed: 5, () =>
        {
            Game.Prefs.SetInt("TrainingStep", step);
            // The counters start at zero, so what a test later reads from the profile is exactly
            // what the battle paid. Without this file, a test can check that a win creates none.
            if (profile) EncodedSaveFile.Write(ProfileFile.Path, new JsonObject { ["Star"] = 0, ["MaxStar"] = 0, ["CurrentToken"] = 0, ["Coin"] = 0 });
        }, TrainingScreen.Name, frames: 1);

        public HeadlessHost Host => Screen.Host;
        public bool MenuLoaded => Screen.MenuLoaded;
        public TrainingManager Director => Objects.Find<TrainingManager>()!;
        public GameManager Gm => Screen.Gm;
        public LevelInfo Level => Director.LevelInfo!;
        public bool Touch(Image? card) => card!.raycastTarget;
        /// <summary>
        /// One digit per card, from first to fourth, 1 when it can be touched: "0100" means that
        /// only the second card can be played.
        /// </summary>
        public string Touches => string.Concat(new[] { Director.first, Director.second, Director.third, Director.fourth }.Select(i => Touch(i) ? '1' : '0'));
        public PointerFromTo Pointer => Director.firstStepPointer!;

        /// <summary>
        /// Looks only among the tiles still active, and First throws when none has the name, so
        /// placing on a tile that is gone fails here.
        /// </summary>
        public GameObject Tile(string name) => Gm.activeTiles.First(t => t.name == name);

        /// <summary>What the battle controller does for a placement in the first tutorial battle.</summary>
        public GameObject Place(string tile, int rank = 1)
        {
            // No card is dragged and no mana spent: the unit is created on the tile and the
            // director is told directly. The position is set first, so the director meets the unit
            // where it stands.
            var unit = Unit(rank);
            unit.transform.position = Tile(tile).transform.position;
            Director.FirstStepCardsOffRaycast(unit, Tile(tile));
            return unit;
        }

        public GameObject Unit(int rank)
        {
            // The name uses the size of the list, so it can repeat after merges: with four units
            // listed, two leave and the merged one is "Unit 2" again. Compare units by reference,
            // not by name.
            var unit = new GameObject("Unit " + Level.allHeroes.Count, Level.heroesParent);
            unit.AddComponent<LessonUnit>().rank = rank;
            // The collider starts disabled, so that a test can see the merge lesson switch it on.
            unit.AddComponent<BoxCollider2D>().enabled = false;
            Level.allHeroes.Add(unit);
            return unit;
        }

        /// <summary>Two units merge into one of the next board level, then the battle controller tells the director.</summary>
        public GameObject Merge(GameObject a, GameObject b)
        {
            // Both old units leave the list and the merged one joins it before Upgraded runs, so
            // the director is told only once the list is in its new state.
            Level.allHeroes.Remove(a);
            Level.allHeroes.Remove(b);
            Objects.Destroy(a);
            Objects.Destroy(b);
            // The rank is read after Destroy(a), so this needs the component to stay reachable at
            // that point. Two units of rank 1 give one of rank 2.
            var merged = Unit(a.GetComponent<LessonUnit>()!.rank + 1);
            Director.Upgraded();
            return merged;
        }

        public void ClearWave()
        {
            // Waits until enemies are out and the wave has stopped spawning, for at most 1800
            // frames. Killing earlier would let the rest of the wave arrive afterwards and keep
            // the field from being clear.
            Assert.True(Host.RunUntil(() => Level.allMobs.Count > 0 && !Level.can, 60 * 30));
            // Works on a copy, because a killed enemy leaves allMobs during the call and would
            // disturb the loop.
            foreach (var m in Level.allMobs.ToList()) m.GetComponent<Mob>()!.BulletTouch(1000);
            Host.Step(2);
        }
    }

    [Fact]
    public void The_first_tutorial_battle_guides_four_placements_the_mana_lesson_and_the_merges_to_its_end()
    {
        var t = new Tutorial(step: 1);
        var d = t.Director;
        // Only the second card, the one the pointer starts from, can be played first: not the other cards of its hero.
        Assert.All(t.Gm.cards, c => Assert.Equal(TrainingScreen.LessonHero, c.gameObject.GetComponent<Card>()!.name));
        t.Host.RunSeconds(2.1);
        Assert.True(d.mainTalk!.activeSelf && d.talkDragHero!.activeSelf && t.Pointer.gameObject.activeSelf);
        Assert.Equal("0100", t.Touches);

        // The first unit goes onto the tile proposed for the second: another, free tile is proposed instead.
        t.Place(TrainingScreen.SecondTile);
        // The placement locks all four cards, and they stay locked until the button of the mana
        // talk is clicked.
        Assert.Equal("0000", t.Touches);
        Assert.False(t.Pointer.gameObject.activeSelf);
        t.Host.RunSeconds(0.6);
        Assert.False(d.talkDragHero.activeSelf);
        Assert.True(d.mainTalk.activeSelf && d.talkMana!.activeSelf && d.manaShadow!.activeSelf);
        // manaTime follows the lesson: 4 while the mana talk is up, 0.1 once its button is
        // clicked, and 2.5 after the third placement.
        Assert.Equal(4f, t.Gm.manaTime);
        d.talkMana.GetComponentInChildren<Button>()!.Click();
        Assert.Equal((0.1f, "1111"), (t.Gm.manaTime, t.Touches));
        Assert.Same(d.second!.gameObject, t.Pointer.from);
        Assert.NotEqual(TrainingScreen.SecondTile, t.Pointer.to!.name);
        Assert.Same(d.secondTile, t.Pointer.to);
        Assert.True(t.Pointer.gameObject.activeSelf);

        // Uses the tile that the director now proposes, not the constant, since the first unit
        // already stands on that one.
        var second = t.Place(d.secondTile!.name);
        Assert.Equal((d.third!.gameObject, TrainingScreen.ThirdTile), (t.Pointer.from, t.Pointer.to!.name));
        t.Place(TrainingScreen.ThirdTile);
        Assert.Equal((2.5f, d.first!.gameObject, TrainingScreen.FourthTile), (t.Gm.manaTime, t.Pointer.from, t.Pointer.to!.name));
        // Three units are not enough to start the battle; the fourth placement sets startGame.
        Assert.False(t.Level.startGame);
        t.Place(TrainingScreen.FourthTile);
        Assert.Equal(("0000", false, true), (t.Touches, t.Pointer.gameObject.activeSelf, t.Level.startGame));

        // The first wave's clear starts the merge lesson instead of the second wave.
        t.ClearWave();
        t.Host.RunSeconds(0.5);
        // The wave counter moves on at the clear itself, while can stays false: wave 2 is current
        // but held back until the merges are done.
        Assert.Equal(2, t.Level.currentWave);
        Assert.False(t.Level.can);
        Assert.True(d.talkUpgrade!.activeSelf);
        Assert.All(d.instantiatedHeroes, u => Assert.True(u.GetComponent<BoxCollider2D>()!.enabled));
        // A copy keeps the indexes on the four placed units, whatever the merges do to the
        // director's list.
        var units = d.instantiatedHeroes.ToList();
        // The pointer leads through three merges: units 0 and 1, units 2 and 3, then the two
        // results. Four units of rank 1 become two of rank 2 and finally one of rank 3.
        Assert.Equal((units[0], units[1]), (t.Pointer.from, t.Pointer.to));
        var m1 = t.Merge(units[0], units[1]);
        t.Host.RunSeconds(0.15);
        Assert.Equal((units[2], units[3]), (t.Pointer.from, t.Pointer.to));
        var m2 = t.Merge(units[2], units[3]);
        t.Host.RunSeconds(0.15);
        Assert.Equal((m1, m2), (t.Pointer.from, t.Pointer.to));
        var last = t.Merge(m1, m2);
        t.Host.RunSeconds(0.15);
        Assert.False(t.Pointer.gameObject.activeSelf);
        // With no pair left, the director disables the collider again, and the next wave opens
        // within 0.6 seconds of the last merge.
        Assert.False(last.GetComponent<BoxCollider2D>()!.enabled);
        t.Host.RunSeconds(0.45);
        Assert.True(t.Level.can);

        // The remaining waves, then the bound end of the lesson: no gold, no stars, the second battle next.
        t.ClearWave();
        // Long enough for the pause between two waves, after which the next one starts to spawn.
        t.Host.RunSeconds(2.5);
        t.ClearWave();
        Assert.True(t.Level.end);
        Assert.True(d.firstStepEndButton!.activeSelf);
        // The level has ended, but the win is not declared yet: that waits for the end button and
        // a short delay after the click.
        Assert.False(t.Gm.winBool);
        d.firstStepEndButton.GetComponent<Button>()!.Click();
        Assert.Equal(2, Game.Prefs.GetInt("TrainingStep"));
        t.Host.RunSeconds(0.35);
        Assert.True(t.Gm.winBool);
        Assert.Equal((0, 0, "0", "0"), (t.Gm.gold, t.Gm.star, t.Gm.goldWin!.text, t.Gm.starWin!.text));
        var c = t.Gm.checkWinStar!;
        Assert.Equal((false, 0), (c.win, c.winTokens));
        Assert.False(Game.Files.Exists(ProfileFile.Path));
        // Winning the first battle moves TrainingStep to 2 but must not mark the whole tutorial as
        // done.
        Assert.NotEqual(1, Game.Prefs.GetInt("Training"));
    }

    /// <summary>An element's box in the world.</summary>
    static (Vector2 Min, Vector2 Max) Box(GameObject element)
    {
        // Takes the element's position as the centre of its box and scales its size to world
        // units: a width of 200 at scale 0.01 is 2 wide, so the box reaches 1 to either side.
        var rect = element.rectTransform;
        var half = rect.size * new Vector2(rect.lossyScale.X, rect.lossyScale.Y) / 2;
        var c = new Vector2(rect.position.X, rect.position.Y);
        return (c - half, c + half);
    }

    /// <summary>
    /// The comparisons are strict, so a point exactly on the edge is not held.
    /// </summary>
    static bool Holds((Vector2 Min, Vector2 Max) box, Vector3 p) =>
        p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y;

    /// <summary>
    /// Tells whether a square of the given side around the centre overlaps the box, which needs an
    /// overlap on both axes. Touching edges do not count: a box ending at x = 2 is clear of a
    /// square of side 1 centred at x = 2.5.
    /// </summary>
    static bool Covers((Vector2 Min, Vector2 Max) box, Vector3 centre, float size) =>
        centre.X + size / 2 > box.Min.X && centre.X - size / 2 < box.Max.X && centre.Y + size / 2 > box.Min.Y && centre.Y - size / 2 < box.Max.Y;

    [Fact]
    public void The_talk_bubble_leaves_clear_the_pointer_its_target_the_units_and_the_highlights()
    {
        var t = new Tutorial(step: 1);
        var d = t.Director;
        t.Host.RunSeconds(2.1);
        var bubble = Box(d.mainTalk!);
        var (from, to) = (t.Pointer.from!.transform.position + t.Pointer.indentFrom, t.Pointer.to!.transform.position + t.Pointer.indentTo);
        // Samples 21 points, every 5 percent and both ends included, along the line between the
        // pointer's indented end points.
        for (var i = 0; i <= 20; i++) Assert.False(Holds(bubble, Vector3.Lerp(from, to, i / 20f)), $"the bubble covers the pointer's path at {i * 5} %");
        Assert.False(Covers(bubble, t.Pointer.to.transform.position, LevelLayouts.CellSize), "the bubble covers the tile to play on");
        Assert.True(Objects.FindByName("HintTarget")!.GetComponent<Image>()!.enabled, "the tile to play on does not glow");

        var unit = t.Place(TrainingScreen.FirstTile);
        t.Host.RunSeconds(0.6);
        Assert.True(d.talkMana!.activeSelf);
        bubble = Box(d.mainTalk!);
        Assert.False(Covers(bubble, unit.transform.position, LevelLayouts.CellSize), "the bubble covers the unit just placed");
        var (lo, hi) = Box(d.manaShadow!);
        // The same overlap test on both axes as in Covers, written out because the highlight is a
        // box and not a square around a point.
        Assert.False(bubble.Min.X < hi.X && lo.X < bubble.Max.X && bubble.Min.Y < hi.Y && lo.Y < bubble.Max.Y, "the bubble covers the mana highlight");
        // "Got it" stands inside the bubble.
        var (gotMin, gotMax) = Box(d.talkMana.GetComponentInChildren<Button>()!.gameObject);
        Assert.True(gotMin.X >= bubble.Min.X && gotMin.Y >= bubble.Min.Y && gotMax.X <= bubble.Max.X && gotMax.Y <= bubble.Max.Y, "Got it lies across the bubble's edge");
    }

    [Fact]
    public void Paused_or_given_up_the_lessons_talk_pointer_and_glow_lie_under_the_battles_panels()
    {
        var t = new Tutorial(step: 1);
        t.Host.RunSeconds(2.1);
        // Gives each hint's place in the draw list, where later entries are painted over earlier
        // ones, or -1 when the hint is not drawn.
        int[] Hints(DrawEntry[] drawn) => [.. new[] { "MainTalk", "HintPointer", "HintTarget" }.Select(n => Array.FindIndex(drawn, e => e.source.gameObject.name == n))];
        foreach (var panel in new[] { "PausePanel", "LosePanel" })
        {
            // The second pass presses GiveUpButton in the same battle, with nothing resumed after
            // the pause of the first.
            t.Screen.Press(panel == "PausePanel" ? "PauseButton" : "GiveUpButton");
            t.Host.Step(2);
            var drawn = DrawList.Build().Entries.ToArray();
            var over = Array.FindIndex(drawn, e => e.source.gameObject.name == panel);
            Assert.True(over >= 0, panel + " is not drawn");
            // The lower bound of 0 also rejects a hint that is missing from the list, so all three
            // must be drawn and must lie below the panel.
            Assert.All(Hints(drawn), hint => Assert.InRange(hint, 0, over - 1));
        }
    }

    /// <summary>
    /// False when no such element is found as well as when it, or a parent, is inactive.
    /// </summary>
    static bool Shown(string element) => Objects.FindByName(element) is { activeInHierarchy: true };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tutorial_battle_won_then_paused_and_given_up_keeps_its_win_and_its_ending(int step)
    {
        var t = new Tutorial(step, profile: true);
        var d = t.Director;
        // The second battle opens with a text whose button starts the play; the first has none to
        // dismiss.
        if (step == 2) d.battleText!.GetComponentInChildren<Button>()!.Click();
        t.Host.RunSeconds(0.5);
        // Wins directly instead of playing the waves, since only what follows the win matters
        // here.
        t.Level.Win();
        t.Host.Step();
        // The ending is still to come (the first battle's button, the second's farewell) while the pause works.
        t.Screen.Press("PauseButton");
        t.Screen.Press("GiveUpButton");
        Assert.False(t.Level.GaveUp);
        // Giving up after the win closes the pause, opens no losing panel and sets time running
        // again; at a time scale of 0 the ending could not arrive.
        Assert.Equal((false, false, 1f), (Shown("PausePanel"), Shown("LosePanel"), Clock.timeScale));

        if (step == 1) t.Screen.Press("FirstStepEnd");
        t.Host.RunSeconds(3);
        Assert.True(t.Gm.winBool);
        Assert.Equal((true, false), (Shown("WinPanel"), Shown("LosePanel")));
        // The tutorial moves on: its win is not offered, and paid, again.
        Assert.Equal(2, Game.Prefs.GetInt("TrainingStep"));
        // Both battles leave TrainingStep at 2, so the Training flag is what tells them apart:
        // only the second battle sets it.
        Assert.Equal(step == 2, Game.Prefs.GetInt("Training") == 1);
        // The profile began at 0, so 7 shows that the tokens were paid once; a second payment
        // would give 14.
        Assert.Equal(7, EncodedSaveFile.Read(ProfileFile.Path)!.GetInt("CurrentToken"));
        Assert.True(t.Gm.checkWinStar!.win);
    }

    [Fact]
    public void The_second_tutorial_battle_plays_on_its_own_layout_and_its_win_finishes_the_tutorial_with_gold()
    {
        var t = new Tutorial(step: 2, profile: true);
        var d = t.Director;
        // The layout of the first battle must be gone, so that the search on the next line finds
        // the second battle's level.
        Assert.False(Objects.Alive(d.firstStepMap));
        Assert.Same(Objects.Find<LevelInfo>(), t.Level);
        Assert.False(t.Level.training);
        Assert.True(d.battleText!.activeSelf && d.step2Completed!.activeSelf);
        Assert.Equal("0000", t.Touches);
        // Without a deck of the player's own, the deck every new player starts with: not the first lesson's one hero.
        Assert.Equal(GameScreen.DefaultDeckOf(t.Gm), t.Gm.cardsTemplates);
        d.battleText.GetComponentInChildren<Button>()!.Click();
        Assert.Equal("1111", t.Touches);
        Assert.True(t.Level.startGame);

        // A placement does not involve the director here.
        t.Host.RunSeconds(0.25);
        d.FirstStepCardsOffRaycast(t.Unit(1), t.Gm.activeTiles[0]);
        Assert.Empty(d.instantiatedHeroes);
        for (var w = 0; w < t.Level.Waves; w++)
        {
            t.ClearWave();
            // There is a pause only between waves. After the last clear the test must look at
            // once, before the farewell has run.
            if (w < t.Level.Waves - 1) t.Host.RunSeconds(2.5);
        }
        Assert.True(t.Level.end);
        // The tutorial counts as finished from the moment of the win, although winBool turns true
        // only after the farewell.
        Assert.Equal(1, Game.Prefs.GetInt("Training"));
        Assert.False(t.Gm.winBool);
        // The win's stars, tokens and gold are saved together at once: leaving during the farewell loses none.
        var won = EncodedSaveFile.Read(ProfileFile.Path)!;
        Assert.InRange(t.Gm.gold, 10, 19);
        Assert.Equal((20, 7, t.Gm.gold), (won.GetInt("Star"), won.GetInt("CurrentToken"), won.GetInt("Coin")));
        t.Host.RunSeconds(1);
        Assert.True(d.talkTrainingEnd!.activeSelf);
        t.Host.RunSeconds(1.8);
        Assert.False(d.mainTalk!.activeSelf);
        Assert.True(t.Gm.winBool);
        Assert.InRange(t.Gm.gold, 10, 19);
        var data = EncodedSaveFile.Read(ProfileFile.Path)!;
        // Reading the file again once the win is shown proves that the farewell did not add the
        // rewards a second time.
        Assert.Equal((20, 7, t.Gm.gold), (data.GetInt("Star"), data.GetInt("CurrentToken"), data.GetInt("Coin")));
        t.Gm.LoadMenu();
        Assert.True(t.Host.RunUntil(() => t.MenuLoaded));
    }

    [Fact]
    public void With_no_free_tile_or_no_mergeable_pair_a_lesson_ends_as_if_done()
    {
        var t = new Tutorial(step: 1);
        var d = t.Director;
        t.Host.RunSeconds(2.1);
        // A board whose one placement tile is taken by the first unit: the hint has nothing left to propose.
        t.Host.RunSeconds(0.2);
        // The director's choice is cut down to one tile, which the next line occupies. ManaTime is
        // then called directly, without waiting for the mana talk.
        t.Gm.activeTiles = [t.Tile(TrainingScreen.SecondTile)];
        t.Place(TrainingScreen.SecondTile);
        d.ManaTime();
        // HeroCount jumps to 4 with a single unit placed: the director treats the missing
        // placements as done and starts the battle, so the player is not stuck.
        Assert.Equal((4, "0000", false, true), (d.HeroCount, t.Touches, t.Pointer.gameObject.activeSelf, t.Level.startGame));

        // Two listed units of different board levels cannot merge: the merge lesson ends and the next wave comes.
        var other = t.Unit(2);
        // The list now holds one unit of rank 1 and one of rank 2, so the lesson finds no equal
        // pair.
        d.instantiatedHeroes.Add(other);
        t.ClearWave();
        t.Host.RunSeconds(0.45);
        Assert.False(t.Pointer.gameObject.activeSelf);
        Assert.All(t.Level.allHeroes, u => Assert.False(u.GetComponent<BoxCollider2D>()!.enabled));
        t.Host.RunSeconds(0.55);
        Assert.True(t.Level.can);
    }
}
