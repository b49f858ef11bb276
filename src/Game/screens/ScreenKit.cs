using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>What the screen builders make again and again: localised labels, images and buttons.</summary>
public static class ScreenKit
{
    /// <summary>The smallest size a label is drawn at (<see cref="LegibleSize.Smallest"/>). A label too long for its
    /// box at this size wraps or runs over its box rather than shrink further.</summary>
    public const float SmallestText = LegibleSize.Smallest;

    /// <summary>The least width and height of a control's tap area in the reference space: a thumb, 44 CSS
    /// pixels, on the narrowest phone (155), with a little to spare.</summary>
    public const float Thumb = 160f;

    /// <summary>A label with the eleven texts of its key; it shows English in the Latin font until the screen's applier runs.</summary>
    public static Text Label(Transform parent, string key, float size, Vector2 at, float width, float height)
    {
        var label = Localise(Ui.Add<Text>(key, parent, width, height), key);
        label.fontSize = size;
        label.autoSize = true;
        label.fontSizeMax = size;
        label.fontSizeMin = SmallestText;
        label.alignment = TextAlign.MiddleCenter;
        label.rectTransform.anchoredPosition = at;
        return label;
    }

    /// <summary>A label whose text the game writes (numbers), so it carries no language record; it shrinks to fit its box.</summary>
    public static Text Plain(Transform parent, string name, string text, Vector2 at, float size, float width, float height)
    {
        var label = Ui.Add<Text>(name, parent, width, height);
        label.rectTransform.anchoredPosition = at;
        label.text = text;
        label.fontSize = size;
        label.autoSize = true;
        label.fontSizeMax = size;
        label.fontSizeMin = SmallestText;
        label.alignment = TextAlign.MiddleCenter;
        return label;
    }

    /// <summary>Gives a label made elsewhere the eleven texts of a key: English in the Latin font until the applier runs.</summary>
    public static Text Localise(Text label, string key)
    {
        var texts = LabelTexts.Of(key);
        label.text = texts[0];
        label.font = LabelFonts.Latin;
        label.gameObject.AddComponent<MultiLanguage>().SetTexts(texts);
        return label;
    }

    public static Image Image(Transform parent, string name, string sprite, Vector2 at, float width, float height)
    {
        var image = Ui.Add<Image>(name, parent, width, height);
        image.sprite = sprite;
        image.rectTransform.anchoredPosition = at;
        return image;
    }

    /// <summary>An image that only shows: taps go through it to what lies beneath.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 at, float width, float height)
    {
        var image = Image(parent, name, sprite, at, width, height);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An image filled from the left, empty to begin with.</summary>
    public static Image Filled(Transform parent, string name, string sprite, Vector2 at, float width, float height)
    {
        var image = Image(parent, name, sprite, at, width, height);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillAmount = 0f;
        return image;
    }

    /// <summary>A button with a localised caption, bound to what a tap does (or to nothing yet); its caption stands on the face, above the button's lip.</summary>
    public static Button Button(Transform parent, string name, string captionKey, Vector2 at, EventCall? tap,
        float width = 520, float height = 170, string look = "button")
    {
        var image = Image(parent, name, look, at, width, height);
        var button = image.gameObject.AddComponent<Button>();
        if (tap is not null) button.onClick.Bind(tap);
        var caption = Label(image.transform, captionKey, MathF.Min(64, height * 0.4f), new Vector2(0, height * 0.05f), width * 0.86f, height * 0.6f);
        caption.raycastTarget = false;
        caption.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.45f);
        return button;
    }

    /// <summary>The game's title in its gold.</summary>
    public static Text Title(Transform parent)
    {
        var title = Label(parent, "Title", 150, new Vector2(0, 420), 1000, 220);
        title.color = Color.ParseHex("#FFE27A");
        return title;
    }

    /// <summary>The "Loading" caption over an empty progress bar and its percentage, as the loaders fill them.</summary>
    public static (GameObject Slider, Text Percent) ProgressBar(Transform parent)
    {
        Label(parent, "Loading", 56, new Vector2(0, -560), 900, 90);
        Image(parent, "SliderBack", "bar_back", new Vector2(0, -660), 820, 56);
        var fill = Filled(parent, "Slider", "bar_fill", new Vector2(0, -660), 800, 40);
        return (fill.gameObject, Plain(parent, "Percent", "0%", new Vector2(0, -740), 48, 300, 80));
    }

    /// <summary>A strip across the whole width of its canvas, hanging from the top or standing on the bottom; its children are placed from its centre.</summary>
    public static RectTransform Band(Transform canvas, string name, bool top, float height)
    {
        var band = Ui.New(name, canvas, 0, height).rectTransform;
        var edge = top ? 1f : 0f;
        band.anchorMin = new Vector2(0, edge);
        band.anchorMax = new Vector2(1, edge);
        band.sizeDelta = new Vector2(0, height);
        band.anchoredPosition = new Vector2(0, top ? -height / 2 : height / 2);
        return band;
    }

    /// <summary>
    /// A panel over a dimmed screen that takes every touch: nothing behind it can be pressed while it
    /// shows. Hidden at first; the panel is returned, its backdrop is its parent.
    /// </summary>
    public static Transform Modal(Transform canvas, string name, float width, float height, float dim = 0.6f)
    {
        var backdrop = Fill(canvas, name, null, new Color(0.02f, 0.03f, 0.08f, dim));
        var panel = Image(backdrop.transform, "Panel", "panel", Vector2.Zero, width, height);
        backdrop.gameObject.SetActive(false);
        return panel.transform;
    }

    /// <summary>An image stretched over its whole parent.</summary>
    public static Image Fill(Transform parent, string name, string? sprite, Color color)
    {
        var image = Ui.Add<Image>(name, parent, 0, 0);
        var rect = image.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>The screen's one input dispatcher: without it no button or tile takes the pointer.</summary>
    public static InputDispatcher Input() => new GameObject("Input").AddComponent<InputDispatcher>();

    /// <summary>The main camera of a screen.</summary>
    public static Camera Camera() => new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

    /// <summary>The screen's language applier; the menu's copy carries the fonts on.</summary>
    public static MultiLangStart Languages(bool menu = false)
    {
        var applier = new GameObject(menu ? "MultiLangStart Menu" : "MultiLangStart").AddComponent<MultiLangStart>();
        applier.menu = menu;
        return applier;
    }

    /// <summary>An "End" animation that fades its element out in real time and then destroys it.</summary>
    public static AnimationPro FadeOutOnEnd(GameObject element, float seconds)
    {
        var player = element.AddComponent<AnimationPro>();
        player.someAnimation.Add(new someAnimation
        {
            name = "End",
            destroyOnComplete = true,
            al = [new all { checkDot = true, Fade = 0f, durationDot = seconds, offPosition = true, offRotation = true, offScale = true, Simple = false }],
        });
        return player;
    }
}
