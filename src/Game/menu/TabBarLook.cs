using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The tab bar's look for a page: its tab grows wide, its icon grows and rises and its caption shows; the
/// others narrow and fade their captions out. Every tab tweens; a new look starts over any still running.
/// </summary>
sealed class TabBarLook(MenuManager hub)
{
    public void Paint(int selected)
    {
        var buttons = hub.buttons;
        var duration = hub.duration;
        for (var i = 0; i < buttons.Count; i++)
        {
            var tab = buttons[i];
            var on = i == selected;
            tab.sprite = on ? hub.clickedSpt : hub.defaultSpt;
            var look = Tweens.Sequence().Append(tab.rectTransform.DoWidth(on ? hub.clickedWidth : hub.defaultWidth, duration));
            var t = tab.transform;
            if (t.childCount > 0 && t.GetChild(0) is RectTransform icon)
            {
                var scale = on ? hub.clickedScale : 1f;
                look.Join(icon.DoScale(new Vector3(scale, scale, 1f), duration));
                look.Join(icon.DoAnchorPos(on ? hub.clickedIconPos : hub.defaultIconPos, duration));
            }
            if (t.childCount < 2 || t.GetChild(1) is not RectTransform caption) continue;
            if (on) look.Join(caption.DoAnchorPos(hub.clickedTextPos, duration));
            if (caption.gameObject.GetComponent<Text>() is { } text) look.Join(text.DoFade(on ? 1f : 0f, on ? duration : duration / 1.5f));
            MenuManager.CueOf(on ? hub.tabChosen : hub.tabOther, i).Play();
        }
    }
}
