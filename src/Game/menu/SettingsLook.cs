using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The settings panel's look as the preferences stand: the music and sound switches and the chosen language button.</summary>
sealed class SettingsLook(MenuManager hub)
{
    public void Paint()
    {
        PaintSwitches(hub.music, Preferences.Music.IsOn(Game.Prefs));
        PaintSwitches(hub.sound, Preferences.Sound.IsOn(Game.Prefs));
        var chosen = Preferences.CurrentLang.Read(Game.Prefs);
        for (var i = 0; i < hub.changeBtns.Count; i++) hub.changeBtns[i].sprite = i == chosen ? hub.greenBtn : hub.blueBtn;
    }

    /// <summary>On: the lit track takes the touch (to switch off) and the knob stands right; off: the switch itself takes it.</summary>
    public void PaintSwitches(List<Image> switches, bool on)
    {
        foreach (var toggle in switches)
        {
            toggle.raycastTarget = !on;
            var t = toggle.transform;
            if (t.childCount > 0 && t.GetChild(0).gameObject.GetComponent<Image>() is { } track)
            {
                track.raycastTarget = on;
                track.color = on ? Color.white : new Color(1, 1, 1, 0);
            }
            if (t.childCount > 1 && t.GetChild(1) is RectTransform knob) knob.anchoredPosition = on ? hub.onPos : hub.offPos;
        }
    }
}
