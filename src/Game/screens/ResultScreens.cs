using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Screens;

/// <summary>
/// The battle's win and lose screens, each a panel over the dimmed battle with its result lines, its
/// rewards and a button back to the menu, and the carrier that takes the rewards to the menu. The
/// panels show when the battle ends; a give-up shows the lose screen without its result lines, which a
/// give-up does not fill.
/// </summary>
public static class ResultScreens
{
    public const string WinPanel = "WinPanel", LosePanel = "LosePanel";

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.checkWinStar = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();

        var winPanel = Panel(canvas, WinPanel, "Victory");
        (gm.waveCountWin, gm.totalKillWin, gm.damageIncrWin) = Lines(winPanel);
        gm.starWin = Reward(winPanel, "Star", "icon_star", -260);
        gm.tokenWin = Reward(winPanel, "Token", "icon_token", 0);
        gm.goldWin = Reward(winPanel, "Gold", "icon_gold", 260);
        MenuButton(winPanel, gm);
        gm.win.Bind(EventCall.SetActive(Backdrop(winPanel), true));

        var losePanel = Panel(canvas, LosePanel, "Defeat");
        var lines = Lines(losePanel);
        (gm.waveCountLose, gm.totalKillLose, gm.damageIncrLose) = lines;
        gm.starLose = Reward(losePanel, "Star", "icon_star", -130);
        gm.tokenLose = Reward(losePanel, "Token", "icon_token", 130);
        MenuButton(losePanel, gm);
        gm.lose.Bind(EventCall.SetActive(Backdrop(losePanel), true));
        gm.gaveUp.Bind(EventCall.SetActive(Backdrop(losePanel), true));
        gm.gaveUp.Bind(EventCall.SetActive(lines.Waves.transform.parent!.gameObject, false));
        gm.gaveUp.Bind(EventCall.SetActive(GaveUp(losePanel), true));
    }

    /// <summary>What the lose screen says in place of its results after a give-up; hidden until then.</summary>
    static GameObject GaveUp(Transform panel)
    {
        var words = ScreenKit.Label(panel, "GaveUpText", 60, new(0, 190), 880, 200);
        words.raycastTarget = false;
        words.gameObject.SetActive(false);
        return words.gameObject;
    }

    static GameObject Backdrop(Transform panel) => panel.parent!.gameObject;

    static Transform Panel(Transform canvas, string name, string titleKey)
    {
        var panel = ScreenKit.Modal(canvas, name, 1000, 1250, dim: 0.75f);
        ScreenKit.Label(panel, titleKey, 96, new(0, 470), 860, 140).raycastTarget = false;
        return panel;
    }

    /// <summary>The waves, kills and damage lines of a result panel, together under one holder.</summary>
    static (Text Waves, Text Kills, Text Damage) Lines(Transform panel)
    {
        var holder = Ui.New("Results", panel, 900, 360).transform;
        holder.gameObject.rectTransform.anchoredPosition = new Vector2(0, 190);
        return (Line(holder, "WavesResult", 0), Line(holder, "KillsResult", 1), Line(holder, "DamageResult", 2));
    }

    /// <summary>A result line: its own localised text, followed by the value at the end of the battle.</summary>
    static Text Line(Transform holder, string key, int row)
    {
        var line = ScreenKit.Label(holder, key, 56, new(0, 110 - row * 110), 880, 96);
        line.raycastTarget = false;
        return line;
    }

    /// <summary>A reward: its icon and its number.</summary>
    static Text Reward(Transform panel, string name, string sprite, float x)
    {
        ScreenKit.Image(panel, name + "Icon", sprite, new(x, -110), 120, 120).raycastTarget = false;
        var number = ScreenKit.Plain(panel, name, "0", new(x, -220), 60, 240, 90);
        number.raycastTarget = false;
        return number;
    }

    /// <summary>Back to the menu at the normal speed, whatever speed the battle ended at.</summary>
    static void MenuButton(Transform panel, GameManager gm) =>
        ScreenKit.Button(panel, "MenuButton", "ToMenu", new(0, -440), EventCall.To(gm, static it => it.ContinueGame()))
            .onClick.Bind(gm, static it => it.LoadMenu());
}
