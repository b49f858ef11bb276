/*
 * Compares a stored integer with `preferenceValue` and invokes `equals` or `notEqual`; the three
 * flags independently choose whether that happens on creation, on the first frame and on every
 * frame.
 */
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Runs one of two event lists by whether an integer preference has a value.</summary>
public sealed class PreferenceEvents : Component
{
    public string preferenceName = "";
    public int preferenceValue;
    public bool awake;
    public bool start;
    public bool update;
    public EventList equals = new();
    public EventList notEqual = new();

    protected override void OnCreated()
    {
        if (awake) Check();
    }

    protected override void OnFirstFrame()
    {
        if (start) Check();
    }

    protected override void OnFrame()
    {
        // The chosen list runs again each frame, not just when the value changes, so its events
        // must bear repeating.
        if (update) Check();
    }

    public void Check()
    {
        if (Game.Prefs.GetInt(preferenceName) == preferenceValue) equals.Invoke();
        else notEqual.Invoke();
    }

    public void DeletePreference() => Game.Prefs.DeleteKey(preferenceName);
}
