using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// A quest card: its target in the player's arena, its progress from its file, its reward, and the
/// pick-up once the progress reaches the target. A seasonal card has ten times the targets and pays 10;
/// a premium-only one shows the premium look. The two fixed daily cards (enter the game, watch an
/// advert) have no file and no target. A daily card can be completed once a day by watching an advert.
/// </summary>
public sealed class Quests : Component, IAdvertQuest
{
    public Locations[] locations = [new(), new(), new(), new()];
    /// <summary>The premium look: card sprite, tape and its premium sprite, the bar and its premium sprite.</summary>
    public string battlePassQuest = "quest_card_premium";
    public Image? bottomTape;
    public string battlePassTape = "quest_tape_premium";
    public Image? fill;
    public string battlePassFill = "quest_bar_premium";
    public Text? fillText;
    public Text? tokenText;
    public Transform? tokenIcon;
    public Text? mainText;
    /// <summary>The quest's text in the eleven languages, "#" standing for the target.</summary>
    public string[] mainTexts = [];
    public GameObject? slider;
    public GameObject? btnAd;
    public GameObject? onlyBattlePass;
    public GameObject? btnPickUp;
    public GameObject? flagPickUp;
    public GameObject? pickUpAnim;
    public bool enterTheGame;
    public bool watchAd;
    public bool enableForSeasonal = true;
    public int token;
    /// <summary>Fired when the watch-an-advert card's advert was watched (it shows the pick-up).</summary>
    public EventList watchAdCompl = new();

    public bool isBattlePass;
    public bool isSeasonal;
    public bool battlePassEnabled;
    public bool destroyGameobject;
    public float fillAmount;
    public int currentValue;
    public int currentLocation;
    /// <summary>The target of the last showing, which the advert's completion pays.</summary>
    public int target = 1;
    /// <summary>Paid once: a second press of the pick-up pays nothing.</summary>
    public bool pickedUp;

    /// <summary>Given by the screen: the wallet (the arena the target is read at), the layers (where the pick-up's effect opens), the token flight and the quest board.</summary>
    public Wallet? wallet;
    public PopupLayers? layers;
    public ITokenFlight? tokenFlight;
    public HubRewards? rewards;
    AdsManager? adsManager;
    Transform? bottomParent;
    bool textFilled;

    protected override void OnCreated() => adsManager = Objects.Find<AdsManager>();

    protected override void OnEnabled() => Show();

    /// <summary>The showing step: target, text, progress, completed state and the premium look.</summary>
    public void Show()
    {
        if (!enterTheGame && !watchAd)
        {
            currentLocation = wallet?.Profile.Location ?? 1;
            target = Math.Max(1, Locations.TargetAt(locations, currentLocation));
            FillText();
            if (QuestFiles.Progress(gameObject.name) is { } progress) currentValue = progress;
            if (currentValue >= target)
            {
                currentValue = target;
                PickUp();
                transform.SetSiblingIndex(isSeasonal ? 0 : 1);
            }
            ShowProgress(currentValue, target);
            if (tokenText is not null) tokenText.text = NumberText.Integer(token);
            if (isBattlePass) BattlePassEnabled();
        }
        if (destroyGameobject) Objects.Destroy(gameObject);
        bottomParent = layers?.bottomParent;
    }

    /// <summary>The first showing writes the target into the text; the text keeps that number.</summary>
    void FillText()
    {
        if (textFilled || mainText is null) return;
        textFilled = true;
        var language = Math.Max(0, LabelLanguages.IndexOf(Preferences.Lang.Read(Game.Prefs)));
        var text = language < mainTexts.Length && mainTexts[language].Length > 0 ? mainTexts[language] : mainTexts.Length > 0 ? mainTexts[0] : mainText.text;
        mainText.text = text.Replace("#", NumberText.Integer(target));
        mainText.font = LabelFonts.Of(LabelLanguages.All[language].Font);
    }

