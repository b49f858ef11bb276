using System.Globalization;
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>The "Test" screen's controller: counts taps into its label and keeps the count.</summary>
public sealed class TestSandbox : Component
{
    /// <summary>The preference that keeps the count across launches.</summary>
    /// <summary>The label texts of the count: one tap, and any other number ("{0}" stands for it).</summary>
    public const string OneTap = "TapOne", ManyTaps = "TapMany";

    public Text? label;
    public AudioSource? sound;
    public Transform? hopper;
    int taps;

    protected override void OnCreated()
    {
        taps = Preferences.TestTaps.Read(Game.Prefs);
    }

    // After the screen's language applier has run.
    protected override void OnFirstFrame()
    {
        Show();
        if (hopper is not null) Hop(hopper.position);
    }

    /// <summary>Over to the right and back, again and again.</summary>
    void Hop(Vector3 from)
    {
        if (hopper is null || !Objects.Alive(hopper.gameObject)) return;
        Tweens.Sequence()
            .Append(hopper.DoJump(from + new Vector3(3.2f, 0, 0), 0.6f, 2, 1.4f))
            .Append(hopper.DoJump(from, 0.6f, 2, 1.4f))
            .OnComplete(() => Hop(from));
    }

    /// <summary>Bound to the button.</summary>
    public void Tap()
    {
        taps++;
        Preferences.TestTaps.Write(Game.Prefs, taps);
        Show();
        sound?.PlayOneShot();
    }

    void Show()
    {
        if (label is null) return;
        label.text = string.Format(CultureInfo.CurrentCulture, LabelTexts.Current(taps == 1 ? OneTap : ManyTaps), taps);
    }
}
