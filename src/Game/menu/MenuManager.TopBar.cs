using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>The top bar as the profile paints it: stars, gold, rubies, critical damage, the pass level and its progress.</summary>
public sealed partial class MenuManager
{
    public const int TokensPerLevel = Profile.TokensPerLevel;

    public Text? starTxt;
    public Text? coinTxt;
    public Text? gemTxt;
    public Text? criticalTxt;
    /// <summary>The pass level.</summary>
    public Text? tokenCount;
    /// <summary>Tokens within the pass level, "n/10".</summary>
    public Text? fillCount;
    public Text? profileMenu;
    /// <summary>The player's avatar and its frame in the top bar.</summary>
    public Image? avatarMenu;
    public Image? frameMenu;
    public InputField? profileInput;
    public Image? tokenSlider;
    /// <summary>The battle-pass badge: its image, the ticket, and the claim mark shown while a tier is claimable.</summary>
    public Image? battlePassUi;
    public GameObject? ticketUi;
    public GameObject? claimRewards;
    /// <summary>The pass tab's dot, lit with the claim mark.</summary>
    public GameObject? passNotify;
    /// <summary>The cards tab's badges: new heroes found, or heroes that can be upgraded.</summary>
    public GameObject? newHero;
    public GameObject? upgradeHero;

    /// <summary>The labels, the name, the pass badge and the token slider from the profile.</summary>
    void PaintTopBar()
    {
        var tiers = rewards?.BattlePassTiers ?? 0;
        if (tiers > 0 && tokenLevel >= tiers - 2) tokenCount?.gameObject.SetActive(false);
        SetNumber(starTxt, star);
        SetNumber(coinTxt, coin);
        SetNumber(gemTxt, gem);
        if (criticalTxt is not null) criticalTxt.text = NumberText.Integer(critical) + "%";
        SetNumber(tokenCount, tokenLevel + 1);
        if (profileMenu is not null) profileMenu.text = profileName;
        if (profileInput is not null) profileInput.text = profileName;
        ShowTokens(currentToken);
    }

    /// <summary>The avatar and frame the profile names, by their pictures' numbers.</summary>
    void PaintPortrait()
    {
        if (avatarMenu is not null) avatarMenu.sprite = "avatar_" + avatarIndex;
        if (frameMenu is not null) frameMenu.sprite = "frame_" + frameIndex;
    }

    /// <summary>The token progress for a count: "n/10", the slider, and the pass badge for its level. The level label is left alone.</summary>
    public void ShowTokens(int tokens)
    {
        var within = tokens % TokensPerLevel;
        if (fillCount is not null) fillCount.text = TokenTexts[Math.Clamp(within, 0, TokensPerLevel - 1)];
        if (tokenSlider is not null) tokenSlider.fillAmount = within * 0.1f;
        PaintPassBadge(tokens / TokensPerLevel);
    }

    static readonly string[] TokenTexts = [.. Enumerable.Range(0, TokensPerLevel).Select(n => n + "/" + TokensPerLevel)];

    /// <summary>The claim mark instead of the ticket, and the pass tab's dot, while a tier is claimable on either track.</summary>
    void PaintPassBadge(int level)
    {
        var claimable = level >= claimedFree || level >= claimedBP;
        if (battlePassUi is not null) battlePassUi.enabled = !claimable;
        ticketUi?.SetActive(!claimable);
        claimRewards?.SetActive(claimable);
        passNotify?.SetActive(claimable);
    }

    /// <summary>The new-hero badge while heroes wait to be looked at, else the upgrade badge while an upgrade is possible.</summary>
    void PaintHeroBadges()
    {
        newHero?.SetActive(newHeroesCount >= 1);
        upgradeHero?.SetActive(newHeroesCount < 1 && upgradeHeroesCount > 0);
    }

    static void SetNumber(Text? label, int value)
    {
        if (label is not null) label.text = NumberText.Integer(value);
    }
}
