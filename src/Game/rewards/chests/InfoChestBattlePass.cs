using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// What a chest holds at the player's arena, from the same tables the chest pays from: gold as a range
/// or a fixed amount, and the cards of each rarity. A shop chest adds its arena and ruby price, and its
/// buy button pays the rubies and opens the chest; its popup goes when the page it opened on is left,
/// so it never sells over another page.
/// </summary>
public sealed class InfoChestBattlePass : ChestKindFlags, IChestOverlay
{
    public Text? coin;
    public Text? commonTxt, rareTxt, epicTxt, legendaryTxt;
    public Text? arenaTxt;
    public Text? priceTxt;
    public Color notEnoughGold = Color.ParseHex("#FF5A4A");
    public int price;
    /// <summary>The per-arena tables, the same set the chest overlays pay from.</summary>
    public ChestTables? tables;
    protected override ChestTables Tables => tables ?? ChestTables.Shipped;
    public bool isBattlePass;
    public MenuManager? menuManager;
    public int currentLocation;
    /// <summary>The menu's chests: a shop chest bought opens from it.</summary>
    public ChestTable? chests;

    bool IChestOverlay.isBattlePass { get => isBattlePass; set => isBattlePass = value; }

    bool Shop => giant || master || magical;

    /// <summary>Fills the popup for the arena the player is at.</summary>
    public void Active()
    {
        currentLocation = menuManager?.currentLocation ?? 1;
        var rule = ChestRules.Of(Kind);
        var set = Tables;
        var table = ChestRules.TableOf(rule, set, isBattlePass);
        var r = ChestTables.At(table, currentLocation, set.NameOf(table), Game.Log);
        if (coin is not null && rule.Gold != ChestGold.None)
            coin.text = rule.Gold == ChestGold.Drawn ? NumberText.Integer(r.coinFrom) + "-" + NumberText.Integer(r.coinTo) : NumberText.Integer(r.coins);
        foreach (var rarity in rule.Groups)
            if (TextOf(rarity) is { } label) label.text = "x" + NumberText.Integer(ChestGrant.CardsOf(rule, r, rarity));
        // The extra legendary card that a gold, bonus or master chest may roll.
        if (rule.ExtraRoll != ChestRules.NoRoll && legendaryTxt is not null) legendaryTxt.text = "x0-x1";
        if (!Shop) return;
        shownOn = menuManager?.pager?.currentPage ?? -1;
        if (arenaTxt is not null) arenaTxt.text += " " + NumberText.Integer(currentLocation);
        if (priceTxt is not null)
        {
            priceTxt.text = NumberText.Integer(price);
            if ((menuManager?.gem ?? 0) < price) priceTxt.color = notEnoughGold;
        }
    }

    /// <summary>The page a shop chest's popup opened on; -1 for the pass's popups, which the pass removes itself.</summary>
    int shownOn = -1;

    /// <summary>The shop left by a tab or a swipe (the page beneath the popup takes the finger): the popup goes.</summary>
    protected override void OnFrame()
    {
        if (shownOn >= 0 && menuManager?.pager is { } pager && pager.currentPage != shownOn) Close();
    }

    Text? TextOf(int rarity) => rarity switch
    {
        ChestRules.Common => commonTxt,
        ChestRules.Rare => rareTxt,
        ChestRules.Epic => epicTxt,
        _ => legendaryTxt,
    };

    /// <summary>
    /// A shop chest bought: rubies paid, the chest opened, the popup gone (a second tap before it goes buys
    /// nothing); short rubies open the ruby offer. Without the chest to open, nothing is paid.
    /// </summary>
    public void Buy()
    {
        if (bought || !Shop || menuManager is not { } hub || chests?[Kind] is null) return;
        SaveWrites.OneStep(() =>
        {
            if (!hub.PayGems(price)) return;
            bought = true;
            chests?.Open(Kind);
        });
        if (!bought) return;
        Objects.Destroy(gameObject);
    }

    public void Close() => Objects.Destroy(gameObject);

    bool bought;
}
