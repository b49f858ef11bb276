/*
 * Exercises the interface controls in a headless host: rectangles, scroll views and pagers, layout
 * groups, toggles, the text box, and effects as they reach the draw list. The canvas measures 1125
 * by 2000 with its origin at the bottom left, so a control at its centre is touched at (562.5,
 * 1000). Tests of pointer input add an InputDispatcher before they tap or drag. Scroll builds the
 * view shared by the scrolling tests, NameBox the setup shared by the text box tests.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Rectangles_follow_anchors_pivots_and_their_parent_size()
    {
        var host = new HeadlessHost();
        var canvas = Ui.NewCanvas("UI");
        var bar = Ui.New("bar", canvas.transform, 0, 100).rectTransform;
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        var icon = Ui.New("icon", bar, 50, 50).rectTransform;
        icon.anchorMin = icon.anchorMax = new Vector2(1, 0.5f);
        icon.anchoredPosition = new Vector2(-40, 0);

        // Anchored to both sides, the bar adds its own width of 0 to the parent's 1125. Its pivot
        // lies on the top edge at 2000, so the icon, anchored to the middle of the right side,
        // stands at 1125 - 40 and 2000 - 50.
        Assert.Equal(1125f, bar.width);
        Assert.Equal(new Vector3(562.5f, 2000, 0), bar.position);
        Assert.Equal(new Vector3(1085f, 1950, 0), icon.position);

        // The bar grows downwards from its top pivot, so its middle drops to 1900 and takes the
        // icon along, while the icon's anchored position stays as it was.
        bar.height = 200;
        Assert.Equal(new Vector3(1085f, 1900, 0), icon.position);
        Assert.Equal(new Vector2(-40, 0), icon.anchoredPosition);

        var copy = Objects.Copy(bar.gameObject, canvas.transform).rectTransform;
        Assert.Equal(bar.anchorMin, copy.anchorMin);
        Assert.Equal(200f, copy.height);
        Assert.Equal(new Vector2(-40, 0), copy.GetChild(0).gameObject.rectTransform.anchoredPosition);
    }

    /// <summary>
    /// Builds a view one page wide, centred on a new canvas, with content of the given number of
    /// pages. It returns the base type, so callers asking for a pager cast the result. The image
    /// gives the view a surface for the pointer to hit.
    /// </summary>
    static ScrollRect Scroll<T>(out RectTransform content, int pages = 3) where T : ScrollRect, new()
    {
        var canvas = Ui.NewCanvas("UI");
        var view = Ui.Add<T>("view", canvas.transform, 1000, 1000);
        content = Ui.New("content", view.transform, 1000 * pages, 1000).rectTransform;
        for (var i = 0; i < pages; i++) Ui.New($"page {i}", content);
        view.content = content;
        view.gameObject.AddComponent<Image>();
        return view;
    }

    [Fact]
    public void A_scroll_view_reports_and_takes_normalised_positions_and_stays_in_bounds()
    {
        var host = new HeadlessHost();
        new GameObject("Input").AddComponent<InputDispatcher>();
        var view = Scroll<ScrollRect>(out var content);
        // Content of 3000 in a view of 1000 can travel 2000, from +1000 at position 0 to -1000 at
        // 1; 0.75 is therefore 1000 - 1500 = -500. Upright there is nothing to scroll, and the
        // position reads 0.
        view.horizontalNormalizedPosition = 0;
        Assert.Equal(1000f, content.anchoredPosition.X);
        view.horizontalNormalizedPosition = 0.75f;
        Assert.Equal(-500f, content.anchoredPosition.X, 3);
        Assert.Equal(0.75f, view.horizontalNormalizedPosition, 3);
        Assert.Equal(0f, view.verticalNormalizedPosition);

        // From -500 a drag of -900 would reach -1400; the bounds hold the content at -1000,
        // position 1.
        host.Drag(new Vector2(562.5f, 1000), new Vector2(562.5f - 900, 1000));
        Assert.Equal(1f, view.horizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(-300f, 30, 1)]
    [InlineData(-300f, 5, 2)]
    [InlineData(200f, 5, 0)]
    [InlineData(-700f, 60, 2)]
    public void The_pager_settles_on_a_whole_page(float dragBy, int steps, int page)
    {
        // Distance and speed both count. A drag of -300 in 30 steps is slow and less than half a
        // page, so the pager falls back to page 1; in 5 steps it is a flick and turns. The slow
        // -700 passes the half and settles on page 2.
        var host = new HeadlessHost();
        new GameObject("Input").AddComponent<InputDispatcher>();
        var pager = (HorizontalPager)Scroll<HorizontalPager>(out _);
        pager.startingPage = 1;
        host.Step();
        Assert.Equal(0.5f, pager.horizontalNormalizedPosition, 3);

        Engine.Input.PointerDown(new Vector2(562.5f, 1000));
        Assert.True(pager.fingerDown);
        for (var i = 1; i <= steps; i++)
        {
            // A frame passes before each move, so the number of steps sets the speed of the drag.
            host.Step();
            Engine.Input.PointerMove(new Vector2(562.5f + dragBy * i / steps, 1000));
        }
        Engine.Input.PointerUp(new Vector2(562.5f + dragBy, 1000));
        Assert.False(pager.fingerDown);
        var settled = 0;
        // Added after the release, so it counts only the settling that this drag leads to.
        pager.onSettled.AddListener(() => settled++);
        host.Step(120);
        Assert.Equal(1, settled);
        Assert.Equal(page, pager.currentPage);
        Assert.Equal(page / 2f, pager.horizontalNormalizedPosition, 3);

        // A page past the end is held to the last one, 2, and an instant turn needs no frame.
        pager.GoToPage(9, instant: true);
        Assert.Equal(2, pager.currentPage);
        Assert.Equal(1f, pager.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_pager_built_with_its_screen_stands_on_its_starting_page_before_the_screen_runs_a_frame()
    {
        var host = new HeadlessHost();
        HorizontalPager? pager = null;
        host.World.Screens.Register("Paged", 0, () =>
        {
            pager = (HorizontalPager)Scroll<HorizontalPager>(out _);
            pager.startingPage = 2;
        });
        host.Load("Paged");
        // No Step comes between the load and this check, so the starting page must already be in
        // place.
        Assert.Equal((2, 1f), (pager!.currentPage, pager.horizontalNormalizedPosition));
    }

    [Theory]
    [InlineData(-300f, -300f, 2, false)]
    [InlineData(-300f, -100f, 2, false)]
    [InlineData(-100f, -300f, 1, true)]
    public void A_drag_on_an_upright_list_along_an_axis_it_does_not_scroll_goes_on_to_the_pager_round_it(float dx, float dy, int page, bool listMoves)
    {
        var host = new HeadlessHost();
        new GameObject("Input").AddComponent<InputDispatcher>();
        var pager = (HorizontalPager)Scroll<HorizontalPager>(out var pages);
        pager.startingPage = 1;
        // Page 1 is in view at the start, so the list in it lies under the pointer.
        var list = Ui.Add<ScrollRect>("list", pages.GetChild(1), 800, 800);
        list.horizontal = false;
        list.content = Ui.New("items", list.transform, 800, 2000).rectTransform;
        list.gameObject.AddComponent<Image>();
        host.Step();
        var before = list.verticalNormalizedPosition;
        var from = new Vector2(562.5f, 1000);
        // The larger part of the movement decides who gets the drag, and the equal case of -300 by
        // -300 goes to the pager.
        host.Drag(from, from + new Vector2(dx, dy), steps: 6);
        host.Step(120);
        Assert.Equal(page, pager.currentPage);
        Assert.False(pager.fingerDown);
        // The list hides 1200 units, so a drag of 300 is worth about 0.25, well over the limit of
        // 0.1.
        Assert.Equal(listMoves, MathF.Abs(list.verticalNormalizedPosition - before) > 0.1f);
    }

    [Fact]
    public void A_row_places_its_children_from_the_left_each_keeping_its_size()
    {
        var host = new HeadlessHost();
        var row = Ui.Add<HorizontalLayoutGroup>("tabs", Ui.NewCanvas("UI").transform, 1000, 200);
        row.spacing = 10;
        var wide = Ui.New("wide", row.transform, 300, 200).rectTransform;
        var narrow = Ui.New("narrow", row.transform, 100, 100).rectTransform;
        host.Step();
        // Positions are those of the children's centres, measured from the row's top left: narrow
        // stands at 300 + 10 + 50 = 360. Both centres lie at half the row's height, though their
        // own heights differ.
        Assert.Equal(new Vector2(150, -100), wide.anchoredPosition);
        Assert.Equal(new Vector2(360, -100), narrow.anchoredPosition);
        wide.width = 400;
        host.Step();
        Assert.Equal(new Vector2(460, -100), narrow.anchoredPosition);
    }

    [Theory]
    [InlineData(-300f, 1, 2)]
    [InlineData(-200f, 1, 1)]
    [InlineData(300f, 1, 0)]
    [InlineData(-300f, 2, 2)]
    public void A_pager_that_turns_at_a_quarter_turns_on_a_slow_drag_past_it(float dragBy, int from, int page)
    {
        var host = new HeadlessHost();
        new GameObject("Input").AddComponent<InputDispatcher>();
        var pager = (HorizontalPager)Scroll<HorizontalPager>(out _);
        (pager.startingPage, pager.turnShare) = (from, 0.25f);
        host.Step();
        // Sixty steps make even 300 units a slow drag, so only the distance counts: 0.3 of a page
        // passes the quarter, 0.2 does not. From the last page there is nowhere further to turn.
        host.Drag(new Vector2(562.5f, 1000), new Vector2(562.5f + dragBy, 1000), steps: 60);
        host.Step(120);
        Assert.Equal(page, pager.currentPage);
    }

    [Fact]
    public void Grids_place_children_in_child_order_until_switched_off()
    {
        var host = new HeadlessHost();
        var grid = Ui.Add<GridLayoutGroup>("cards", Ui.NewCanvas("UI").transform, 300, 300);
        grid.columns = 2;
        grid.spacing = new Vector2(10, 10);
        var cards = new RectTransform[3];
        for (var i = 0; i < 3; i++) cards[i] = Ui.New($"card {i}", grid.transform).rectTransform;
        host.Step();
        // Cells are 100 wide and high with a gap of 10, so centres lie 110 apart and the third
        // card starts the second row.
        Assert.Equal(new Vector2(50, -50), cards[0].anchoredPosition);
        Assert.Equal(new Vector2(160, -50), cards[1].anchoredPosition);
        Assert.Equal(new Vector2(50, -160), cards[2].anchoredPosition);

        cards[2].SetAsFirstSibling();
        host.Step();
        Assert.Equal(new Vector2(50, -50), cards[2].anchoredPosition);

        grid.enabled = false;
        cards[0].SetAsFirstSibling();
        host.Step();
        // With the grid still on, card 0 would have taken this place and pushed card 2 to the next
        // cell.
        Assert.Equal(new Vector2(50, -50), cards[2].anchoredPosition);
    }

    [Fact]
    public void A_vertical_group_stacks_children_of_their_own_heights()
    {
        var host = new HeadlessHost();
        var list = Ui.Add<VerticalLayoutGroup>("quests", Ui.NewCanvas("UI").transform, 400, 1000);
        list.spacing = 20;
        list.paddingTop = 10;
        var a = Ui.New("a", list.transform, 400, 100).rectTransform;
        Ui.New("hidden", list.transform).SetActive(false);
        var b = Ui.New("b", list.transform, 200, 50).rectTransform;
        list.Arrange();
        // The centre of a lies at 10 + 100 / 2 = 60, that of b at 10 + 100 + 20 + 50 / 2 = 155.
        // The inactive child between them takes up neither height nor spacing.
        Assert.Equal(new Vector2(200, -60), a.anchoredPosition);
        Assert.Equal(new Vector2(200, -155), b.anchoredPosition);
    }

    [Fact]
    public void Toggles_take_taps_and_become_the_selected_control()
    {
        var host = new HeadlessHost();
        var dispatcher = new GameObject("Input").AddComponent<InputDispatcher>();
        var canvas = Ui.NewCanvas("UI");
        var toggle = Ui.Add<Toggle>("music", canvas.transform);
        // 500 above the canvas centre puts the toggle at y 1500, where the taps below land.
        toggle.rectTransform.anchoredPosition = new Vector2(0, 500);
        toggle.gameObject.AddComponent<Image>();
        var states = new List<bool>();
        toggle.Changed += states.Add;

        host.Tap(562.5f, 1500);
        host.Tap(562.5f, 1500);
        Assert.Equal([true, false], states);
        Assert.Same(toggle.gameObject, dispatcher.selected);
    }

    /// <summary>A name box at the middle of the screen, kept to five characters without digits, with a focus mark, a
    /// label and a button above it that opens it.</summary>
    sealed class NameBox
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the host exists when the first
        /// object is made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly InputField Field;
        public readonly Button Opener;
        public readonly List<string> Confirmed = [];

        public NameBox()
        {
            new GameObject("Input").AddComponent<InputDispatcher>();
            var canvas = Ui.NewCanvas("UI");
            Field = Ui.Add<InputField>("name", canvas.transform, 400, 100);
            Field.gameObject.AddComponent<Image>();
            Field.characterLimit = 5;
            // Drops digits only; the limit of five is applied separately.
            Field.rule = t => new string([.. t.Where(c => !char.IsDigit(c))]);
            Field.textComponent = Ui.Add<Text>("shown", Field.transform, 400, 100);
            // The text covers the whole box and would otherwise take the taps meant for the field.
            Field.textComponent.raycastTarget = false;
            Field.focusMark = Ui.New("mark", Field.transform, 420, 120);
            Field.focusMark.SetActive(false);
            Field.Confirmed += Confirmed.Add;
            Opener = Ui.Add<Button>("rename", canvas.transform, 300, 100);
            Opener.rectTransform.anchoredPosition = new Vector2(0, 300);
            Opener.gameObject.AddComponent<Image>();
            var opens = Opener.gameObject.AddComponent<OpensInputField>();
            opens.field = Field;
            Opener.onClick.Bind(opens, static it => it.Toggle());
        }

        public void TapField() => Host.Tap(562.5f, 1000);
        public void TapOpener() => Host.Tap(562.5f, 1300);
        public void TapElsewhere() => Host.Tap(562.5f, 200);
    }

    [Fact]
    public void A_text_box_edits_from_a_tap_keeps_its_rules_shows_its_caret_and_confirms_on_enter()
    {
        var box = new NameBox();
        box.TapField();
        Assert.True(box.Field.isFocused);
        Assert.Same(box.Field, InputField.editing);
        Assert.True(box.Field.focusMark!.activeSelf);
        // The 4 is dropped and the limit stops the text at "Gleam"; the backspace then removes the
        // m to make room for the y.
        box.Host.TypeText("Gle4amer");
        box.Host.TypeText("\by");
        Assert.Equal("Gleay", box.Field.text);
        Assert.Equal("Gleay|", box.Field.textComponent!.text);
        box.Host.RunSeconds(0.6);
        // After 0.6 s the caret has blinked off, and a thin space stands in its place.
        Assert.Equal("Gleay\u2009", box.Field.textComponent.text);

        box.Host.Key("Return");
        Assert.Equal(["Gleay"], box.Confirmed);
        Assert.False(box.Field.isFocused);
        Assert.Null(InputField.editing);
        Assert.False(box.Field.focusMark.activeSelf);
        Assert.Equal("Gleay", box.Field.textComponent.text);
    }

    /// <summary>How the editing ends: a tap elsewhere, the opener tapped again, the box hidden; a phone's keyboard hands the whole text.</summary>
    [Theory]
    [InlineData("elsewhere")]
    [InlineData("opener")]
    [InlineData("hidden")]
    public void Editing_ends_with_a_tap_outside_the_box_and_its_opener_or_when_the_box_goes_and_confirms_once(string end)
    {
        var box = new NameBox();
        box.TapOpener();
        Assert.True(box.Field.isFocused);
        // The point lies on the opener, yet the answer is the field that it opens, whose centre is
        // at y 1000.
        Assert.Equal(new Vector2(562.5f, 1000), InputField.OpenedAt(new Vector2(562.5f, 1300))!.ScreenRect().center);
        // Edit replaces the whole text. The rule comes before the limit: "Marina" is cut to
        // "Marin", whereas cutting first would leave "Mari".
        box.Field.Edit("Ma2rina");
        Assert.Equal("Marin", box.Field.text);
        switch (end)
        {
            case "elsewhere": box.TapElsewhere(); break;
            // This tap must close the box for good, not end the editing as an outside tap and then
            // open it again.
            case "opener": box.TapOpener(); break;
            default: box.Field.gameObject.SetActive(false); break;
        }
        Assert.Equal(["Marin"], box.Confirmed);
        Assert.False(box.Field.isFocused);
        // Another tap outside, with the editing already over, must not confirm a second time.
        box.TapElsewhere();
        Assert.Single(box.Confirmed);
        Assert.Null(InputField.OpenedAt(new Vector2(562.5f, 200)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5004f, 0.5f)]
    [InlineData(0.5f, 1.7f, 1f)]
    [InlineData(0.5f, -2f, 0f)]
    public void Shine_is_kept_between_0_and_1_and_ignores_tiny_changes(float start, float set, float expected)
    {
        var host = new HeadlessHost();
        var image = Ui.Add<Image>("star");
        var shine = image.gameObject.AddComponent<ShineEffect>();
        shine.effectFactor = start;
        shine.effectFactor = set;
        // Compared exactly: the step from 0.5 to 0.5004 is too small and leaves 0.5. The fill
        // below is clamped in the same way but does take 0.5004.
        Assert.Equal(expected, shine.effectFactor);
        image.fillAmount = set;
        Assert.Equal(Math.Clamp(set, 0f, 1f), image.fillAmount);
    }

    [Fact]
    public void Effects_and_own_materials_show_in_the_draw_list()
    {
        var host = new HeadlessHost();
        var canvas = Ui.NewCanvas("UI");
        var shared = new Material("Locked");
        var a = Ui.Add<Image>("a", canvas.transform);
        var b = Ui.Add<Image>("b", canvas.transform);
        a.sharedMaterial = b.sharedMaterial = shared;
        // Reading material gives this image a material of its own, so the greyscale reaches
        // neither b nor the shared one.
        a.material.greyscale = true;
        var grey = a.gameObject.AddComponent<GreyOutEffect>();
        grey.colorFactor = 0.3f;
        b.gameObject.AddComponent<TransitionEffect>().effectFactor = 0.25f;
        b.gameObject.AddComponent<GradientEffect>().enabled = false;

        var button = Ui.Add<Image>("c", canvas.transform);
        button.gameObject.AddComponent<Button>();

        var list = DrawList.Build();
        // Entries follow the order of creation: a, b, c. Each effect sets its flag and its own
        // number, grey-out effect4 and transition effect2, while the switched-off gradient on b
        // leaves no flag.
        Assert.Equal(DrawFlags.Greyscale | DrawFlags.GreyOut | DrawFlags.RaycastTarget, list[0].flags);
        Assert.Equal(DrawFlags.RaycastTarget | DrawFlags.Tappable, list[2].flags);
        Assert.Equal(0.3f, list[0].effect4);
        Assert.Equal(DrawFlags.Transition | DrawFlags.RaycastTarget, list[1].flags);
        Assert.Equal(0.25f, list[1].effect2);
        Assert.False(shared.greyscale);
    }
}
