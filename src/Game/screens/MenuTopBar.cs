using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The top bar: the player's avatar in its frame, name and critical damage; the stars, gold and rubies,
/// each in its box that bounces when a flight lands; the pass level with its token progress and the
/// badge that shows when a pass reward waits.
/// </summary>
public static class MenuTopBar
{
    const float Row1 = 55, Row2 = -52, BoxWidth = 205, BoxHeight = 78;

    public static void Build(Transform canvas, MenuManager menu, float height)
    {
        var top = ScreenKit.Band(canvas, "TopBar", top: true, height);
        // A dark floor under the bar: lists scrolled beneath it (the pass, the cards) never show through.
        ScreenKit.Fill(top, "TopBar floor", "", new Color(0.05f, 0.06f, 0.16f, 1f)).raycastTarget = false;
        ScreenKit.Fill(top, "TopBar backing", "hud_bar", Color.white).raycastTarget = false;
        Profile(top, menu);
        (menu.topStar, menu.starTxt) = Counter(top, "Stars", "icon_star", -5);
        (menu.topGold, menu.coinTxt) = Counter(top, "Gold", "icon_gold", 215);
        (menu.topRuby, menu.gemTxt) = Counter(top, "Rubies", "icon_ruby", 435);
        Tokens(top, menu);
    }

    /// <summary>The avatar ringed by its frame, the player's name and critical damage.</summary>
    static void Profile(Transform top, MenuManager menu)
    {
        // The portrait opens the profile: a thumb's size.
        menu.avatarMenu = Quiet(ScreenKit.Image(top, "Avatar", "avatar_0", new Vector2(-460, 0), ScreenKit.Thumb, ScreenKit.Thumb));
        menu.frameMenu = Quiet(ScreenKit.Image(top, "Frame", "frame_0", new Vector2(-460, 0), 190, 190));
        menu.profileMenu = Quiet(ScreenKit.Plain(top, "ProfileName", "", new Vector2(-252, Row1), 44, 230, 64));
        Quiet(ScreenKit.Image(top, "CriticalIcon", "icon_sword", new Vector2(-335, Row2), 56, 56));
        menu.criticalTxt = Quiet(ScreenKit.Plain(top, "Critical", "", new Vector2(-225, Row2), 42, 160, 60));
    }

    /// <summary>A counter's box: its icon (the flights' target), its number right of the icon, and the box's bounce.</summary>
    static (GameObject Icon, Text Number) Counter(Transform top, string name, string icon, float x)
    {
        const float IconSize = 76, IconX = -BoxWidth / 2 + 34, NumberLeft = IconX + IconSize / 2 + 4, NumberRight = BoxWidth / 2 - 8;
        var box = Quiet(ScreenKit.Image(top, name, "bar_back", new Vector2(x, Row1), BoxWidth, BoxHeight));
        Bounce(box.gameObject);
        var image = Quiet(ScreenKit.Image(box.transform, name + "Icon", icon, new Vector2(IconX, 0), IconSize, IconSize));
        var number = Quiet(ScreenKit.Plain(box.transform, name + "Count", "0", new Vector2((NumberLeft + NumberRight) / 2, 0), 44,
            NumberRight - NumberLeft, BoxHeight - 16));
        return (image.gameObject, number);
    }

    /// <summary>The pass level on its token, the progress bar with "n/10", and the pass badge.</summary>
    static void Tokens(Transform top, MenuManager menu)
    {
        var box = Ui.New("TokenBox", top, 560, 90).rectTransform;
        box.anchoredPosition = new Vector2(245, Row2);
        Bounce(box.gameObject);
        var disc = Quiet(ScreenKit.Image(box, "PassLevel", "button_round", new Vector2(-230, 0), 92, 92));
        menu.topToken = Quiet(ScreenKit.Image(disc.transform, "TokenIcon", "icon_token", Vector2.Zero, 80, 80)).gameObject;
        menu.tokenCount = Quiet(ScreenKit.Plain(disc.transform, "PassLevelNumber", "1", new Vector2(0, 2), 40, 70, 56));
        menu.tokenCount.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        Quiet(ScreenKit.Image(box, "TokenTrack", "bar_back", new Vector2(20, 0), 360, 50));
        menu.tokenSlider = Quiet(ScreenKit.Filled(box, "TokenFill", "bar_fill", new Vector2(20, 0), 346, 36));
        menu.fillCount = Quiet(ScreenKit.Plain(box, "TokenProgress", "0/10", new Vector2(20, 0), 34, 200, 44));
        menu.fillCount.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        menu.battlePassUi = Quiet(ScreenKit.Image(box, "PassBadge", "button_round", new Vector2(245, 0), 84, 84));
        menu.ticketUi = Quiet(ScreenKit.Image(box, "Ticket", "icon_card", new Vector2(245, 0), 52, 52)).gameObject;
        menu.claimRewards = Quiet(ScreenKit.Image(box, "ClaimRewards", "icon_chest", new Vector2(245, 0), 70, 70)).gameObject;
    }

    static void Bounce(GameObject box) => StepKit.Animate(box, "Play", StepKit.Scale(1.15f, 0.08f), StepKit.Scale(1f, 0.16f));

    /// <summary>The top bar shows; it takes no touch of its own yet.</summary>
    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
