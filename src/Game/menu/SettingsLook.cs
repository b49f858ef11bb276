using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The settings panel's look as the preferences stand: the music and sound switches and the chosen language button.</summary>
sealed class SettingsLook
{
    /// <summary>The switches; child 0 is the lit track that takes the touch while on, child 1 the knob.</summary>
    public List<Image> music = [];
    public List<Image> sound = [];
    public Vector2 onPos;
    public Vector2 offPos;
    /// <summary>The language buttons in the order of the languages, the chosen one green.</summary>
    public List<Image> changeBtns = [];
    public string greenBtn = "lang_button_on";
    public string blueBtn = "lang_button";

    public void Paint()
    {
        PaintSwitches(music, Preferences.Music.IsOn(Game.Prefs));
        PaintSwitches(sound, Preferences.Sound.IsOn(Game.Prefs));
        var chosen = Preferences.CurrentLang.Read(Game.Prefs);
        for (var i = 0; i < changeBtns.Count; i++) changeBtns[i].sprite = i == chosen ? greenBtn : blueBtn;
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
            if (t.childCount > 1 && t.GetChild(1) is RectTransform knob) knob.anchoredPosition = on ? onPos : offPos;
        }
    }
}
