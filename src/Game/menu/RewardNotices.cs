using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The notices rewards and refusals show over the menu: those with a number in their words (opens in
/// arena n, n gold received, n rubies received, n cards needed), the plain ones (more tokens, more stars,
/// a chest of a later arena), and the received panels with the one-shot gold and ruby grants they show.
/// </summary>
public sealed class RewardNotices(PopupLayers layers, Wallet wallet)
{
    /// <summary>The notices with a number: opens in arena n, n gold received, n rubies received, n cards needed.</summary>
    public AnimationPro? opensArena;
    public AnimationPro? goldReceivedTxt;
    public AnimationPro? rubyReceivedTxt;
    public AnimationPro? needMoreCard;
    /// <summary>The need-more-tokens notice, the one that tells the arena a chest opens in (its text holds "#"), and the notice of a covered milestone.</summary>
    public AnimationPro? needMoreToken;
    public AnimationPro? chestWillOpen;
    public AnimationPro? needMoreStars;
    /// <summary>The received panels (each carries an <see cref="IReceivedPanel"/>).</summary>
    public GameObject? goldOpen, rubyOpen;

    StepCue opensArenaPlays, goldReceivedPlays, rubyReceivedPlays, needMoreCardPlays;
    NumberNotice? opensArenaNotice, goldNotice, rubyNotice, cardsNotice;

    /// <summary>The notices' animations, found once the menu is built.</summary>
    public void FindCues()
    {
        opensArenaPlays = StepCue.Of(opensArena, "Play");
        goldReceivedPlays = StepCue.Of(goldReceivedTxt, "Play");
        rubyReceivedPlays = StepCue.Of(rubyReceivedTxt, "Play");
        needMoreCardPlays = StepCue.Of(needMoreCard, "Play");
    }

    /// <summary>The notices take their texts as the screen's language wrote them.</summary>
    public void Capture()
    {
        (opensArenaNotice = new(opensArenaPlays)).Capture();
        (goldNotice = new(goldReceivedPlays)).Capture();
        (rubyNotice = new(rubyReceivedPlays)).Capture();
        (cardsNotice = new(needMoreCardPlays)).Capture();
    }

    /// <summary>The need-more-cards text as authored.</summary>
    public string startNeedMoreCard => cardsNotice?.Authored ?? "";

    /// <summary>The number last written into the opens-in-arena, received-gold and received-rubies notices; "#" before the first.</summary>
    public string lastSymbol => opensArenaNotice?.Last ?? NumberNotice.Placeholder;
    public string lastSymbolGold => goldNotice?.Last ?? NumberNotice.Placeholder;
    public string lastSymbolRuby => rubyNotice?.Last ?? NumberNotice.Placeholder;

    public void OpensArenaAnim(int arenaInt) => (opensArenaNotice ??= new(opensArenaPlays)).Show(arenaInt);

    public void ReceivedGoldAnim(int goldCount) => (goldNotice ??= new(goldReceivedPlays)).Show(goldCount);

    public void ReceivedRubyAnim(int rubyCount) => (rubyNotice ??= new(rubyReceivedPlays)).Show(rubyCount);

    public void NeedMoreCard(int cardCount) => (cardsNotice ??= new(needMoreCardPlays)).Show(cardCount);

    /// <summary>
    /// Gold granted once, with its received panel. It tests no claim, so it belongs to rewards that are
    /// paid once by their own rule (a star-road milestone, say), never to a button that can be pressed again.
    /// </summary>
    public void GoldOpenCustom(int count)
    {
        ShowReceived(goldOpen, count);
        wallet.Add(ProfileValue.Coin, count);
    }

    /// <summary>Rubies granted once, with their received panel; as <see cref="GoldOpenCustom"/>.</summary>
    public void RubyOpenCustom(int count)
    {
        ShowReceived(rubyOpen, count);
        wallet.Add(ProfileValue.Gem, count);
    }

    /// <summary>A received panel over the whole menu, showing an amount.</summary>
    void ShowReceived(GameObject? template, int count)
    {
        if (template is null || !template.HasComponent<IReceivedPanel>()) return;
        var panel = Objects.Copy(template, layers.bottomParent).GetComponent<IReceivedPanel>()!;
        panel.count = count;
        panel.Active();
    }
}
