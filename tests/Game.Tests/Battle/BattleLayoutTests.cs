/*
 * Checks on five display sizes that the battle's board and controls fit the screen. One test fits
 * a copy of each layout between the top bar and the hand; the other builds a whole battle and
 * measures its drawn buttons, cards and counters. Both run inside On, which sets the static
 * Display size and puts it back, and compare boxes that OnScreen turns from world to screen
 * points.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Battle;

/// <summary>The battle fills any upright screen: the whole board between the top bar and the hand, controls of a thumb's size.</summary>
public class BattleLayoutTests
{
    readonly HeadlessHost host = new(seed: 2);

    /// <summary>Screens in device pixels with their width in CSS pixels: the reference 9:16, phones of
    /// 390 x 844 and of 320 x 568 points at twice the density, a 21:9 phone and an upright tablet.</summary>
    public static TheoryData<int, int, int> Displays => new()
    {
        { 1125, 2000, 375 }, { 780, 1688, 390 }, { 640, 1136, 320 }, { 1080, 2520, 360 }, { 1536, 2048, 768 },
    };

    /// <summary>
    /// The finally block runs even when an assertion throws, so a failing case does not leave its
    /// size to later tests. It sets the reference size rather than the size found on entry.
    /// </summary>
    internal static void On(int w, int h, Action test)
    {
        Display.width = w;
        Display.height = h;
        try { test(); }
        finally
        {
            Display.width = Display.ReferenceWidth;
            Display.height = Display.ReferenceHeight;
        }
    }

    /// <summary>A world box in the frame of screen points.</summary>
    static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, Vector2 min, Vector2 max) =>
        (camera.WorldToScreenPoint(new Vector3(min, 0)), camera.WorldToScreenPoint(new Vector3(max, 0)));

    static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, (Vector2 Min, Vector2 Max) box) => OnScreen(camera, box.Min, box.Max);

    static IEnumerable<GameObject> AllLayouts()
    {
        foreach (var arena in LevelLayouts.LoadLevels())
            foreach (var level in arena.levelVariants)
                foreach (var map in level.map) yield return map;
        var (first, second) = TrainingScreen.Layouts();
        yield return first;
        yield return second;
    }

    [Theory]
    [MemberData(nameof(Displays))]
    public void Every_layout_shows_its_whole_board_with_its_teleport_and_castle_between_the_top_bar_and_the_hand(int w, int h, int _) => On(w, h, () =>
    {
        var camera = ScreenKit.Camera();
        var fit = camera.gameObject.AddComponent<BoardView>();
        (fit.topBand, fit.bottomBand) = (BattleLayout.TopBand, BattleLayout.BottomBand);
        camera.gameObject.AddComponent<MatchWidth>();
        var frame = Display.frame;
        // Collected over the whole loop, so one run names each layout that is cut instead of
        // stopping at the first.
        var cut = new List<string>();
        foreach (var layout in AllLayouts())
        {
            var copy = Objects.CopyInPlace(layout);
            // No frame is stepped here, so the fit is called by hand, once the copy stands and
            // before its bounds are read.
            fit.Fit();
            var (min, max) = OnScreen(camera, BoardView.Bounds(copy.GetComponentInChildren<MapSorter>()!));
            // Half a point of slack on each side. Y grows upwards, so the hand's band limits the
            // lower edge and the top bar's band the upper.
            if (min.X < -0.5f || max.X > frame.X + 0.5f || min.Y < BattleLayout.BottomBand - 0.5f || max.Y > frame.Y - BattleLayout.TopBand + 0.5f)
                cut.Add($"{layout.name}: {min} to {max} in {frame}");
            Objects.DestroyNow(copy);
        }
        Assert.Empty(cut);
    });

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_controls_are_a_thumb_wide_inside_the_screen_and_the_start_lies_off_the_board(int w, int h, int cssWidth) => On(w, h, () =>
    {
        var battle = new BattleScreen(host: host, frames: 2);
        var camera = Camera.main!;
        // Boxes are measured in this frame's points. Its width over the CSS width gives points per
        // CSS pixel: a frame 1125 wide on a display 375 CSS pixels wide would give 3.
        var frame = Display.frame;
        // A thumb, in screen points of this frame.
        var thumb = BattleLayout.ThumbTarget * frame.X / cssWidth;
        var drawn = DrawList.Build().Entries.ToArray();
        (Vector2 Min, Vector2 Max) Box(GameObject go)
        {
            // The pattern "is Image or Text" is one test, so the entry must belong to the object
            // and be of either kind. First throws if the object was not drawn.
            var e = drawn.First(d => d.source.gameObject == go && d.kind is DrawKind.Image or DrawKind.Text);
            return OnScreen(camera, e.center - e.size / 2, e.center + e.size / 2);
        }
        // StartButton must stay first: the board check at the end takes it as controls[0].
        var controls = new[] { "StartButton", "PauseButton", "SpeedButton" }.Select(n => Objects.FindByName(n)!).ToList();
        controls.AddRange(battle.Gm.cards.Select(c => c.gameObject.GetComponent<Card>()!.preview!.gameObject));
        foreach (var control in controls)
        {
            var (min, max) = Box(control);
            Assert.True(max.X - min.X >= thumb && max.Y - min.Y >= thumb, $"{control.name} is {max - min}, less than {thumb} across");
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= frame.X && max.Y <= frame.Y, $"{control.name} reaches out of the screen: {min} to {max}");
        }
        // The counters keep clear of the buttons beside them.
        static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
        // Overlap compares strictly, so boxes that only share an edge do not count as touching.
        var counters = new[] { Objects.FindWithTag(LevelInfo.WaveUITag)!, Objects.FindByName("LifeText")! };
        foreach (var counter in counters)
            foreach (var control in controls)
                Assert.False(Overlap(Box(counter), Box(control)), $"{counter.name} touches {control.name}");
        var board = OnScreen(camera, BoardView.Bounds(Objects.FindLive<MapSorter>()!));
        Assert.False(Overlap(Box(controls[0]), board), "the start button lies over the board");
    });
}
