using System.Collections;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The start routine, once, at the menu's first frame: the captured texts, the offers, the rewards of a
/// battle just finished flown into the top bar, the menu tutorial and the arena for the next battle.
/// </summary>
public sealed partial class MenuManager
{
    public const float StarFlightDelay = 0.7f;
    public const float GoldFlightDelay = 2.0f;
    public const float TokenFlightDelay = 0.3f;

    /// <summary>Set after a won battle; the star road's bars and the pass's closing read and clear it.</summary>
    public bool winStar { get => road.winStar; set => road.winStar = value; }

    protected override void OnFirstFrame()
    {
        handOff.Link();
        Routines.Start(this, StartRoutine());
    }

    IEnumerator StartRoutine()
    {
        if (pager is not null)
        {
            lastPage = pager.currentPage;
            pointerDownPage = pager.startingPage;
        }
        pointerDown = false;
        rewards?.CaptureCountdownTexts();
        // The notices and the battle level's label take their texts as the screen's language wrote them.
        notices.Capture();
        roadBar.CaptureLevel();
        // The play button names its level at once, not only once a won battle's rewards have flown.
        roadBar.PaintBattleLevel();
        DailyOffersJsonParse();
        if (Objects.Find<CheckWinStar>() is { } carrier) yield return BattleRewards(carrier);
        picker.CheckAvatarsAndFrames();
        tutorial.Start();
        ClickAvatarCategory();
        ClickFrameCategory();
        FindLevel();
        LocationProgressSlider(false);
    }

    /// <summary>The top bar shows what it showed before the battle, then the rewards fly in; the carrier goes.</summary>
    IEnumerator BattleRewards(CheckWinStar carrier)
    {
        checkWinStar = carrier;
        receivedToken = carrier.winTokens;
        Game.Log("Received tokens: " + receivedToken);
        // Again, over anything the start may have changed and shown since the menu woke.
        ShowBeforeBattleRewards();
        if (carrier.win)
        {
            winStar = true;
            yield return new WaitSeconds(StarFlightDelay);
            starBoxBounces.Play();
            StarToTopAnim();
            yield return new WaitSeconds(GoldFlightDelay);
            GoldToTopAfterWin(carrier.goldCount);
            yield return new WaitSeconds(TokenFlightDelay);
            TokenToTopAnim();
            Game.Log("Win - Star And Token");
        }
        else if (receivedToken > 0)
        {
            yield return new WaitSeconds(StarFlightDelay);
            TokenToTopAnim();
            Game.Log("Lose - Token");
        }
        DropCarrier();
    }

    /// <summary>
    /// The top bar as it stood before the battle, from the menu's first drawing: the counters a battle just
    /// finished raised show what they were, and its rewards fly them up once the menu plays.
    /// </summary>
    void ShowBeforeBattleRewards()
    {
        if (Objects.Find<CheckWinStar>() is not { } carrier) return;
        TopBar.Show(ProfileValue.CurrentToken, currentToken - carrier.winTokens);
        if (!carrier.win) return;
        TopBar.Show(ProfileValue.Coin, coin - carrier.goldCount);
        TopBar.Show(ProfileValue.Star, star - StarsOnRoad(carrier));
    }

    void DropCarrier()
    {
        Objects.Find<CheckWinStar>()?.Destroy();
        checkWinStar = null;
    }
}
