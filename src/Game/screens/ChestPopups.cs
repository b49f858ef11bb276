using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The chest information popups (one a kind; the shop's three with their arena, price and buy button),
/// and the received panels of gold and rubies.
/// </summary>
public static class ChestPopups
{
    public const float RowHeight = 70f;
    static readonly string[] CardLooks = ["chest_card_common", "chest_card_rare", "chest_card_epic", "chest_card_legendary"];

    /// <summary>The received panels on the hub, and the notice of a chest that opens in a later arena.</summary>
    public static void Build(MenuManager menu)
    {
        menu.goldOpen = Received("GoldOpen");
        menu.rubyOpen = Received("RubyOpen");
        menu.chestWillOpen ??= menu.opensArena;
    }

    /// <summary>A kind's popup for the chest table, told the menu's arena and wallet and the table a bought chest opens from.</summary>
    public static GameObject Info(ChestKind kind, MenuManager menu)
    {
        var template = Of(kind);
        var info = template.GetComponent<InfoChestBattlePass>()!;
        (info.menuManager, info.chests) = (menu, menu.chests);
        return template;
    }

    static GameObject Of(ChestKind kind)
    {
        var name = "ChestInfo " + ChestRules.Of(kind).Name;
        if (Templates.TryGet(name, out var made)) return made;
        var holder = Templates.New("ChestPopups");
        foreach (var k in Enum.GetValues<ChestKind>()) Templates.Register(Popup(k, holder.transform));
        Templates.Register(Panel("GoldOpen", "icon_gold", holder.transform));
        Templates.Register(Panel("RubyOpen", "icon_ruby", holder.transform));
        return Templates.Get(name);
    }

    /// <summary>A received panel's template, made with the popups.</summary>
    static GameObject Received(string name)
    {
        Of(ChestKind.Wood);
        return Templates.Get(name);
    }

    /// <summary>A popup listing a chest's gold and cards; a shop chest's adds its arena, price and buy button.</summary>
    static GameObject Popup(ChestKind kind, Transform holder)
    {
        var rule = ChestRules.Of(kind);
        var shop = kind is ChestKind.Giant or ChestKind.Master or ChestKind.Magical;
        var rows = 1 + rule.Groups.Length + (rule.ExtraRoll != ChestRules.NoRoll ? 1 : 0);
        var height = 200 + rows * RowHeight + (shop ? 300 : 0);
        var panel = ScreenKit.Image(holder, "ChestInfo " + rule.Name, "popup", Vector2.Zero, 640, height);
        var info = panel.gameObject.AddComponent<InfoChestBattlePass>();
        info.SetKind(kind);
        info.tables = ChestTables.Shipped;
        panel.gameObject.tag = PopupLayers.PanelTag;
        var t = panel.transform;
        var top = height / 2;
        ScreenKit.Label(t, "ChestName" + kind, 50, new Vector2(40, top - 60), 480, 70).raycastTarget = false;
        ScreenKit.Picture(t, "Chest", "chest_" + rule.Name, new Vector2(-240, top - 60), 110, 95);
        var y = top - 150;
        if (rule.Gold != ChestGold.None)
        {
            info.coin = Row(t, "icon_gold", y);
            y -= RowHeight;
        }
        for (var r = 0; r < 4; r++)
        {
            var shown = Array.IndexOf(rule.Groups, r) >= 0 || (r == ChestRules.Legendary && rule.ExtraRoll != ChestRules.NoRoll);
            if (!shown) continue;
            var label = Row(t, CardLooks[r], y);
            y -= RowHeight;
            if (r == 0) info.commonTxt = label;
            else if (r == 1) info.rareTxt = label;
            else if (r == 2) info.epicTxt = label;
            else info.legendaryTxt = label;
        }
        if (shop)
        {
            // The arena, the price, the buy button: a line each.
            info.arenaTxt = ScreenKit.Label(t, "ChestArena", 44, new Vector2(0, y - 10), 500, 60);
            info.arenaTxt.raycastTarget = false;
            info.priceTxt = ScreenKit.Plain(t, "Price", "0", new Vector2(30, y - 80), 44, 160, 60);
            info.priceTxt.raycastTarget = false;
            ScreenKit.Picture(info.priceTxt.transform, "Ruby", "icon_ruby", new Vector2(-85, 0), 50, 50);
            ScreenKit.Button(t, "Buy", "ChestBuy", new Vector2(0, y - 190), EventCall.To(info, static it => it.Buy()), 380, 130, "button_green");
            info.price = Price(kind);
        }
        var close = ScreenKit.Image(t, "Close", "icon_close", new Vector2(280, top - 20), 90, 90);
        close.gameObject.AddComponent<Button>().onClick.Bind(info, static it => it.Close());
        return panel.gameObject;
    }

    static int Price(ChestKind kind)
    {
        foreach (var p in ChestTables.Shipped.shopChests)
            if (p.kind == kind) return p.price;
        return 0;
    }

    static Text Row(Transform parent, string sprite, float y)
    {
        ScreenKit.Picture(parent, "Icon", sprite, new Vector2(-170, y), 60, 70);
        var text = ScreenKit.Plain(parent, "Count", "", new Vector2(60, y), 46, 360, 64);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>How dark a received panel's backdrop fades in: the menu stays seen behind it.</summary>
    public const float ReceivedDim = 0.7f;
    /// <summary>A received panel shows this long, then fades away in its fade's time.</summary>
    public const float ReceivedSeconds = 1.4f, ReceivedFade = 0.4f;

    /// <summary>
    /// A received panel: the amount over its icon on a dimmed menu. It takes no touch: it fades away by
    /// itself, and a tap meanwhile reaches the page beneath (the next reward of the pass).
    /// </summary>
    static GameObject Panel(string name, string icon, Transform holder)
    {
        var root = Ui.New(name, holder, 0, 0);
        HeroPanelTemplates.Stretch(root.rectTransform);
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var panel = root.AddComponent<GoldAndRubyPanel>();
        var t = root.transform;
        var back = ScreenKit.Fill(t, "Dim", null, new Color(0.02f, 0.03f, 0.08f, 0f));
        back.raycastTarget = false;
        var title = ScreenKit.Label(t, "ChestReceived", 70, new Vector2(0, 240), 900, 110);
        title.color = Color.ParseHex("#FFE27A");
        title.raycastTarget = false;
        ScreenKit.Picture(t, "Icon", icon, new Vector2(0, 40), 260, 260);
        panel.countText = ScreenKit.Plain(t, "Count", "0", new Vector2(0, -160), 96, 500, 130);
        panel.countText.raycastTarget = false;
        panel.countText.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        var shown = StepKit.Animate(back.gameObject, "Show", StepKit.Fade(ReceivedDim, 0.1f));
        shown.someAnimation[0].playOnStart = true;
        shown.someAnimation[0].al[0].Events.Bind(icon == "icon_gold"
            ? EventCall.To(panel, static it => it.SoundGold())
            : EventCall.To(panel, static it => it.SoundRuby()));
        var gone = StepKit.Fade(0f, ReceivedFade, after: ReceivedSeconds);
        gone.Events.Bind(panel, static it => it.Close());
        StepKit.Animate(root, "Hide", gone).someAnimation[0].playOnStart = true;
        return root;
    }
}
