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

        var winPanel = Panel(canvas, "WinPanel", "Victory!");
        gm.waveCountWin = Line(winPanel, "WaveCount", "Waves:", 0);
        gm.totalKillWin = Line(winPanel, "TotalKill", "Enemies killed:", 1);
        gm.damageIncrWin = Line(winPanel, "Damage", "Damage dealt:", 2);
        gm.starWin = Reward(winPanel, "Star", "icon_star", -260);
        gm.tokenWin = Reward(winPanel, "Token", "icon_token", 0);
        gm.goldWin = Reward(winPanel, "Gold", "icon_gold", 260);
        MenuButton(winPanel, gm);
        gm.win.Bind(winPanel.gameObject, "SetActive", true);

        var losePanel = Panel(canvas, "LosePanel", "Defeat");
        gm.waveCountLose = Line(losePanel, "WaveCount", "Waves:", 0);
        gm.totalKillLose = Line(losePanel, "TotalKill", "Enemies killed:", 1);
        gm.damageIncrLose = Line(losePanel, "Damage", "Damage dealt:", 2);
        gm.starLose = Reward(losePanel, "Star", "icon_star", -130);
        gm.tokenLose = Reward(losePanel, "Token", "icon_token", 130);
        MenuButton(losePanel, gm);
        gm.lose.Bind(losePanel.gameObject, "SetActive", true);
    }

    static Transform Panel(Transform canvas, string name, string title)
    {
        var panel = Ui.New(name, canvas, 1000, 1300);
        panel.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.18f, 0.94f);
        Label(panel.transform, "Title", title, new(0, 520), 96);
        panel.SetActive(false);
        return panel.transform;
    }

    static Text Line(Transform panel, string name, string text, int row) =>
        Label(panel, name, text, new(0, 300 - row * 110), 56);

    static Text Reward(Transform panel, string name, string sprite, float x)
    {
        var icon = Ui.Add<Image>(name + "Icon", panel, 120, 120);
        icon.sprite = sprite;
        icon.rectTransform.anchoredPosition = new Vector2(x, -80);
        return Label(panel, name, "0", new(x, -190), 60);
    }

    static void MenuButton(Transform panel, GameManager gm)
    {
        var button = Ui.Add<Image>("MenuButton", panel, 520, 170);
        button.sprite = "button";
        button.rectTransform.anchoredPosition = new Vector2(0, -480);
        button.gameObject.AddComponent<Button>().onClick.Bind(gm, nameof(GameManager.LoadMenu));
        Label(button.transform, "Caption", "Menu", new(0, 6), 64).raycastTarget = false;
    }

    static Text Label(Transform parent, string name, string text, Vector2 at, float size)
    {
        var label = Ui.Add<Text>(name, parent, 900, 100);
        label.rectTransform.anchoredPosition = at;
        label.text = text;
        label.fontSize = size;
        return label;
    }
}
