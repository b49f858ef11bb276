using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The tab bar's look for a page: its tab grows wide, its icon grows and rises and its caption shows; the
/// others narrow and fade their captions out. Every tab tweens; a new look starts over any still running.
/// </summary>
sealed class TabBarLook(MenuPager pages)
{
    /// <summary>Each tab's caption as the chosen one and as one of the others; none while the menu is still being built (the bar shows its first look then).</summary>
    StepCue[] chosen = [], other = [];

    public void FindCues()
    {
        chosen = [.. pages.buttons.Select(tab => StepCue.Of(CaptionOf(tab), "This"))];
        other = [.. pages.buttons.Select(tab => StepCue.Of(CaptionOf(tab), "NotThis"))];
    }

    static GameObject? CaptionOf(Image tab) => tab.transform.childCount < 2 ? null : tab.transform.GetChild(1).gameObject;

    static StepCue CueOf(StepCue[] cues, int tab) => tab < cues.Length ? cues[tab] : default;

    public void Paint(int selected)
    {
        var buttons = pages.buttons;
        var duration = pages.duration;
        for (var i = 0; i < buttons.Count; i++)
        {
            var tab = buttons[i];
            var on = i == selected;
            tab.sprite = on ? pages.clickedSpt : pages.defaultSpt;
            var look = Tweens.Sequence().Append(tab.rectTransform.DoWidth(on ? pages.clickedWidth : pages.defaultWidth, duration));
            var t = tab.transform;
            if (t.childCount > 0 && t.GetChild(0) is RectTransform icon)
            {
                var scale = on ? pages.clickedScale : 1f;
                look.Join(icon.DoScale(new Vector3(scale, scale, 1f), duration));
                look.Join(icon.DoAnchorPos(on ? pages.clickedIconPos : pages.defaultIconPos, duration));
            }
            if (t.childCount < 2 || t.GetChild(1) is not RectTransform caption) continue;
            if (on) look.Join(caption.DoAnchorPos(pages.clickedTextPos, duration));
            if (caption.gameObject.GetComponent<Text>() is { } text) look.Join(text.DoFade(on ? 1f : 0f, on ? duration : duration / 1.5f));
            CueOf(on ? chosen : other, i).Play();
        }
    }
}
