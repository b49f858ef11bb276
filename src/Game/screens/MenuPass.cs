using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The pass page: under its header (the open tier, the bar of tokens towards the next, the button that
/// buys a tier) a list of the tier cells, free rewards on the left and premium on the right, the plate
/// on the first locked tier, the marker on the claim due, the bonus cell last, and the prompts that
/// jump to the big rewards further down.
/// </summary>
public static class MenuPass
{
    public const float CellHeight = 250f, HeaderHeight = 330f, ItemX = 290f;
    /// <summary>The header's rows from its middle: the title and the tier's button, the tier's bar, the season's end under
    /// it, the tracks' names at the foot; and the bar's middle.</summary>
    public const float TitleY = 110f, BarY = 10f, EndsY = -60f, TracksY = -130f, BarX = -110f;
    /// <summary>Room above the first tier, where the marker on its rewards stands clear of the header.</summary>
    public const float TopRoom = 140f;
    /// <summary>Where the notices of a refused press stand, below the page's middle.</summary>
    const float NoticeY = -430f;
    public const int TierPrice = 30;
    static readonly int[] BigRewards = [11, 23, 29, 35, 47, 52];

    public static void Build(RectTransform page, MenuManager menu)
    {
        var tiers = PassTiers.Shipped;
        var root = Stretched(Ui.New("BattlePass", page, 0, 0).rectTransform, 0, 0);
        menu.battlePass = root.gameObject;
        var pass = root.gameObject.AddComponent<BattlePass>();
        var board = root.gameObject.AddComponent<PassBoard>();
        (pass.menuManager, pass.page, pass.planeSiblingIndex, board.pass) = (menu, MenuPages.Pass, 5, pass);
        (board.wallet, board.notices, board.pages, board.road) = (menu.wallet, menu.notices, menu.pages, menu.road);
        (board.chests, board.layers) = (menu.chests, menu.layers);
        if (menu.rewards is HubRewards rewards) rewards.pass = board;

        var view = ScreenKit.Image(root, "PassScroll", "", Vector2.Zero, 0, 0);
        view.color = Color.clear;
        Stretched(view.rectTransform, -HeaderHeight, -HeaderHeight / 2);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = Ui.New("Content", view.transform, Canvas.ReferenceWidth, TopRoom + CellHeight * (tiers.Count + 1)).rectTransform;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        (scroll.content, scroll.viewport) = (content, view.rectTransform);
        (menu.battlePassScroll, pass.content) = (scroll, content);

        for (var t = 0; t < tiers.Count; t++) pass.allContent.Add(TierCell(content, t, tiers[t], board, menu));
        pass.allContent.Add(BonusCell(content, tiers.Count, board));
        foreach (var cell in pass.allContent)
        {
            pass.contents.Add(cell);
            menu.contentObjects.Add(cell.gameObject);
        }
        pass.ironPlane = Plate(content);
        pass.claim = Marker(content);
        Prompts(root, pass);
        Header(root, pass, board);
        menu.needMoreToken = MenuNotices.Notice(root, "PassNeedTokens", 0, 52);
        // Low on the page, clear of the popup a chest opens just above its reward.
        board.notDue = MenuNotices.Notice(root, "PassNotDue", NoticeY, 52);
        board.tierPrice = MenuNotices.Notice(root, "PassTierPrice", NoticeY, 52);
    }

    /// <summary>A rectangle over its whole parent but for a band of the given height, moved by the given offset.</summary>
    static Transform Stretched(RectTransform rect, float height, float y)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(0, height);
        rect.anchoredPosition = new Vector2(0, y);
        return rect;
    }

    /// <summary>Anchored to the top or the bottom edge of its parent, at a distance from it.</summary>
    static T AtEdge<T>(T component, float edge, float y) where T : Component
    {
        var rect = (RectTransform)component.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, edge);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
        return component;
    }

    /// <summary>A cell at its place in the list, with its content (hidden until the reveal shows it).</summary>
    static (BattlePassContent Cell, Transform Content) Cell(RectTransform list, int index)
    {
        var cell = Ui.New("Cell " + index, list, Canvas.ReferenceWidth, CellHeight).rectTransform;
        cell.anchorMin = cell.anchorMax = new Vector2(0.5f, 1f);
        cell.anchoredPosition = new Vector2(0, -TopRoom - (index + 0.5f) * CellHeight);
        var content = Ui.New("Content", cell, Canvas.ReferenceWidth, CellHeight);
        var plate = ScreenKit.Image(content.transform, "Row", index % 2 == 0 ? "pass_row" : "pass_row_alt", Vector2.Zero, 1060, CellHeight - 16);
        plate.raycastTarget = false;
        content.SetActive(false);
        return (cell.gameObject.AddComponent<BattlePassContent>(), content.transform);
    }

    static BattlePassContent TierCell(RectTransform list, int tier, PassTier rewards, PassBoard board, MenuManager menu)
    {
        var (cell, content) = Cell(list, tier);
        var badge = ScreenKit.Picture(content, "Tier", "pass_tier", Vector2.Zero, 120, 120);
        ScreenKit.Plain(badge.transform, "Number", NumberText.Integer(tier + 1), Vector2.Zero, 56, 100, 80).raycastTarget = false;
        cell.itemFree = Item(content, "Free", -ItemX, rewards.free, PassTrack.Free, board, menu);
        cell.itemPass = Item(content, "Premium", ItemX, rewards.premium, PassTrack.Premium, board, menu);
        cell.iconGetFree = Check(cell.itemFree);
        cell.iconGetBP = Check(cell.itemPass);
        cell.iconLock = ScreenKit.Picture(cell.itemPass.transform, "Lock", "icon_lock", new Vector2(100, 70), 70, 70).gameObject;
        cell.notOpened = Cover(content);
        return cell;
    }

    static BattlePassContent BonusCell(RectTransform list, int index, PassBoard board)
    {
        var (cell, content) = Cell(list, index);
        var chest = Plate(content, "BonusChest", "pass_item_bonus", Vector2.Zero, 560, 210);
        ScreenKit.Picture(chest.transform, "Chest", "chest_bonus", new Vector2(-170, 0), 200, 170);
        var caption = ScreenKit.Label(chest.transform, "PassBonus", 42, new Vector2(90, 0), 330, 170);
        caption.raycastTarget = false;
        var item = chest.gameObject.AddComponent<PassItem>();
        (item.bonus, item.kind, item.chest, item.board) = (true, PassRewardKind.Chest, ChestKind.Bonus, board);
        chest.gameObject.AddComponent<Button>().onClick.Bind(item, static it => it.Press());
        cell.bonusChest = chest.gameObject;
        cell.iconLock = ScreenKit.Picture(chest.transform, "Lock", "icon_lock", new Vector2(250, 70), 70, 70).gameObject;
        cell.notOpened = Cover(content);
        return cell;
    }

    /// <summary>A reward item: its plate is the button, with the reward's picture and amount.</summary>
    static GameObject Item(Transform content, string name, float x, PassReward reward, PassTrack track, PassBoard board, MenuManager menu)
    {
        var plate = Plate(content, name, track == PassTrack.Free ? "pass_item_free" : "pass_item_premium", new Vector2(x, 0), 400, 210);
        var item = plate.gameObject.AddComponent<PassItem>();
        (item.track, item.kind, item.chest, item.board) = (track, reward.kind, reward.chest, board);
        plate.gameObject.AddComponent<Button>().onClick.Bind(item, static it => it.Press());
        if (reward.kind == PassRewardKind.Chest)
        {
            ScreenKit.Picture(plate.transform, "Chest", "chest_" + ChestRules.Of(reward.chest).Name, new Vector2(0, 5), 230, 190);
            return plate.gameObject;
        }
        ScreenKit.Picture(plate.transform, "Icon", reward.kind == PassRewardKind.Gold ? "icon_gold" : "icon_ruby", new Vector2(-70, 0), 120, 120);
        var amount = ScreenKit.Plain(plate.transform, "Amount", "", new Vector2(70, 0), 64, 190, 100);
        amount.raycastTarget = false;
        amount.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        var label = plate.gameObject.AddComponent<GoldAndRuby>();
        (label.countText, label.menuManager) = (amount, menu);
        for (var a = 0; a < reward.locationCounts.Length; a++)
            label.locationCounts.Add(new GoldAndRubyClass { count = reward.locationCounts[a], currentLocation = a + 1 });
        return plate.gameObject;
    }

    static GameObject Check(GameObject item)
    {
        var check = ScreenKit.Picture(item.transform, "Claimed", "pass_claimed", Vector2.Zero, 400, 210).gameObject;
        ScreenKit.Picture(check.transform, "Check", "icon_check", new Vector2(130, -60), 90, 90);
        check.SetActive(false);
        return check;
    }

    /// <summary>The cover of a tier not open yet; it lets the presses through, which tell that tokens are missing.</summary>
    static GameObject Cover(Transform content) => ScreenKit.Picture(content, "NotOpened", "pass_cover", Vector2.Zero, 1060, CellHeight - 16).gameObject;

    static AnimationPro Plate(Transform list)
    {
        var plate = ScreenKit.Picture(list, "IronPlane", "pass_plate", Vector2.Zero, 1080, 70);
        ScreenKit.Label(plate.transform, "PassLocked", 40, Vector2.Zero, 700, 60).raycastTarget = false;
        StepKit.Animate(plate.gameObject, "Play", StepKit.Scale(1.08f, 0.35f));
        StepKit.Animate(plate.gameObject, "End", StepKit.Scale(1f, 0.25f));
        ((RectTransform)plate.transform).anchoredPosition = new Vector2(0, -CellHeight / 2);
        return plate.gameObject.GetComponent<AnimationPro>()!;
    }

    /// <summary>The marker of the claim due next: its arrow over the reward and, on the reward's upper edge, "Claim".</summary>
    static AnimationPro Marker(Transform list)
    {
        // The arrow hangs low from where the marker is put, its tip on "Claim", which straddles the reward's upper edge.
        var marker = ScreenKit.Picture(list, "Claim", "pass_marker", Vector2.Zero, 80, 70);
        marker.rectTransform.pivot = new Vector2(0.5f, 0.75f);
        var tag = ScreenKit.Picture(marker.transform, "ClaimTag", "button_green", new Vector2(0, -74), 250, 84);
        var caption = ScreenKit.Label(tag.transform, "PassClaim", 46, new Vector2(0, 4), 226, 64);
        caption.raycastTarget = false;
        caption.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
        var player = StepKit.Animate(marker.gameObject, "Bob", StepKit.Scale(1.15f, 0.4f), StepKit.Scale(1f, 0.4f));
        player.someAnimation[0].playOnStart = player.someAnimation[0].infinityStartPlay = player.someAnimation[0].loop = true;
        player.someAnimation.Add(new someAnimation { name = "End", objectsToDeactive = [marker.gameObject] });
        marker.gameObject.SetActive(false);
        return player;
    }

    /// <summary>The prompts at the foot of the list, one a big reward: each jumps to its cell.</summary>
    static void Prompts(Transform root, BattlePass pass)
    {
        var at = new Vector2(0, 90);
        pass.promptDefaultPos = at;
        var prompts = new AnimationPro[BigRewards.Length];
        for (var i = 0; i < BigRewards.Length; i++)
        {
            var reward = BigRewards[i];
            var button = AtEdge(ScreenKit.Button(root, "Prompt " + reward, "PassBigReward", at,
                EventCall.To(pass, it => it.FindPrompt(reward)), 560, ScreenKit.Thumb, "button_green"), 0f, at.Y);
            var player = button.gameObject.AddComponent<AnimationPro>();
            player.someAnimation.Add(new someAnimation { name = "Start", objectsToActive = [button.gameObject] });
            player.someAnimation.Add(new someAnimation { name = "End", objectsToDeactive = [button.gameObject] });
            button.gameObject.SetActive(false);
            prompts[i] = player;
        }
        (pass.prompt11, pass.prompt23, pass.prompt29, pass.prompt35, pass.prompt47, pass.prompt52) =
            (prompts[0], prompts[1], prompts[2], prompts[3], prompts[4], prompts[5]);
    }

    /// <summary>The header over the list: the title, the open tier and its bar, the tracks' names and the tier for rubies.</summary>
    static void Header(Transform root, BattlePass pass, PassBoard board)
    {
        var header = AtEdge(ScreenKit.Image(root, "PassHeader", "pass_header", Vector2.Zero, Canvas.ReferenceWidth, HeaderHeight), 1f, -HeaderHeight / 2);
        var h = header.transform;
        ScreenKit.Label(h, "PassTitle", 60, new Vector2(-150, TitleY), 700, 80).raycastTarget = false;
        var tier = ScreenKit.Picture(h, "TokenLevel", "pass_tier", new Vector2(-450, BarY), 130, 130);
        pass.tokenCount = ScreenKit.Plain(tier.transform, "TokenCount", "1", Vector2.Zero, 60, 110, 90);
        ScreenKit.Picture(h, "TokenBack", "bar_back", new Vector2(BarX, BarY), 500, 52);
        pass.tokenSlider = ScreenKit.Filled(h, "TokenSlider", "bar_fill", new Vector2(BarX, BarY), 484, 38);
        pass.tokenSlider.raycastTarget = false;
        pass.fillCount = ScreenKit.Plain(h, "FillCount", "0/10", new Vector2(BarX, BarY), 40, 300, 50);
        pass.fillCount.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        ScreenKit.Picture(pass.fillCount.transform, "Token", "icon_token", new Vector2(150, 0), 60, 60);
        // The button carries its price under its caption, above the premium track's name.
        var buy = ScreenKit.Button(h, "BuyTier", "PassBuyTier", new Vector2(385, 80),
            EventCall.To(board, static it => it.BuyOneLevel(TierPrice)), 300, ScreenKit.Thumb, "button_green");
        var caption = buy.gameObject.GetComponentInChildren<Text>()!.rectTransform;
        caption.anchoredPosition = new Vector2(0, 36);
        caption.sizeDelta = new Vector2(270, 60);
        ScreenKit.Picture(buy.transform, "BuyRuby", "icon_ruby", new Vector2(-35, -22), 48, 48);
        ScreenKit.Plain(buy.transform, "BuyPrice", NumberText.Integer(TierPrice), new Vector2(25, -22), 42, 80, 50).raycastTarget = false;
        ScreenKit.Label(h, "PassFree", 40, new Vector2(-ItemX, TracksY), 380, 50).raycastTarget = false;
        ScreenKit.Label(h, "PassPremium", 40, new Vector2(ItemX, TracksY), 380, 50).raycastTarget = false;
    }


    static Image Plate(Transform parent, string name, string sprite, Vector2 at, float width, float height) =>
        ScreenKit.Image(parent, name, sprite, at, width, height);
}
