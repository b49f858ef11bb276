using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The road screen between the top bar and the tab bar (the wallet stays in view): a title with its
/// close, the milestones as a scroll list from the first arena up, the bars and the star counter; hidden
/// until the battle page's road bar opens it.
/// </summary>
public static class MenuRoad
{
    public const float Header = 180, Step = 250, Margin = 170, CellWidth = 840, CellHeight = 220, BarX = -445, BarWidth = 40;
    static readonly Color Gold = Color.ParseHex("#FFE27A"), Ground = new(0.05f, 0.07f, 0.18f, 1f);

    /// <summary>Builds the road, yielding after each milestone and after each part of a hero card a milestone makes first.</summary>
    public static IEnumerable<object?> Build(Transform canvas, MenuManager menu, float top, float bottom)
    {
        var root = ScreenKit.Fill(canvas, "StarRoad", null, Ground);
        var rect = root.rectTransform;
        rect.sizeDelta = new Vector2(0, -(top + bottom));
        rect.anchoredPosition = new Vector2(0, (bottom - top) / 2);
        menu.bgLocation = root.gameObject.AddComponent<CanvasGroup>();

        var view = ScreenKit.Fill(root.transform, "RoadScroll", "", Color.clear);
        view.rectTransform.sizeDelta = new Vector2(0, -Header);
        view.rectTransform.anchoredPosition = new Vector2(0, -Header / 2);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var road = StarRoad.Milestones;
        var content = Ui.New("RoadContent", view.transform, Canvas.ReferenceWidth, 2 * Margin + (road.Length - 1) * Step).rectTransform;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 0f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        menu.objectsLocation = content.gameObject.AddComponent<CanvasGroup>();

        // The track stands still behind the scrolling bars: as tall as the window, whatever part of the road shows.
        var track = ScreenKit.Image(view.transform, "RoadTrack", "bar_back", new Vector2(BarX, 0), BarWidth + 16, 0);
        track.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        track.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        track.rectTransform.sizeDelta = new Vector2(BarWidth + 16, 0);
        track.raycastTarget = false;
        track.transform.SetAsFirstSibling();
        var rear = Bar(content, "RoadRear", new Color(1f, 1f, 1f, 0.45f));
        var front = Bar(content, "RoadFront", Color.white);
        var slider = front.gameObject.AddComponent<LocationsSlider>();
        slider.menuManager = menu;
        slider.screen = root.gameObject;
        slider.rear = rear.rectTransform;
        slider.content = content;
        slider.scroll = scroll;
        (slider.starShowerReal, slider.starText, menu.bgShine) = Counter(content);
        slider.starShowerFake = Ui.New("RoadStarsAnchor", content, 0, 0).rectTransform;
        FromFoot(slider.starShowerFake, pivot: 0.5f);
        slider.starShowerFake.anchoredPosition = new Vector2(BarX + 50, 0);
        for (var i = 0; i < road.Length; i++)
        {
            foreach (var name in road[i].heroes)
                if (HeroKinds.ByName(name) is { } kind)
                    foreach (var part in HeroCardTemplates.Make(kind, menu)) yield return part;
            slider.progressCount.Add(RoadCell.Build(content, menu, slider, road[i], Margin + i * Step));
            yield return null;
        }

        Head(root.transform, menu, top);
        menu.needMoreStars = MenuNotices.Notice(canvas, "RoadNeedStars", -100);
        menu.locationsSlider = slider;
        root.gameObject.SetActive(false);
    }

