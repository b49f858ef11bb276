/*
 * Measures the menu at two phone sizes from the list of what it draws. BattleLayoutTests.On runs
 * each test body at the given size, Menu opens a menu past the tutorial, and Box finds a named
 * element's rectangle and its index in the list. Rectangles are compared for overlap and
 * containment, indices for cover, since a later entry is drawn over an earlier one. A box is a
 * snapshot, so it must be taken after the host has played the scroll or page turn under test.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Battle;

namespace Gleamfort.Tests.Menu;

/// <summary>The menu's screens laid out on phones: what stands clear of what, and what covers what, in screen points.</summary>
public class MenuLookTests
{
    /// <summary>Phones of 390 x 844 and of 320 x 568 points at twice the density.</summary>
    public static TheoryData<int, int> Phones => new() { { 780, 1688 }, { 640, 1136 } };

    /// <summary>
    /// Y grows upwards, so Min is the lower left corner and Max the upper right.
    /// </summary>
    sealed record Drawn(Vector2 Min, Vector2 Max, int Order)
    {
        /// <summary>
        /// The comparisons are strict: boxes that only share an edge, such as 0 to 10 and 10 to 20,
        /// do not overlap.
        /// </summary>
        public bool Overlaps(Drawn o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
        public float MiddleX => (Min.X + Max.X) / 2;
    }

    /// <summary>Where the named element is drawn this frame, in screen points, and its place in the drawing order.</summary>
    static Drawn Box(string name)
    {
        var camera = Camera.main!;
        var drawn = DrawList.Build().Entries;
        for (var i = 0; i < drawn.Length; i++)
        {
            var e = drawn[i];
            // The first image or text with the name wins, so a name shared by several drawn
            // elements measures only the earliest.
            if (e.source.gameObject.name != name || e.kind is not (DrawKind.Image or DrawKind.Text)) continue;
            var min = camera.WorldToScreenPoint(new Vector3(e.center - e.size / 2, 0));
            var max = camera.WorldToScreenPoint(new Vector3(e.center + e.size / 2, 0));
            return new Drawn(min, max, i);
        }
        // Failing here keeps a hidden or renamed element from passing a test unmeasured.
        throw new InvalidOperationException(name + " is not drawn");
    }

    static MenuScreen Menu() => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        // Star is given, so SaveProfile keeps the 40 and does not fill in the count that opened
        // the arena.
        MenuScreen.SaveProfile(new JsonObject { ["Star"] = 40, ["MaxStar"] = 40, ["Location"] = 1 });
    }, frames: 2);

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_pass_headers_price_stands_on_its_button_under_its_caption_clear_of_the_premium_tracks_name(int w, int h) => BattleLayoutTests.On(w, h, () =>
    {
        Menu();
        var (button, caption, ruby, price, premium) = (Box("BuyTier"), Box("PassBuyTier"), Box("BuyRuby"), Box("BuyPrice"), Box("PassPremium"));
        foreach (var (a, b) in new[] { (price, premium), (ruby, premium), (price, caption), (ruby, caption), (button, premium) })
            Assert.False(a.Overlaps(b), $"{a} touches {b}");
        // Ruby and price must lie wholly within the button; touching its edge is allowed.
        foreach (var part in new[] { ruby, price })
            Assert.True(part.Min.X >= button.Min.X && part.Max.X <= button.Max.X && part.Min.Y >= button.Min.Y && part.Max.Y <= button.Max.Y, $"{part} off the button {button}");
    });

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_road_bar_stands_in_the_middle_of_the_battle_page_clear_of_the_gear(int w, int h) => BattleLayoutTests.On(w, h, () =>
    {
        Menu();
        var (bar, title, gear) = (Box("RoadBar"), Box("ArenaBloomingMeadows"), Box("SettingsButton"));
        // The arena's title serves as the middle of the page, matched to one decimal.
        Assert.Equal(title.MiddleX, bar.MiddleX, 1);
        Assert.False(bar.Overlaps(gear));
    });

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_road_covers_what_lies_behind_the_top_bar_with_its_floor(int w, int h) => BattleLayoutTests.On(w, h, () =>
    {
        var menu = Menu();
        menu.Press("RoadBar");
        menu.Host.RunSeconds(1);
        var (floor, head, cell, bar) = (Box("RoadTopFloor"), Box("RoadHead"), Box("RoadRear"), Box("TopBar backing"));
        // The floor has to start no higher than the head's upper edge and reach the top and both
        // sides of the display. Any gap would let the page behind show.
        Assert.True(floor.Min.Y <= head.Max.Y && floor.Max.Y >= Display.frame.Y && floor.Min.X <= 0 && floor.Max.X >= Display.frame.X, $"the floor {floor}");
        Assert.True(cell.Order < floor.Order && floor.Order < bar.Order, "the floor lies over the road's list and under the top bar");
    });

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_top_bars_opaque_floor_covers_the_pass_rows_scrolled_under_it(int w, int h) => BattleLayoutTests.On(w, h, () =>
    {
        var menu = Menu();
        menu.Press("Tab 4");
        menu.Host.RunSeconds(1);
        menu.Hub.battlePassScroll!.verticalNormalizedPosition = 0.5f;
        // The new scroll position needs frames to reach the draw list before anything is measured.
        menu.Host.Step(2);
        var floor = Box("TopBar floor");
        Assert.True(floor.Min.X <= 0 && floor.Max.X >= Display.frame.X && floor.Max.Y >= Display.frame.Y
            && floor.Min.Y <= Display.frame.Y - Gleamfort.Screens.MenuScreen.TopBand + 0.5f, $"the floor {floor}");
        var drawn = DrawList.Build().Entries;
        Assert.Equal(1f, drawn[floor.Order].color.a, 3);
        var rows = 0;
        for (var i = 0; i < drawn.Length; i++)
            if (drawn[i].source.gameObject.GetComponentInParent<Gleamfort.Rewards.BattlePassContent>() is not null)
            {
                rows++;
                Assert.True(i < floor.Order, $"{drawn[i].source.gameObject.name} is drawn over the top bar");
            }
        // Without this the loop would pass when no row was drawn at all.
        Assert.True(rows > 0);
    });

    [Theory]
    [MemberData(nameof(Phones))]
    public void The_cards_list_at_its_end_shows_every_hero_in_its_view_and_the_tab_bar_covers_the_rest(int w, int h) => BattleLayoutTests.On(w, h, () =>
    {
        var menu = Menu();
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        // Zero is the lower end of the list.
        menu.Hub.cardsScroll!.verticalNormalizedPosition = 0f;
        menu.Host.Step(2);
        var camera = Camera.main!;
        // The view is what the tab bar below and the top bar above leave free.
        var (low, high) = (Gleamfort.Screens.MenuScreen.TabBand, Display.frame.Y - Gleamfort.Screens.MenuScreen.TopBand);
        var seen = 0;
        var floor = Box("TabBar floor");
        var drawn = DrawList.Build().Entries;
        for (var i = 0; i < drawn.Length; i++)
        {
            var e = drawn[i];
            // Only card art whose HeroDeck hangs directly under cardNotFound counts; cards shown
            // elsewhere are passed over.
            if (e.sprite?.StartsWith("card_", StringComparison.Ordinal) != true || e.source.gameObject.GetComponentInParent<HeroDeck>()?.gameObject.parent != menu.Hub.cardNotFound) continue;
            var bottom = camera.WorldToScreenPoint(new Vector3(e.center - e.size / 2, 0)).Y;
            var top = camera.WorldToScreenPoint(new Vector3(e.center + e.size / 2, 0)).Y;
            Assert.True(i < floor.Order, $"{e.source.gameObject.name} is drawn over the tab bar");
            // A card that reaches into either bar's band is neither counted nor held to full
            // opacity, though its drawing order was checked just above.
            if (bottom < low || top > high) continue;
            seen++;
            Assert.True(e.color.a > 0.99f, $"{e.source.gameObject.name} in view is drawn at {e.color.a}");
        }
        Assert.True(seen >= 4, $"{seen} heroes in view");
        // The tab bar's floor is opaque across its whole band: nothing scrolled under it shows through.
        Assert.True(floor.Min.X <= 0 && floor.Max.X >= Display.frame.X && floor.Min.Y <= 0 && floor.Max.Y >= low - 0.5f, $"the floor {floor}");
        // The entry's alpha and the image's own are multiplied, so a see-through value in either
        // one fails.
        Assert.Equal(1f, drawn[floor.Order].color.a * Objects.FindByName("TabBar floor")!.GetComponent<Image>()!.color.a, 3);
    });
}
