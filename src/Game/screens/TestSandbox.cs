using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>The "Test" screen's controller: counts taps into its label and keeps the count.</summary>
public sealed class TestSandbox : Component
{
    /// <summary>The preference that keeps the count across launches.</summary>
    public const string TapsKey = "TestTaps";

    public Text? label;
    public AudioSource? sound;
    public Transform? hopper;
    int taps;

    protected override void OnCreated()
    {
        taps = Game.Prefs.GetInt(TapsKey);
        Show();
    }

    protected override void OnFirstFrame()
    {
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
        Game.Prefs.SetInt(TapsKey, taps);
        Show();
        sound?.PlayOneShot();
    }

    void Show()
    {
        if (label is not null) label.text = taps == 1 ? "1 tap" : $"{taps} taps";
    }
}
