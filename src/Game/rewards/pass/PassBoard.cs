using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The operations of the pass: the claims in tier order, what a claimed item pays (gold, rubies, a
/// chest), the chest information popups and the notice of items not due, the bonus chest for 10 tokens,
/// a tier bought for rubies, and the closing of the pass screen. Every claim is accepted once: its flag clears as it
/// is accepted, so a second press (the same frame or a moment later) pays nothing.
/// </summary>
public sealed class PassBoard : Component, IFindsStepCues
{
    public const int BonusRefreshMs = 100, PlateMs = 700, PlateEndMs = 300, CloseRoadMs = 50, CloseListMs = 100;

    /// <summary>Given by the screen: the wallet the claims pay and the tiers are bought through, the notices (need more tokens, the received panels), the pages (the pass's list) and the road's door (its shine, the road waiting for the pass).</summary>
    public Wallet? wallet;
    public RewardNotices? notices;
    public MenuPager? pages;
    public RoadDoor? road;
    public BattlePass? pass;
    /// <summary>The menu's chests, which a claimed chest opens from and a chest not due explains from.</summary>
    public ChestTable? chests;
    /// <summary>Where the chest popup over the pass is kept until the next press.</summary>
    public PopupLayers? layers;
    /// <summary>The notices of a refused press: a reward waiting for the one marked (its words hold "#" for the marked tier), a tier without its rubies ("#" for the price).</summary>
    public AnimationPro? notDue, tierPrice;
    NumberNotice? notDueNotice, tierPriceNotice;
    StepCue notDuePlays, tierPricePlays, needMoreTokenPlays;

    protected override void OnCreated()
    {
        pass ??= gameObject.GetComponent<BattlePass>();
        FindCues();
    }

    public void FindCues()
    {
        notDuePlays = StepCue.Of(notDue, "Play");
        tierPricePlays = StepCue.Of(tierPrice, "Play");
        needMoreTokenPlays = StepCue.Of(notices?.needMoreToken, "Play");
    }

    /// <summary>The one press handler of a reward item: a claim and what it pays are one step, saved whole or not at all.</summary>
    public void Press(PassItem item)
    {
        if (wallet is null || item.Cell is not { } cell) return;
        RemoveLastInfo();
        SaveWrites.OneStep(() =>
        {
            if (item.bonus)
            {
                InfoBonusBP(item, cell);
                return;
            }
            var accepted = item.track == PassTrack.Free ? FreePass(cell) : BattlePass(cell);
            if (accepted)
            {
                Pay(item);
                return;
            }
            if (item.kind == PassRewardKind.Chest) Info(item);
            SayWhyNotDue(item, cell);
        });
    }

    /// <summary>
    /// The press of the item the screen reports as just pressed, as the design's named operations of the
    /// pass reach it (the claim of a track, a chest, gold or rubies, the bonus chest); nothing when the
    /// pressed control is no item of that track.
    /// </summary>
    public void PressSelected(bool premium, bool bonus)
    {
        if (InputDispatcher.current?.selected?.GetComponent<PassItem>() is not { } item) return;
        if (item.bonus == bonus && (bonus || (item.track == PassTrack.Premium) == premium)) Press(item);
    }

    /// <summary>An open reward pressed before its turn: the notice names the tier whose marked reward goes first.</summary>
    void SayWhyNotDue(PassItem item, BattlePassContent cell)
    {
        if (pass is null || wallet?.Profile is not { } profile) return;
        var state = new PassState(profile.CurrentToken, pass.allContent.Count, profile.ClaimedFree, profile.ClaimedBattlePass);
        if (!state.Waits(item.track, pass.allContent.IndexOf(cell))) return;
        (notDueNotice ??= new NumberNotice(notDuePlays)).Show(state.NextClaim.Tier + 1);
    }

    /// <summary>The claim of a free reward; true when it was the claim due and is now made.</summary>
    public bool FreePass(BattlePassContent cell) => Claim(cell, PassTrack.Free);

    /// <summary>The claim of a premium reward; as <see cref="FreePass"/>.</summary>
    public bool BattlePass(BattlePassContent cell) => Claim(cell, PassTrack.Premium);

    bool Claim(BattlePassContent cell, PassTrack track)
    {
        var profile = wallet!.Profile;
        if (!cell.levelOpened) NeedMoreToken();
        var free = track == PassTrack.Free;
        var icon = free ? cell.iconGetFree : cell.iconGetBP;
        if (!(free ? cell.claimFree : cell.claimBP) || icon is { activeInHierarchy: true }) return false;
        if (free) cell.ClaimedFree();
        else cell.ClaimedBattlePass();
        wallet.Add(free ? ProfileValue.ClaimedFree : ProfileValue.ClaimedBattlePass, 1);
        var level = profile.TokenLevel;
        if (level >= profile.ClaimedFree || level >= profile.ClaimedBattlePass) pass?.CheckClaimedObjects();
        if (profile.ClaimedFree > level && profile.ClaimedBattlePass > level) pass?.MarkerGoes();
        return true;
    }

    /// <summary>What a claimed item pays.</summary>
    void Pay(PassItem item)
    {
        var premium = item.track == PassTrack.Premium;
        switch (item.kind)
        {
            case PassRewardKind.Gold: GoldOpen(CountOf(item)); break;
            case PassRewardKind.Ruby: RubyOpen(CountOf(item)); break;
            default: chests?.OpenOnTrack(item.chest, premium); break;
        }
    }

    static int CountOf(PassItem item)
    {
        var label = item.gameObject.GetComponent<GoldAndRuby>();
        label?.Take();
        return label?.count ?? 0;
    }

    /// <summary>Gold of a claimed item, with its received panel.</summary>
    public void GoldOpen(int count) => notices?.GoldOpenCustom(count);

    /// <summary>Rubies of a claimed item, with their received panel.</summary>
    public void RubyOpen(int count) => notices?.RubyOpenCustom(count);

    /// <summary>What the chest of an item not due holds, in a popup just above it, kept until the next press.</summary>
    void Info(PassItem item)
    {
        var above = item.transform.position + new Vector3(0, global::Gleamfort.Rewards.BattlePass.MarkerRise, 0);
        var popup = chests?.OpenInfoOnTrack(item.chest, transform, item.track == PassTrack.Premium, above);
        if (popup is not null) layers?.KeepPassPopup(popup.gameObject);
    }

    void RemoveLastInfo() => layers?.RemovePassPopup();

    /// <summary>
    /// The bonus chest: claimable for every 10 tokens beyond the last tier. Its claim clears at once, so
    /// a double tap opens one chest for 10 tokens; the refresh 100 ms later decides whether another is due.
    /// </summary>
    void InfoBonusBP(PassItem item, BattlePassContent cell)
    {
        if (!cell.levelOpened) NeedMoreToken();
        if (!cell.claimBonus)
        {
            Info(item);
            return;
        }
        cell.claimBonus = false;
        if (!wallet!.Pay(ProfileValue.CurrentToken, PassState.TokensPerTier)) return;
        chests?.Open(ChestKind.Bonus, isBattlePass: false);
        DelayedCalls.InvokeReal(this, RefreshPass, BonusRefreshMs / 1000f);
    }

    void RefreshPass() => pass?.Refresh();

    void NeedMoreToken()
    {
        if (needMoreTokenPlays.player is not { } notice) return;
        TextPlate.ToFront(notice);
        needMoreTokenPlays.Play();
    }

    /// <summary>
    /// One tier for rubies, unless the wallet refuses it: the rubies are short (the player is told the
    /// price) or the pass can hold no more tokens; a press while a bought tier still opens buys nothing.
    /// </summary>
    public void BuyOneLevel(int price)
    {
        if (wallet is null || buying) return;
        if (!wallet.Exchange(ProfileValue.Gem, price, ProfileValue.CurrentToken, PassState.TokensPerTier))
        {
            SayWhyNoTier(price);
            return;
        }
        buying = true;
        pass?.PlatePlays(comes: true);
        DelayedCalls.InvokeReal(this, TierBought, PlateMs / 1000f);
    }

    bool buying;

    /// <summary>Why the wallet refused a tier: the rubies it lacks, else the tokens the pass cannot hold.</summary>
    void SayWhyNoTier(int price)
    {
        if (Wallet.CanPay(wallet!.Profile.Gem, price))
        {
            Game.Log("The pass holds all the tokens it can: no tier bought.");
            return;
        }
        Game.Log("Not enought ruby!");
        (tierPriceNotice ??= new NumberNotice(tierPricePlays)).Show(price);
    }

    /// <summary>The bought tier opens under the plate, which then goes and lets the next tier be bought.</summary>
    void TierBought()
    {
        pass?.BuyTier();
        DelayedCalls.InvokeReal(this, PlateGone, PlateEndMs / 1000f);
    }

    void PlateGone()
    {
        pass?.PlatePlays(comes: false);
        buying = false;
    }

    /// <summary>
    /// The pass closes: the road's shine at rest; a road that waited for the pass after a won battle opens
    /// now; then the list back at its top, every cell's content hidden, the last popup removed. A pass shown
    /// again before those steps (a tab tapped away and back at once) keeps its new showing, and a waiting
    /// road waits for its next close.
    /// </summary>
    public void CloseBattlePass()
    {
        if (road is null) return;
        road.RestRoadShine();
        DelayedCalls.InvokeReal(this, OpenWaitingRoad, CloseRoadMs / 1000f);
    }

    bool ShownAgain => pass is { Showing: true };

    void OpenWaitingRoad()
    {
        if (ShownAgain) return;
        road?.OpenWaitingRoad();
        DelayedCalls.InvokeReal(this, PassClosed, CloseListMs / 1000f);
    }

    void PassClosed()
    {
        if (ShownAgain) return;
        if (pages?.battlePassScroll is { } scroll) scroll.normalizedPosition = new Vector2(0, 1);
        foreach (var cell in pass?.allContent ?? [])
        {
            cell.can = false;
            if (cell.gameObject.childCount > 0) cell.gameObject.GetChild(0).SetActive(false);
        }
        RemoveLastInfo();
    }
}
