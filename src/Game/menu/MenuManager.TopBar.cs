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

    readonly TopBarLook topBar;

    /// <summary>The token progress for a count: "n/10", the slider, and the pass badge for its level. The level label is left alone.</summary>
    public void ShowTokens(int tokens) => topBar.ShowTokens(tokens);
}
