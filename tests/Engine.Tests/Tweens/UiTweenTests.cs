/*
 * Runs tweens on interface parts, a card and a scroll view, and reads the properties they drive
 * partway and at the end. Both tests build the controls first, then the tweens, and then step the
 * host in frames of 0.05 s.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests;

public class UiTweenTests
{
    [Fact]
    public void A_real_time_sequence_moves_sizes_fades_and_fills_a_card_while_the_game_is_paused()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        Clock.timeScale = 0;
        var canvas = Ui.NewCanvas("Hand");
        var card = Ui.Add<Image>("card", canvas.transform, 200, 300);
        var group = card.gameObject.AddComponent<CanvasGroup>();
        var rect = card.rectTransform;
        var done = false;
        Tweens.Sequence()
            .Append(rect.DoAnchorPosY(100f, 0.5f))
            .Join(rect.DoWidth(400f, 0.5f))
            .Join(group.DoFade(0f, 0.5f))
            .Append(card.DoFillAmount(1.5f, 0.5f).SetEase(Ease.Linear))
            .Join(card.DoFade(0.5f, 0.5f))
            .Join(rect.DoJumpAnchorPos(new Vector2(50, 100), -30f, 1, 0.5f))
            .SetRealTime()
            .OnComplete(() => done = true);
        // Set before the second half of the sequence starts, so the fill runs from 0. At 0.75 s it
        // is halfway to 1.5 and reads 0.75; an end clamped to 1 beforehand would give 0.5. The
        // jump starts and lands at 100 and dips below it in between.
        card.fillAmount = 0;
        host.RunSeconds(0.75);
        Assert.Equal(0.75f, card.fillAmount, 4);
        Assert.True(rect.anchoredPosition.Y < 100f);
        host.RunSeconds(0.25);
        Assert.True(done);
        Assert.Equal(1f, card.fillAmount);
        Assert.Equal(new Vector2(50, 100), rect.anchoredPosition);
        Assert.Equal((400f, 0f, 0.5f), (rect.width, group.alpha, card.color.a));
    }

    [Fact]
    public void A_scroll_view_glides_to_a_normalised_position()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var canvas = Ui.NewCanvas("Menu");
        var scroll = Ui.Add<ScrollRect>("pager", canvas.transform, 1000, 500);
        scroll.content = Ui.New("content", scroll.transform, 4000, 500).rectTransform;
        scroll.horizontalNormalizedPosition = 0f;
        scroll.DoHorizontalNormalizedPos(0.5f, 0.5f).SetEase(Ease.Linear);
        host.RunSeconds(0.25);
        // The content hides 3000 units, and the tween moves through shares of them: half the time
        // gives 0.25.
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);
        host.RunSeconds(0.25);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);
    }
}
