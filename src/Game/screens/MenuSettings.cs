using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Screens;

/// <summary>
/// The settings panel (music and sound switches, the eleven languages, a new game after a question),
/// opened by the gear on the battle page; the profile panel (the avatar and frame shown large, the
/// name, the avatars and frames the arenas open), opened by the portrait in the top bar; and the
/// menu's music, which the music switch pauses.
/// </summary>
public static class MenuSettings
{
    /// <summary>The arena from which each avatar and each frame is available.</summary>
    public static readonly int[] AvatarArenas = [1, 1, 1, 2, 2, 3, 3, 4];
    public static readonly int[] FrameArenas = [1, 1, 2, 2, 3, 3, 4, 4];

    const float Item = 190;

    public static void Build(Transform canvas, MenuManager menu, RectTransform battlePage)
    {
        ScreenSounds.Music(canvas, "MenuMusic", MenuSounds.Music);
        var settings = SettingsPanel(canvas, menu);
        var gear = ScreenKit.Image(battlePage, "SettingsButton", "button_round", Vector2.Zero, ScreenKit.Thumb, ScreenKit.Thumb);
        gear.rectTransform.anchorMin = gear.rectTransform.anchorMax = Vector2.One;
        gear.rectTransform.anchoredPosition = new Vector2(-100, -450);
        ScreenKit.Image(gear.transform, "SettingsIcon", "icon_settings", Vector2.Zero, 100, 100).raycastTarget = false;
        Opens(gear.gameObject.AddComponent<Button>(), settings, menu);
        var profile = ProfilePanel(canvas, menu);
        if (menu.avatarMenu is { } portrait)
        {
            portrait.raycastTarget = true;
            Opens(portrait.gameObject.AddComponent<Button>(), profile, menu);
        }
        if (menu.profileMenu is { } name) name.richText = false;
    }

    /// <summary>A button that opens a panel over the pages, which stay still beneath it.</summary>
    static void Opens(Button button, GameObject panel, MenuManager menu)
    {
        button.onClick.Bind(EventCall.SetActive(panel, true));
        button.onClick.Bind(menu, static it => it.DisableMainScroll());
    }

    /// <summary>The round close button at a panel's corner.</summary>
    static void Closes(Transform panel, GameObject backdrop, MenuManager menu, float width, float height)
    {
        var close = ScreenKit.Image(panel, "Close", "button_round", new Vector2(width / 2 - 80, height / 2 - 80), ScreenKit.Thumb, ScreenKit.Thumb);
        ScreenKit.Image(close.transform, "CloseIcon", "icon_close", Vector2.Zero, 80, 80).raycastTarget = false;
        var button = close.gameObject.AddComponent<Button>();
        button.onClick.Bind(EventCall.SetActive(backdrop, false));
        button.onClick.Bind(menu, static it => it.EnableMainScroll());
    }

