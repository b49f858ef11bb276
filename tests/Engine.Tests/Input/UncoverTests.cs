using System.Numerics;

namespace Gleamfort.Engine.Tests.Input;

/// <summary>
/// A show over a button, tapped through where the button lies: what the show's closing uncovers takes a
/// tap only once the taps have paused, never one made before a frame showed it, and a calm tap answers
/// as it always did.
/// </summary>
public class UncoverTests
{
    static readonly Vector2 Finger = new(562.5f, 1000);

    /// <summary>A button under a full-screen show whose tap area hides or removes it (or only counts), shown for a frame.</summary>
    sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly GameObject Show;
        public int Bought, ShowTaps;

        public Screen(bool removed = false, bool shown = true, bool closes = true)
        {
            new GameObject("Input").AddComponent<InputDispatcher>();
            var canvas = Ui.NewCanvas("UI").transform;
            Ui.Add<Image>("Buy", canvas, 200, 200).gameObject.AddComponent<Button>().onClick.AddListener(() => Bought++);
            Show = Ui.Add<Image>("Show", canvas, 1125, 2000).gameObject;
            Show.AddComponent<Cover>();
            Show.AddComponent<Button>().onClick.AddListener(() =>
            {
                ShowTaps++;
                if (!closes) return;
                if (removed) Objects.Destroy(Show);
                else Show.SetActive(false);
            });
            if (shown) Host.Step();
        }

        public void Tap() => Host.Tap(Finger.X, Finger.Y);

        /// <summary>Taps every so often for this long, the first after one wait.</summary>
        public void Hammer(double every, double seconds)
        {
            for (var t = every; t <= seconds + 1e-9; t += every)
            {
                Host.RunSeconds(every);
                Tap();
            }
        }
    }

    [Theory]
    [InlineData(false, 0.1, 0)]
    [InlineData(false, 0.3, 0)]
    [InlineData(false, 0.45, 0)]
    [InlineData(false, 0.55, 1)]
    [InlineData(false, 2.0, 1)]
    [InlineData(true, 0.1, 0)]
    [InlineData(true, 0.55, 1)]
    public void What_a_closing_show_uncovers_takes_the_next_tap_only_after_a_pause(bool removed, double pause, int bought)
    {
        var screen = new Screen(removed);
        screen.Tap();
        screen.Host.RunSeconds(pause);
        screen.Tap();
        Assert.Equal((1, bought), (screen.ShowTaps, screen.Bought));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void Hammered_for_3_s_the_uncovered_button_waits_and_the_first_tap_after_a_pause_presses_it_and_the_next(double every)
    {
        var screen = new Screen();
        screen.Tap();
        screen.Hammer(every, 3);
        Assert.Equal(0, screen.Bought);
        screen.Host.RunSeconds(0.6);
        screen.Tap();
        Assert.Equal(1, screen.Bought);
        // Past the pause the screen answers every tap again, however quick.
        screen.Hammer(every, 1);
        Assert.Equal(1 + (int)Math.Round(1 / every), screen.Bought);
    }

    [Fact]
    public void A_press_made_before_a_frame_showed_the_uncovered_button_never_presses_it()
    {
        var screen = new Screen();
        // A long press on the show: it closes as the finger lifts, a second after it went down.
        screen.Host.PointerDown(Finger.X, Finger.Y);
        screen.Host.RunSeconds(1);
        screen.Host.PointerUp(Finger.X, Finger.Y);
        screen.Tap();
        Assert.Equal((1, 0), (screen.ShowTaps, screen.Bought));
    }

    [Fact]
    public void A_press_held_on_the_show_and_lifted_over_the_button_it_uncovered_presses_nothing()
    {
        var screen = new Screen();
        screen.Host.PointerDown(Finger.X, Finger.Y);
        screen.Host.RunSeconds(1);
        screen.Show.SetActive(false);
        screen.Host.RunSeconds(1);
        screen.Host.PointerUp(Finger.X, Finger.Y);
        Assert.Equal((0, 0), (screen.ShowTaps, screen.Bought));
        screen.Host.RunSeconds(1);
        screen.Tap();
        Assert.Equal(1, screen.Bought);
    }

    [Fact]
    public void A_show_gone_before_a_frame_drew_it_covered_nothing_and_the_button_answers_at_once()
    {
        var screen = new Screen(shown: false);
        screen.Show.SetActive(false);
        screen.Tap();
        Assert.Equal(1, screen.Bought);
    }

    [Fact]
    public void The_show_itself_answers_every_hurried_tap_while_it_stands()
    {
        var screen = new Screen(closes: false);
        screen.Tap();
        screen.Hammer(0.1, 1);
        Assert.Equal((11, 0), (screen.ShowTaps, screen.Bought));
    }
}
