using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// A daily-offer tile of the shop: the free gift (hero cards, gold, rubies or a chest, taken once per
/// roll) or a paid offer of hero cards for gold, bought through the confirmation. It shows what the
/// last roll or the offer file gave it, and its bought mark until the next roll.
/// </summary>
public sealed class DailyOffer : Component
{
    public bool isFree;
    public Image? shineBg;
    public Image? preview;
    public Image? fill;
    public Image? arrow;
    public Text? name;
    public Text? howMuch;
    public Text? collected;
    public Text? price;
    public GameObject? bought;
    public GameObject? boughtIcon;
    public string? defaultSprite;
    public string? boughtSprite;
    public GameObject? hero;
    public GameObject? gold;
    public GameObject? ruby;
    public GameObject? woodChest;
    public GameObject? silverChest;
    public EventList goldEvent = new();
    public EventList rubyEvent = new();
    public EventList woodEvent = new();
    public EventList silverEvent = new();
    public int howMuchInt;
    public int priceInt;
    /// <summary>The hero whose cards the tile offers; 0 while it offers a gift.</summary>
    public int heroIndex;
    public OfferBoard? board;
    /// <summary>Raised each time the tile shows another offer: a confirmation open on the last one closes.</summary>
    public event Action? OfferChanged;

    public bool IsBought => bought is { activeSelf: true };
    public bool ShowsHero => hero is { activeSelf: true };
    /// <summary>Whether the tile shows an offer: none before the day's first roll.</summary>
    public bool ShowsOffer => ShowsHero || gold is { activeSelf: true } || ruby is { activeSelf: true }
        || woodChest is { activeSelf: true } || silverChest is { activeSelf: true };

    /// <summary>The screen gives the shop's board; without it the tile grants no hero cards and opens no confirmation.</summary>
    protected override void OnCreated()
    {
        if (board is null) Game.Log($"The offer {gameObject.name} has no offer board: it sells no hero cards.");
    }

    /// <summary>Shows an offer: hero cards painted from the hero's card, or one gift, the other contents hidden.</summary>
    public void Show(OfferEntry offer, HeroDeck? card)
    {
        heroIndex = offer.IsHero ? offer.Hero : 0;
        howMuchInt = offer.Count;
        priceInt = offer.Price;
        hero?.SetActive(offer.IsHero);
        gold?.SetActive(offer.Gift == OfferRoll.Gold);
        woodChest?.SetActive(offer.Gift == OfferRoll.WoodChest);
        ruby?.SetActive(offer.Gift == OfferRoll.Rubies);
        silverChest?.SetActive(offer.Gift == OfferRoll.SilverChest);
        if (card is not null) Paint(card);
        if (howMuch is not null) howMuch.text = offer.IsHero ? "x" + offer.Count : "";
        if (price is not null) price.text = offer.IsHero && !isFree ? offer.Price.ToString() : "";
        OfferChanged?.Invoke();
    }

    /// <summary>The hero's look from its collection card: rarity colour, picture, card bar, name and collected cards.</summary>
    public void Paint(HeroDeck card)
    {
        if (shineBg is not null && card.shineBg is not null) shineBg.color = card.shineBg.color;
        if (preview is not null) preview.sprite = card.preview?.sprite;
        if (fill is not null && card.fill is not null)
        {
            fill.sprite = card.fill.sprite;
            fill.fillAmount = card.fill.fillAmount;
        }
        if (arrow is not null && card.arrow is not null) arrow.sprite = card.arrow.sprite;
        if (name is not null) name.text = card.nameTxt?.text ?? "";
        if (collected is not null) collected.text = card.cardsTxt?.text ?? "";
    }

    public void Default() => Look(false);

    public void Bought() => Look(true);

    void Look(bool isBought)
    {
        if (gameObject.GetComponent<Image>() is { } background) background.sprite = isBought ? boughtSprite : defaultSprite;
        boughtIcon?.SetActive(isBought);
        bought?.SetActive(isBought);
        price?.gameObject.SetActive(!isBought);
        howMuch?.gameObject.SetActive(!isBought);
    }

    /// <summary>The free tile's button: its gift and its bought mark, once, as one step saved whole or not at all.</summary>
    public void FreeHero()
    {
        if (IsBought)
        {
            Game.Log("Already bought");
            return;
        }
        if (!ShowsOffer)
        {
            Game.Log($"The offer {gameObject.name} shows nothing yet: the tap takes nothing.");
            return;
        }
        SaveWrites.OneStep(() =>
        {
            // Marked first: a second press while the gift is paid finds it taken.
            Bought();
            if (ShowsHero) board?.Grant(heroIndex, howMuchInt);
            else if (gold is { activeSelf: true }) goldEvent.Invoke();
            else if (ruby is { activeSelf: true }) rubyEvent.Invoke();
            else if (woodChest is { activeSelf: true }) woodEvent.Invoke();
            else if (silverChest is { activeSelf: true }) silverEvent.Invoke();
            if (isFree) SaveWrites.SetPreference(Preferences.FreeDaily, 1);
            board?.BoughtDailyOffer();
        });
    }

    /// <summary>A paid tile's button: the confirmation opens; a paid tile left with a gift gives it.</summary>
    public void Buy()
    {
        if (IsBought)
        {
            Game.Log("alreadyBought");
            return;
        }
        if (!ShowsHero)
        {
            FreeHero();
            return;
        }
        board?.OpenConfirmation(this);
    }
}