    /// <summary>Stands on the road's foot: placed by its height along the list.</summary>
    static void FromFoot(RectTransform rect, float pivot = 0f)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, pivot);
    }

    static Image Bar(RectTransform content, string name, Color color)
    {
        var bar = ScreenKit.Image(content, name, "bar_fill", new Vector2(BarX, 0), BarWidth, 0);
        FromFoot(bar.rectTransform);
        bar.color = color;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>
    /// The star counter on the front bar: a plate with the star and the current total. The road's shine
    /// glows behind it as the road opens and goes out as it closes.
    /// </summary>
    static (RectTransform, Text, Image) Counter(RectTransform content)
    {
        var plate = ScreenKit.Image(content, "RoadStars", "panel", new Vector2(BarX + 50, 0), 200, 84);
        plate.raycastTarget = false;
        FromFoot(plate.rectTransform, pivot: 0.5f);
        var shine = ScreenKit.Image(plate.transform, "RoadShine", "hint_glow", Vector2.Zero, 320, 200);
        shine.raycastTarget = false;
        shine.color = shine.color.WithAlpha(0f);
        shine.transform.SetAsFirstSibling();
        var glow = StepKit.Animate(shine.gameObject, "Play", StepKit.Fade(0.8f, 0.4f), StepKit.Fade(0f, 0.8f, after: 0.6f));
        glow.someAnimation[^1].playOnStart = true;
        StepKit.Animate(plate.gameObject, "Play", StepKit.Scale(1.15f, 0.2f), StepKit.Scale(1f, 0.3f, after: 0.2f)).someAnimation[^1].playOnStart = true;
        ScreenKit.Image(plate.transform, "Star", "icon_star", new Vector2(-58, 0), 64, 64).raycastTarget = false;
        var number = ScreenKit.Plain(plate.transform, "Count", "0", new Vector2(30, 0), 44, 120, 70);
        number.raycastTarget = false;
        return (plate.rectTransform, number, shine);
    }

    /// <summary>Stretches an element along the screen's top edge, hanging below it (pivot 1) or standing above it (pivot 0).</summary>
    static void AlongTop(RectTransform rect, float pivotY, float height)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, pivotY);
        rect.sizeDelta = new Vector2(0, height);
        rect.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The title over the list and the close in its corner; behind the top bar, a floor the cells scrolled past the head never show through.</summary>
    static void Head(Transform root, MenuManager menu, float topBar)
    {
        var floor = ScreenKit.Image(root, "RoadTopFloor", "", Vector2.Zero, 0, topBar);
        floor.color = Ground;
        floor.raycastTarget = false;
        AlongTop(floor.rectTransform, 0f, topBar);
        // An opaque head: the cells scrolling under it never show through.
        var band = ScreenKit.Image(root, "RoadHead", "", Vector2.Zero, 0, Header);
        band.color = new Color(0.07f, 0.09f, 0.22f, 1f);
        ScreenKit.Fill(band.transform, "RoadHeadLook", "hud_bar", Color.white).raycastTarget = false;
        // It takes the touches over the cells beneath it.
        band.raycastTarget = true;
        AlongTop(band.rectTransform, 1f, Header);
        var title = ScreenKit.Label(band.transform, "RoadTitle", 70, new Vector2(0, 0), 760, 120);
        title.color = Gold;
        title.raycastTarget = false;
        var close = ScreenKit.Image(band.transform, "RoadClose", "icon_close", new Vector2(460, 0), ScreenKit.Thumb, ScreenKit.Thumb);
        close.gameObject.AddComponent<Button>().onClick.Bind(menu, static it => it.CloseLocation());
    }

    /// <summary>
    /// The battle page's road bar under the arena's name: the current and best stars within the arena with
    /// their numbers, the next reward's mark, the preview at its end and the badge of rewards waiting; a tap opens the road.
    /// </summary>
    public static void RoadBar(RectTransform page, MenuManager menu)
    {
        var plate = ScreenKit.Image(page, "RoadBar", "panel", Vector2.Zero, 940, ScreenKit.Thumb);
        var rect = plate.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0, -265);
        var button = plate.gameObject.AddComponent<Button>();
        button.onClick.Bind(menu, static it => it.OpenRoad());
        menu.roadButton = button;
        Quiet(ScreenKit.Image(plate.transform, "RoadBarStar", "icon_star", new Vector2(-400, 0), 90, 90));
        const float width = 600, x = -30;
        Quiet(ScreenKit.Image(plate.transform, "RoadBarTrack", "bar_back", new Vector2(x, 0), width + 20, 54));
        var rear = Quiet(ScreenKit.Filled(plate.transform, "RoadBarRear", "bar_fill", new Vector2(x, 0), width, 40));
        rear.color = new Color(1f, 1f, 1f, 0.45f);
        menu.fillRear = rear;
        menu.fillFront = Quiet(ScreenKit.Filled(plate.transform, "RoadBarFront", "bar_fill", new Vector2(x, 0), width, 40));
        menu.roadBarCount = Quiet(ScreenKit.Plain(plate.transform, "RoadBarCount", "", new Vector2(x, 0), 40, width - 40, 50));
        menu.roadBarCount.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);
        var mark = Ui.New("RoadBarMark", plate.transform, 0, 40).rectTransform;
        mark.pivot = new Vector2(0f, 0.5f);
        mark.anchoredPosition = new Vector2(x - width / 2, 0);
        menu.fillFake = mark;
        var mini = Ui.New("RoadBarMini", mark, 70, 70).rectTransform;
        mini.anchorMin = mini.anchorMax = new Vector2(1f, 0.5f);
        Quiet(ScreenKit.Image(mini, "Picture", "icon_star", new Vector2(0, 62), 64, 64));
        menu.showMiniReward = mini.gameObject;
        menu.showReward = Preview(plate.transform, "RoadBarNext", "icon_star");
        menu.showRewardClaim = Preview(plate.transform, "RoadBarClaim", "icon_star");
        StepKit.Animate(menu.showRewardClaim, "Play", StepKit.Scale(1.25f, 0.2f), StepKit.Scale(1f, 0.3f, after: 0.2f));
        menu.showRewardNewArena = Preview(plate.transform, "RoadBarArena", "");
        var badge = Quiet(ScreenKit.Image(plate.transform, "RoadBarBadge", "circle", new Vector2(445, 50), 64, 64));
        badge.color = Color.ParseHex("#E0303A");
        Quiet(ScreenKit.Plain(badge.transform, "Count", "0", Vector2.Zero, 40, 60, 56));
        menu.howMuchClaim = badge.gameObject;
        foreach (var shown in new[] { menu.showRewardClaim, menu.showRewardNewArena, menu.howMuchClaim }) shown.SetActive(false);
    }

    static GameObject Preview(Transform plate, string name, string sprite)
    {
        var holder = Ui.New(name, plate, 120, 120);
        holder.rectTransform.anchoredPosition = new Vector2(390, 0);
        Quiet(ScreenKit.Image(holder.transform, "Picture", sprite, Vector2.Zero, 116, 116));
        return holder;
    }

    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
