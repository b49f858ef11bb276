using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The battle's win and lose screens, each with its result labels and a button back to the menu, and
/// the carrier that takes the rewards to the menu. The panels show when the battle ends.
/// </summary>
public static class ResultScreens
{
    public static void Build(Transform canvas, GameManager gm)
    {
        gm.checkWinStar = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();

        var winPanel = Panel(canvas, "WinPanel", "Victory");
        (gm.waveCountWin, gm.totalKillWin, gm.damageIncrWin) = Lines(winPanel);
        gm.starWin = Reward(winPanel, "Star", "icon_star", -260);
        gm.tokenWin = Reward(winPanel, "Token", "icon_token", 0);
        gm.goldWin = Reward(winPanel, "Gold", "icon_gold", 260);
        MenuButton(winPanel, gm);
        gm.win.Bind(winPanel.gameObject, "SetActive", true);

        var losePanel = Panel(canvas, "LosePanel", "Defeat");
        (gm.waveCountLose, gm.totalKillLose, gm.damageIncrLose) = Lines(losePanel);
        gm.starLose = Reward(losePanel, "Star", "icon_star", -130);
        gm.tokenLose = Reward(losePanel, "Token", "icon_token", 130);
        MenuButton(losePanel, gm);
        gm.lose.Bind(losePanel.gameObject, "SetActive", true);
    }

    static Transform Panel(Transform canvas, string name, string titleKey)
    {
        var panel = Ui.New(name, canvas, 1000, 1300);
        panel.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.18f, 0.94f);
        ScreenKit.Label(panel.transform, titleKey, 96, new(0, 520), 900, 140);
        panel.SetActive(false);
        return panel.transform;
    }

    /// <summary>The waves, kills and damage lines of a result panel.</summary>
    static (Text Waves, Text Kills, Text Damage) Lines(Transform panel) =>
        (Line(panel, "WavesResult", 0), Line(panel, "KillsResult", 1), Line(panel, "DamageResult", 2));

    /// <summary>A result line: its own localised text, followed by the value at the end of the battle.</summary>
    static Text Line(Transform panel, string key, int row) =>
        ScreenKit.Label(panel, key, 56, new(0, 300 - row * 110), 900, 100);

    /// <summary>A reward: its icon and its number.</summary>
    static Text Reward(Transform panel, string name, string sprite, float x)
    {
        ScreenKit.Image(panel, name + "Icon", sprite, new(x, -80), 120, 120);
        return ScreenKit.Plain(panel, name, "0", new(x, -190), 60, 240, 100);
    }

    static void MenuButton(Transform panel, GameManager gm) =>
        ScreenKit.Button(panel, "MenuButton", "ToMenu", new(0, -480), gm, nameof(GameManager.LoadMenu));
}
