using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The settings panel: its look's and its choices' names on the hub.</summary>
public sealed partial class MenuManager
{
    /// <summary>The settings panel.</summary>
    public GameObject? androidSettings;
    /// <summary>The switches; child 0 is the lit track that takes the touch while on, child 1 the knob.</summary>
    public List<Image> music { get => settingsLook.music; set => settingsLook.music = value; }
    public List<Image> sound { get => settingsLook.sound; set => settingsLook.sound = value; }
    public Vector2 onPos { get => settingsLook.onPos; set => settingsLook.onPos = value; }
    public Vector2 offPos { get => settingsLook.offPos; set => settingsLook.offPos = value; }
    /// <summary>The language buttons in the order of the languages, the chosen one green.</summary>
    public List<Image> changeBtns { get => settingsLook.changeBtns; set => settingsLook.changeBtns = value; }
    public string greenBtn { get => settingsLook.greenBtn; set => settingsLook.greenBtn = value; }
    public string blueBtn { get => settingsLook.blueBtn; set => settingsLook.blueBtn = value; }

    readonly SettingsLook settingsLook = new();
    readonly SettingsChoices settings;

    public void Settings() => androidSettings?.SetActive(true);

    public void ChangeLanguage(string key) => settings.ChangeLanguage(key);

    /// <summary>The chosen language button's place, painted green at the next menu start.</summary>
    public void SaveChoosedLang(int intt) => Preferences.CurrentLang.Write(Game.Prefs, intt);

    public void Music(bool on) => settings.Music(on);

    public void Sound(bool on) => settings.Sound(on);

    public void NewGame() => settings.NewGame();

    public void DeleteAllPreferences() => SettingsChoices.DeleteAllPreferences();
}
