using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Reward flights into the top bar: rows of icons that scatter from where the reward came from and
/// count their counter up as each lands; and the short notices that carry a number.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The flying icon templates, each a <see cref="GoldToTop"/> with its one flag set.</summary>
    public GameObject? goldAnim { get => flights.goldAnim; set => flights.goldAnim = value; }
    public GameObject? rubyAnim { get => flights.rubyAnim; set => flights.rubyAnim = value; }
    public GameObject? starAnim { get => flights.starAnim; set => flights.starAnim = value; }
    public GameObject? tokenAnim { get => flights.tokenAnim; set => flights.tokenAnim = value; }
    /// <summary>The top-bar icons the flights land in; their parents (the token's grandparent) bounce with "Play".</summary>
    public GameObject? topGold { get => flights.topGold; set => flights.topGold = value; }
    public GameObject? topRuby { get => flights.topRuby; set => flights.topRuby = value; }
    public GameObject? topStar { get => flights.topStar; set => flights.topStar = value; }
    public GameObject? topToken { get => flights.topToken; set => flights.topToken = value; }
    /// <summary>The play button: where the rewards of a battle fly from.</summary>
    public GameObject? battleBtn { get => flights.battleBtn; set => flights.battleBtn = value; }
    /// <summary>The gold pack confirmed last: where bought gold flies from.</summary>
    public GameObject? lastGoldShop { get => flights.lastGoldShop; set => flights.lastGoldShop = value; }
    /// <summary>The notices and received panels of rewards and refusals; the screen builder hands them.</summary>
    public RewardNotices notices;
    /// <summary>The notices with a number: opens in arena n, n gold received, n rubies received, n cards needed.</summary>
    public AnimationPro? opensArena { get => notices.opensArena; set => notices.opensArena = value; }
    public AnimationPro? goldReceivedTxt { get => notices.goldReceivedTxt; set => notices.goldReceivedTxt = value; }
    public AnimationPro? rubyReceivedTxt { get => notices.rubyReceivedTxt; set => notices.rubyReceivedTxt = value; }
    public AnimationPro? needMoreCard { get => notices.needMoreCard; set => notices.needMoreCard = value; }
    /// <summary>The battle-result carrier of a battle just finished, until its rewards have flown.</summary>
    public CheckWinStar? checkWinStar;
    /// <summary>Tokens the battle just finished paid.</summary>
    public int receivedToken;

    /// <summary>The need-more-cards text as authored.</summary>
    public string startNeedMoreCard => notices.startNeedMoreCard;

    /// <summary>The number last written into the opens-in-arena, received-gold and received-rubies notices; "#" before the first.</summary>
    public string lastSymbol => notices.lastSymbol;
    public string lastSymbolGold => notices.lastSymbolGold;
    public string lastSymbolRuby => notices.lastSymbolRuby;

    /// <summary>The stars a won battle paid fly in, as far as the road's end; without the battle's carrier nothing flies.</summary>
    public void StarToTopAnim()
    {
        if (checkWinStar is { } carrier) flights.StarsWon(StarsOnRoad(carrier));
    }

    /// <summary>The stars as the profile file held them at the menu's start, before the road kept them to its end.</summary>
    int starsAsRead;

    /// <summary>
    /// What a won battle's stars moved the star counter by: the carrier's stars, less those past the
    /// road's end (the battle paid them from the stars it read, which the menu kept at the end since).
    /// </summary>
    int StarsOnRoad(CheckWinStar carrier) => Math.Clamp(star - (starsAsRead - carrier.starCount), 0, Math.Max(0, carrier.starCount));

    public void GoldToTopAfterWin(int countGold) => flights.GoldWon(countGold);

    public void TokenToTopAnim() => flights.TokensReceived(receivedToken);

    /// <summary>Bought gold flies from the pack confirmed last; the counter first shows the gold before.</summary>
    public void GoldToTopAnim(int countGold) => flights.GoldBought(countGold);

    /// <summary>Granted rubies fly from the control pressed; the counter first shows the rubies before.</summary>
    public void RubyToTopAnim(GameObject obj, int countRuby) => flights.RubiesGranted(obj, countRuby);

    /// <summary>A token icon landed: the progress shows its count and the token box bounces.</summary>
    public void TokenToTopComplete(int currentCount) => flights.TokenLanded(currentCount);

    public void OpensArenaAnim(int arenaInt) => notices.OpensArenaAnim(arenaInt);

    public void ReceivedGoldAnim(int goldCount) => notices.ReceivedGoldAnim(goldCount);

    public void ReceivedRubyAnim(int rubyCount) => notices.ReceivedRubyAnim(rubyCount);

    public void NeedMoreCard(int cardCount) => notices.NeedMoreCard(cardCount);

    internal RewardFlights flights;
}
