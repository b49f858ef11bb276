using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The menu's short notices, each a line that fades in and out over the battle page when "Play" is
/// called; and the templates of the icons that fly rewards into the top bar.
/// </summary>
public static class MenuNotices
{
    public const float IconSize = 96;

    public static void Build(Transform canvas, MenuManager menu)
    {
        menu.fillHeroDeck = Notice(canvas, "EmptyDeck", -260);
        menu.opensArena = Notice(canvas, "OpensInArena", -100);
        menu.goldReceivedTxt = Notice(canvas, "GoldReceived", 60);
        menu.rubyReceivedTxt = Notice(canvas, "RubiesReceived", 60);
        menu.needMoreCard = Notice(canvas, "NeedMoreCards", -100);
        menu.alreadyInDeck = Notice(canvas, "AlreadyInDeck", -100);
        menu.deckFull = Notice(canvas, "DeckFull", -100);
    }

    /// <summary>A notice line on its dark plate, both hidden until it plays; the plate fades with the line.</summary>
    public static AnimationPro Notice(Transform parent, string key, float y, float size = 54)
    {
        var plate = ScreenKit.Picture(parent, key + " plate", "ribbon", new Vector2(0, y), 1010, 170);
        plate.color = Color.white.WithAlpha(0f);
        plate.enabled = false;
        var label = ScreenKit.Label(plate.transform, key, size, Vector2.Zero, 940, 150);
        // White on a dark outline, both clear until the notice plays.
        label.color = Color.white.WithAlpha(0f);
        label.raycastTarget = false;
        label.gameObject.AddComponent<Outline>().color = Color.black.WithAlpha(0f);
        plate.gameObject.AddComponent<TextPlate>().text = label;
        return StepKit.Animate(label.gameObject, "Play", StepKit.Fade(1f, 0.2f), StepKit.Fade(0f, 0.4f, after: 1.6f));
    }

    /// <summary>The four flying icons, kept inactive as templates; each lands in its own counter.</summary>
    public static void FlyingIcons(Transform canvas, MenuManager menu)
    {
        var holder = Ui.New("FlyingIcons", canvas, 0, 0);
        holder.SetActive(false);
        menu.goldAnim = Icon(holder.transform, "icon_gold", i => i.gold = true);
        menu.rubyAnim = Icon(holder.transform, "icon_ruby", i => i.ruby = true);
        menu.starAnim = Icon(holder.transform, "icon_star", i => i.star = true);
        menu.tokenAnim = Icon(holder.transform, "icon_token", i => i.token = true);
    }

    static GameObject Icon(Transform holder, string sprite, Action<GoldToTop> kind)
    {
        var image = ScreenKit.Image(holder, sprite, sprite, Vector2.Zero, IconSize, IconSize);
        image.raycastTarget = false;
        image.color = Color.white.WithAlpha(0f);
        kind(image.gameObject.AddComponent<GoldToTop>());
        return image.gameObject;
    }
}
