using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// The notice that progress could not be saved: a panel across the top of every screen, up for a few
/// seconds of real time after each refused write; taps go through it. Made at the first refusal and
/// kept across screens.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string LabelKey = "ProgressNotSaved";
    public const float Seconds = 4f;
    const int SortingOrder = 2000;

    public GameObject? panel;
    public Text? label;
    float left;

    public static void Show() => (Objects.Find<SaveNotice>() ?? Make()).Restart();

    static SaveNotice Make()
    {
        var canvas = Ui.NewCanvas(nameof(SaveNotice), null, SortingOrder);
        Objects.KeepAcrossScreens(canvas.gameObject);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        var panel = Ui.Add<Image>("Panel", canvas.transform, 1080, 170);
        panel.sprite = "panel";
        panel.raycastTarget = false;
        panel.rectTransform.anchoredPosition = new Vector2(0, 895);
        var label = Ui.Add<Text>("Label", panel.transform, 1000, 130);
        label.fontSize = 46;
        label.autoSize = true;
        label.fontSizeMax = 46;
        label.alignment = TextAlign.MiddleCenter;
        label.raycastTarget = false;
        label.gameObject.AddComponent<MultiLanguage>().SetTexts(LabelTexts.Of(LabelKey));
        notice.panel = panel.gameObject;
        notice.label = label;
        return notice;
    }

    void Restart()
    {
        left = Seconds;
        if (label is not null)
        {
            var language = Math.Max(0, LabelLanguages.IndexOf(Preferences.Lang.Read(Game.Prefs)));
            label.text = LabelTexts.Current(LabelKey);
            label.font = LabelFonts.Of(LabelLanguages.All[language].Font);
        }
        panel?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (left <= 0) return;
        left -= Clock.unscaledDeltaTime;
        if (left <= 0) panel?.SetActive(false);
    }
}
