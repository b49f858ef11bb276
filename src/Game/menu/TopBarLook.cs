using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>The top bar painted from the profile: stars, gold, rubies, critical damage, the name, the portrait, the pass level and its progress, and the cards tab's badges.</summary>
sealed class TopBarLook(MenuManager hub)
{
    const int PerLevel = Profile.TokensPerLevel;
    static readonly string[] TokenTexts = [.. Enumerable.Range(0, PerLevel).Select(n => n + "/" + PerLevel)];

    /// <summary>The labels, the name, the pass badge and the token slider.</summary>
    public void Paint()
    {
        var tiers = hub.rewards?.BattlePassTiers ?? 0;
        if (tiers > 0 && hub.tokenLevel >= tiers - 2) hub.tokenCount?.gameObject.SetActive(false);
        SetNumber(hub.starTxt, hub.star);
        SetNumber(hub.coinTxt, hub.coin);
        SetNumber(hub.gemTxt, hub.gem);
        if (hub.criticalTxt is not null) hub.criticalTxt.text = NumberText.Integer(hub.critical) + "%";
        SetNumber(hub.tokenCount, hub.tokenLevel + 1);
        if (hub.profileMenu is not null) hub.profileMenu.text = hub.profileName;
        if (hub.profileInput is not null) hub.profileInput.text = hub.profileName;
        ShowTokens(hub.currentToken);
    }

    /// <summary>The avatar and frame the profile names, by their pictures' numbers.</summary>
    public void PaintPortrait()
    {
        if (hub.avatarMenu is not null) hub.avatarMenu.sprite = "avatar_" + hub.avatarIndex;
        if (hub.frameMenu is not null) hub.frameMenu.sprite = "frame_" + hub.frameIndex;
    }

    /// <summary>The token progress for a count: "n/10", the slider, and the pass badge for its level. The level label is left alone.</summary>
    public void ShowTokens(int tokens)
    {
        var within = tokens % PerLevel;
        if (hub.fillCount is not null) hub.fillCount.text = TokenTexts[Math.Clamp(within, 0, PerLevel - 1)];
        if (hub.tokenSlider is not null) hub.tokenSlider.fillAmount = within * 0.1f;
        PaintPassBadge(tokens / PerLevel);
    }

    /// <summary>The claim mark instead of the ticket, and the pass tab's dot, while a tier is claimable on either track.</summary>
    void PaintPassBadge(int level)
    {
        var claimable = level >= hub.claimedFree || level >= hub.claimedBP;
        if (hub.battlePassUi is not null) hub.battlePassUi.enabled = !claimable;
        hub.ticketUi?.SetActive(!claimable);
        hub.claimRewards?.SetActive(claimable);
        hub.passNotify?.SetActive(claimable);
    }

    /// <summary>The new-hero badge while heroes wait to be looked at, else the upgrade badge while an upgrade is possible.</summary>
    public void PaintHeroBadges()
    {
        hub.newHero?.SetActive(hub.newHeroesCount >= 1);
        hub.upgradeHero?.SetActive(hub.newHeroesCount < 1 && hub.upgradeHeroesCount > 0);
    }

    static void SetNumber(Text? label, int value)
    {
        if (label is not null) label.text = NumberText.Integer(value);
    }
}