    void ShowProgress(int value, int of)
    {
        if (fillText is not null) fillText.text = NumberText.Integer(value) + "/" + NumberText.Integer(of);
        fillAmount = 1f / of;
        if (fill is not null) fill.fillAmount = value * fillAmount;
    }

    /// <summary>A fixed daily card offered again by a new day; the watch-an-advert card waits for a new viewing.</summary>
    public void Offer()
    {
        pickedUp = false;
        if (watchAd)
        {
            ShowProgress(0, 1);
            btnPickUp?.SetActive(false);
            flagPickUp?.SetActive(false);
            btnAd?.SetActive(true);
        }
        gameObject.SetActive(true);
    }

    /// <summary>A seasonal card offers no advert.</summary>
    public void Seasonal() => btnAd?.SetActive(false);

    /// <summary>The completed state: the pick-up and its flag shown, the advert gone.</summary>
    public void PickUp()
    {
        btnAd?.SetActive(false);
        btnPickUp?.SetActive(true);
        flagPickUp?.SetActive(true);
    }

    /// <summary>
    /// The pick-up button: the card leaves its list (its file deleted, or the fixed card's flag set) and
    /// pays its tokens, once, as one step saved whole or not at all.
    /// </summary>
    public void PickUpButton()
    {
        if (pickedUp) return;
        pickedUp = true;
        SaveWrites.OneStep(() =>
        {
            if (enterTheGame) SaveWrites.SetPreference(Preferences.EnterTheGame, 1);
            else if (watchAd) SaveWrites.SetPreference(Preferences.WatchAd, 1);
            else
            {
                QuestFiles.Delete(gameObject.name);
                rewards?.board.Leave(this);
                // A fixed card is shown again by the next day; only a drawn card goes for good.
                destroyGameobject = true;
            }
            rewards?.PickUp(token);
        });
        PickUpEffect();
    }

    /// <summary>The reward flies from the card's token into the top bar's counter (the menu's token flight when the card names no effect).</summary>
    void PickUpEffect()
    {
        if (tokenIcon is not null) tokenFlight?.TokenFlies(pickUpAnim, tokenIcon.position, bottomParent ?? layers?.bottomParent);
    }

    /// <summary>An advert button: this card asks the advert driver for an advert of that purpose.</summary>
    public void ShowRewardedAd(int code)
    {
        adsManager ??= Objects.Find<AdsManager>();
        if (adsManager is null) return;
        adsManager.replaceQuest = this;
        adsManager.ShowRewardedAd(code);
    }

    /// <summary>Completion by advert: pays only a card still listed and not picked up, and says whether it paid.</summary>
    public bool QuestReplacedByAd()
    {
        if (pickedUp || destroyGameobject || rewards is null || !rewards.board.Lists(this))
        {
            Game.Log($"Quest {gameObject.name} is no longer listed: the advert pays nothing.");
            return false;
        }
        ShowProgress(target, target);
        btnAd?.SetActive(false);
        if (btnPickUp?.GetComponent<Button>() is { } button) button.Click();
        else PickUpButton();
        return true;
    }

    /// <summary>The watch-an-advert card's advert was watched: full, and its pick-up shown.</summary>
    public void WatchAdEnd()
    {
        if (!watchAd || pickedUp) return;
        ShowProgress(1, 1);
        watchAdCompl.Invoke();
    }

    public void OffReplaceQuests()
    {
        rewards?.OffReplaceQuests();
    }

    /// <summary>The premium look of a premium-only seasonal card.</summary>
    public void BattlePassEnabled()
    {
        if (gameObject.GetComponent<Image>() is { } card) card.sprite = battlePassQuest;
        if (bottomTape is not null) bottomTape.sprite = battlePassTape;
        if (fill is not null) fill.sprite = battlePassFill;
        slider?.SetActive(true);
        onlyBattlePass?.SetActive(false);
        btnAd?.SetActive(false);
        battlePassEnabled = true;
    }

    public void ButtonClickSound() => Objects.Find<SoundManager>()?.click?.Play();
}
