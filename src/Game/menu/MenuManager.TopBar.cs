using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The top bar: its labels, which the view alone writes (the profile's values, and the counts of the reward
/// flights landing); the portrait's controls, and the cards tab's badges.
/// </summary>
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
    public Image? avatarMenu { get => picker.avatarMenu; set => picker.avatarMenu = value; }
    public Image? frameMenu { get => picker.frameMenu; set => picker.frameMenu = value; }
    public InputField? profileInput;
    public Image? tokenSlider;
    /// <summary>The battle-pass badge: its image, the ticket, and the claim mark shown while a tier is claimable.</summary>
    public Image? battlePassUi;
    public GameObject? ticketUi;
    public GameObject? claimRewards;
    /// <summary>The pass tab's dot, lit with the claim mark.</summary>
    public GameObject? passNotify;
    /// <summary>The cards tab's badges: new heroes found, or heroes that can be upgraded; the collection's.</summary>
    public GameObject? newHero { get => collection.newHero; set => collection.newHero = value; }
    public GameObject? upgradeHero { get => collection.upgradeHero; set => collection.upgradeHero = value; }

    /// <summary>The top bar's labels following the profile; the reward flights move its counters.</summary>
    public TopBarView TopBar { get; }

    /// <summary>The labels as the screen built them, handed to the view.</summary>
    TopBarLabels TopBarLabels => new(starTxt, coinTxt, gemTxt, criticalTxt, tokenCount, fillCount, tokenSlider,
        profileMenu, profileInput, battlePassUi, ticketUi, claimRewards, passNotify);
}