    static GameObject SettingsPanel(Transform canvas, MenuManager menu)
    {
        const float W = 1000, H = 1560;
        var panel = ScreenKit.Modal(canvas, "SettingsPanel", W, H);
        var backdrop = panel.parent!.gameObject;
        menu.androidSettings = backdrop;
        ScreenKit.Label(panel, "Settings", 80, new Vector2(0, 680), 700, 110);
        Closes(panel, backdrop, menu, W, H);
        menu.music.Add(Switch(panel, "SettingsMusic", 535,
            EventCall.To(menu, static it => it.Music(true)), EventCall.To(menu, static it => it.Music(false))));
        menu.sound.Add(Switch(panel, "SettingsSound", 365,
            EventCall.To(menu, static it => it.Sound(true)), EventCall.To(menu, static it => it.Sound(false))));
        (menu.onPos, menu.offPos) = (new Vector2(KnobTravel, 0), new Vector2(-KnobTravel, 0));
        ScreenKit.Label(panel, "SettingsLanguage", 56, new Vector2(0, 225), 800, 80);
        for (var i = 0; i < LabelLanguages.All.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * 305, 100 - i / 3 * (ScreenKit.Thumb + 12));
            var face = ScreenKit.Image(panel, "Language " + Code(i), menu.blueBtn, at, 290, ScreenKit.Thumb);
            var button = face.gameObject.AddComponent<Button>();
            var (place, code) = (i, Code(i));
            button.onClick.Bind(menu, it => it.SaveChoosedLang(place));
            button.onClick.Bind(menu, it => it.ChangeLanguage(code));
            // Each language's own name, the same in every language.
            var caption = ScreenKit.Label(face.transform, "LanguageName" + Code(i), 46, new Vector2(0, 6), 260, 90);
            caption.raycastTarget = false;
            caption.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.45f);
            menu.changeBtns.Add(face);
        }
        var ask = NewGameQuestion(canvas, menu);
        ScreenKit.Button(panel, "NewGame", "NewGame", new Vector2(0, -640), EventCall.SetActive(ask, true), 560, ScreenKit.Thumb, "button_red");
        backdrop.SetActive(false);
        return backdrop;
    }

    static string Code(int i) => LabelLanguages.All[i].Code;

    /// <summary>How far a switch's knob stands from the track's middle, on or off.</summary>
    const float KnobTravel = 70;

    /// <summary>A switch with its caption: the track switches on, its lit part off; the knob shows which.</summary>
    static Image Switch(Transform panel, string caption, float y, EventCall on, EventCall off)
    {
        const float W = 290, H = ScreenKit.Thumb;
        ScreenKit.Label(panel, caption, 60, new Vector2(-200, y), 480, 100).alignment = TextAlign.MiddleLeft;
        var track = ScreenKit.Image(panel, caption + " Switch", "switch_track", new Vector2(270, y), W, H);
        track.gameObject.AddComponent<Button>().onClick.Bind(on);
        var lit = ScreenKit.Image(track.transform, "On", "switch_fill", Vector2.Zero, W, H);
        lit.gameObject.AddComponent<Button>().onClick.Bind(off);
        ScreenKit.Image(track.transform, "Knob", "switch_knob", Vector2.Zero, H - 24, H - 24).raycastTarget = false;
        return track;
    }

    /// <summary>The question before a new game: start again, or keep playing.</summary>
    static GameObject NewGameQuestion(Transform canvas, MenuManager menu)
    {
        var panel = ScreenKit.Modal(canvas, "NewGameQuestion", 900, 640, dim: 0.7f);
        var backdrop = panel.parent!.gameObject;
        ScreenKit.Label(panel, "NewGameAsk", 52, new Vector2(0, 120), 800, 260);
        ScreenKit.Button(panel, "NewGameYes", "NewGameYes", new Vector2(-205, -180), EventCall.To(menu, static it => it.NewGame()), 380, ScreenKit.Thumb, "button_red");
        ScreenKit.Button(panel, "NewGameNo", "NewGameNo", new Vector2(205, -180), EventCall.SetActive(backdrop, false), 380, ScreenKit.Thumb, "button_green");
        backdrop.SetActive(false);
        return backdrop;
    }

    static GameObject ProfilePanel(Transform canvas, MenuManager menu)
    {
        const float W = 1040, H = 1640;
        var panel = ScreenKit.Modal(canvas, "ProfilePanel", W, H);
        var backdrop = panel.parent!.gameObject;
        ScreenKit.Label(panel, "Profile", 80, new Vector2(0, 720), 700, 110);
        Closes(panel, backdrop, menu, W, H);
        menu.panelAvatar = Quiet(ScreenKit.Image(panel, "PanelAvatar", "avatar_0", new Vector2(-290, 470), 280, 280));
        menu.panelFrame = Quiet(ScreenKit.Image(panel, "PanelFrame", "frame_0", new Vector2(-290, 470), 330, 330));
        NameField(panel, menu);
        var avatars = List(panel, "Avatars", AvatarArenas, "avatar_", () => EventCall.To(menu, static it => it.ChooseAvatar()), menu.avatar, ring: true);
        var frames = List(panel, "Frames", FrameArenas, "frame_", () => EventCall.To(menu, static it => it.ChooseFrame()), menu.frame, ring: false);
        menu.avatarScroll = avatars;
        menu.frameScroll = frames;
        var avatarsLit = Category(panel, "ProfileAvatars", -230, EventCall.To(menu, static it => it.ClickAvatarCategory()), avatars, frames);
        var framesLit = Category(panel, "ProfileFrames", 230, EventCall.To(menu, static it => it.ClickFrameCategory()), frames, avatars);
        Lights(avatarsLit, framesLit);
        Lights(framesLit, avatarsLit);
        frames.gameObject.SetActive(false);
        framesLit.SetActive(false);
        var arrow = Quiet(ScreenKit.Image(panel, "FrameArrow", "icon_arrow", new Vector2(0, Item / 2 + 10), 64, 64));
        arrow.rectTransform.localEulerZ = -90;
        menu.frameArrow = arrow.rectTransform;
        menu.avatarUnavailable = Notice(panel, "AvatarUnavailable");
        menu.frameUnavailable = Notice(panel, "FrameUnavailable");
        menu.chooseButton = ScreenKit.Button(panel, "ProfileChoose", "ProfileChoose", new Vector2(0, -700),
            EventCall.To(menu, static it => it.ChooseFinal()), 480, ScreenKit.Thumb, "button_green").gameObject;
        menu.profileUpdated = MenuNotices.Notice(canvas, "ProfileUpdated", -560);
        backdrop.SetActive(false);
        return backdrop;
    }

    /// <summary>The name field, lit while it is being edited, with the button that opens it: the name is saved when
    /// its editing ends (the keyboard's enter, a tap elsewhere, the button tapped again, the panel closed).</summary>
    static void NameField(Transform panel, MenuManager menu)
    {
        ScreenKit.Label(panel, "ProfileNameHint", 44, new Vector2(190, 620), 460, 70);
        var mark = ScreenKit.Picture(panel, "ProfileNameFocus", "bar_back", new Vector2(190, 495), 504, ScreenKit.Thumb + 24);
        mark.color = Color.ParseHex("#FFE27A");
        mark.gameObject.SetActive(false);
        var box = ScreenKit.Image(panel, "ProfileNameField", "bar_back", new Vector2(190, 495), 480, ScreenKit.Thumb);
        var field = box.gameObject.AddComponent<InputField>();
        field.rule = ProfileName.Clean;
        field.focusMark = mark.gameObject;
        var text = ScreenKit.Plain(box.transform, "ProfileNameText", "", Vector2.Zero, 50, 440, 90);
        text.richText = false;
        text.raycastTarget = false;
        field.textComponent = text;
        field.onEndEdit.Bind(menu, static it => it.ChangeProfile());
        menu.profileInput = field;
        // The button stands in its opener, which a press on it finds.
        var opener = Ui.New("ProfileRename", panel, 0, 0).AddComponent<OpensInputField>();
        opener.field = field;
        ScreenKit.Button(opener.transform, "ProfileOk", "ProfileOk", new Vector2(190, 322),
            EventCall.To(opener, static it => it.Toggle()), 360, ScreenKit.Thumb);
    }

    /// <summary>A category tab of the profile panel: it opens its list and closes the other. Blue, lit green while its list shows; gives its lit face.</summary>
    static GameObject Category(Transform panel, string key, float x, EventCall open, ScrollRect shows, ScrollRect hides)
    {
        const float W = 420, H = ScreenKit.Thumb;
        var button = ScreenKit.Button(panel, key, key, new Vector2(x, 148), open, W, H, "lang_button");
        button.onClick.Bind(EventCall.SetActive(shows.gameObject, true));
        button.onClick.Bind(EventCall.SetActive(hides.gameObject, false));
        var lit = Quiet(ScreenKit.Image(button.transform, "Lit", "lang_button_on", Vector2.Zero, W, H));
        lit.transform.SetAsFirstSibling();
        return lit.gameObject;
    }

    /// <summary>A category's button lights its own face and puts out the other's.</summary>
    static void Lights(GameObject lit, GameObject other)
    {
        var button = lit.transform.parent!.gameObject.GetComponent<Button>()!;
        button.onClick.Bind(EventCall.SetActive(lit, true));
        button.onClick.Bind(EventCall.SetActive(other, false));
    }

    /// <summary>An upright list of items in rows of four, each with its lock until its arena is reached.</summary>
    static ScrollRect List(Transform panel, string name, int[] arenas, string sprite, Func<EventCall> choose,
        List<Image> items, bool ring)
    {
        // A dark well the items sit in.
        var view = ScreenKit.Image(panel, name, "", new Vector2(0, -232), 920, 560);
        view.color = new Color(0.03f, 0.05f, 0.16f, 0.45f);
        var list = view.gameObject.AddComponent<ScrollRect>();
        list.horizontal = false;
        var rows = (arenas.Length + 3) / 4;
        var content = Ui.New(name + "Content", view.transform, 880, rows * (Item + 30) + 30).rectTransform;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.columns) = (new Vector2(Item, Item), new Vector2(30, 30), 4);
        (grid.paddingLeft, grid.paddingTop) = (35, 30);
        list.content = content;
        for (var i = 0; i < arenas.Length; i++)
        {
            var item = ScreenKit.Image(content, sprite + i, sprite + i, Vector2.Zero, Item, Item);
            if (ring)
            {
                var glow = Quiet(ScreenKit.Image(item.transform, "Ring", "pick_ring", Vector2.Zero, Item + 24, Item + 24));
                glow.gameObject.AddComponent<GradientEffect>();
                glow.gameObject.AddComponent<ShineEffect>().enabled = false;
            }
            var availability = item.gameObject.AddComponent<AvaAndFrame>();
            availability.opensInArena = arenas[i];
            availability.lockIcon = Quiet(ScreenKit.Image(item.transform, "Lock", "icon_lock", new Vector2(55, -55), 80, 80)).gameObject;
            item.gameObject.AddComponent<GreyOutEffect>();
            item.gameObject.AddComponent<Button>().onClick.Bind(choose());
            items.Add(item);
        }
        return list;
    }

    /// <summary>A not-available line in the panel, shown when a locked item is picked.</summary>
    static GameObject Notice(Transform panel, string key)
    {
        var label = ScreenKit.Label(panel, key, 48, new Vector2(0, -565), 900, 90);
        label.color = Color.ParseHex("#FFB0A0");
        label.raycastTarget = false;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
