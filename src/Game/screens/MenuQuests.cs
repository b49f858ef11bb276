using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The quest page: the daily and season tabs, each with its countdown and its cards in two columns
/// (the day's entry card and the watch-an-advert card first among the daily ones, each daily quest
/// with its advert button), the quest dots on the quests tab and the daily tab, and the quest
/// templates from the content table.
/// </summary>
public static class MenuQuests
{
    public const float CardWidth = 530, CardHeight = 300;
    const float TabWidth = 500, TabHeight = 160, ListTop = 262, ClaimWidth = 240, ClaimHeight = 160;
    static readonly Vector2 ClaimAt = new(CardWidth / 2 - 14 - ClaimWidth / 2, -CardHeight / 2 + 92);
    /// <summary>The progress bar's middle and width, left of the claim.</summary>
    const float BarX = -120, BarWidth = 250;
    public const int EntryToken = 2;
    public const int WatchAdToken = 2;
    static readonly Color Dot = Color.ParseHex("#E0245E");

    public static void Build(RectTransform page, MenuManager menu)
    {
        var daily = View(page, "DailyQuests");
        var season = View(page, "SeasonalQuests");
        var dailyTab = Tab(page, "DailyTab", "QuestsDaily", -TabWidth / 2 - 10);
        var seasonTab = Tab(page, "SeasonTab", "QuestsSeason", TabWidth / 2 + 10);
        Switch(dailyTab, daily, season, seasonTab);
        Switch(seasonTab, season, daily, dailyTab);
        season.SetActive(false);
        seasonTab.GetChild(0).SetActive(false);
        dailyTab.GetComponent<Button>()!.onClick.Bind(menu, static it => it.CloseQuests());
        seasonTab.GetComponent<Button>()!.onClick.Bind(menu, static it => it.CloseQuests());

        menu.countDaily = Countdown(daily.transform, "QuestsDailyEnds");
        menu.countSeasonal = Countdown(season.transform, "QuestsSeasonEnds");
        menu.countSeasonalBuyBP = TabCountdown(seasonTab);
        var quests = menu.questPage;
        var dailyList = Grid(daily.transform, "DailyList");
        (quests.dailyParent, quests.seasonalParent) = (dailyList, Grid(season.transform, "SeasonalList"));
        (quests.enterTheGame, quests.watchAd) = (EntryCard(dailyList), WatchAdCard(dailyList));
        foreach (var template in QuestContent.Load()) quests.quests.Add(Template(template));
        if (menu.rewards is HubRewards board)
        {
            // Below the day's two fixed cards, and at the top of the season's list.
            board.board.dailyWaiting = Waiting(daily.transform, -(ListTop + CardHeight + 110));
            board.board.seasonalWaiting = Waiting(season.transform, -(ListTop + 110));
        }
        // The cards and the templates of their copies take this menu's wallet, layers, token flight and quest board.
        foreach (var card in quests.quests.Append(quests.enterTheGame).Append(quests.watchAd))
        {
            var quest = card.GetComponent<Quests>()!;
            (quest.wallet, quest.layers, quest.tokenFlight, quest.rewards) = (menu.wallet, menu.layers, menu.flights, menu.rewards as HubRewards);
        }

        quests.notifyWorld = Badge(dailyTab.transform, TabWidth, TabHeight);
        quests.notifySeason = Badge(seasonTab.transform, TabWidth, TabHeight);
        if (menu.buttons.Count > MenuPages.Quests) quests.questsNotify = Badge(menu.buttons[MenuPages.Quests].transform, 215, 196);
    }

    /// <summary>The lost-network and time-service panels over the whole menu; their retry goes through the loading screen.</summary>
    public static void Panels(Transform canvas, MenuManager menu) =>
        (menu.internetLost, menu.techBreak) = RetryPanel.Both(canvas, EventCall.To(menu, static it => it.Reload()));

    static GameObject View(RectTransform page, string name)
    {
        var view = Ui.New(name, page, 0, 0).rectTransform;
        view.anchorMin = Vector2.Zero;
        view.anchorMax = Vector2.One;
        view.sizeDelta = Vector2.Zero;
        return view.gameObject;
    }

    /// <summary>A tab of the page: a plate with its lit plate (child 0) and its caption.</summary>
    static GameObject Tab(RectTransform page, string name, string caption, float x)
    {
        var tab = AtTop(ScreenKit.Image(page, name, "tab", new Vector2(x, 0), TabWidth, TabHeight), -92);
        tab.gameObject.AddComponent<Button>();
        ScreenKit.Image(tab.transform, "On", "tab_on", Vector2.Zero, TabWidth, TabHeight).raycastTarget = false;
        var label = ScreenKit.Label(tab.transform, caption, 52, Vector2.Zero, TabWidth - 40, TabHeight - 40);
        label.raycastTarget = false;
        label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
        return tab.gameObject;
    }

    /// <summary>A tab shows its list and lights itself; the other list and tab go dark.</summary>
    static void Switch(GameObject tab, GameObject shows, GameObject hides, GameObject other)
    {
        var click = tab.GetComponent<Button>()!.onClick;
        click.Bind(EventCall.SetActive(shows, true));
        click.Bind(EventCall.SetActive(hides, false));
        click.Bind(EventCall.SetActive(tab.GetChild(0), true));
        click.Bind(EventCall.SetActive(other.GetChild(0), false));
    }

    static Text Countdown(Transform view, string key)
    {
        var label = AtTop(ScreenKit.Label(view, key, 46, Vector2.Zero, 1000, 66), -213);
        return Gold(label);
    }

    /// <summary>The note that a list waits for the server's time before its quests come; hidden until the board says so.</summary>
    static GameObject Waiting(Transform view, float y)
    {
        var label = AtTop(ScreenKit.Label(view, "QuestsWaitingForTime", 46, Vector2.Zero, 1000, 120), y);
        label.raycastTarget = false;
        label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    static Text Gold(Text label)
    {
        label.raycastTarget = false;
        label.color = Color.ParseHex("#FFE27A");
        label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>The season's remaining time under the season tab's caption, seen from the daily list too.</summary>
    static Text TabCountdown(GameObject tab)
    {
        var caption = tab.transform.Find("QuestsSeason")!.gameObject.GetComponent<Text>()!.rectTransform;
        caption.anchoredPosition = new Vector2(0, 22);
        caption.sizeDelta = new Vector2(caption.sizeDelta.X, 80);
        return Gold(ScreenKit.Plain(tab.transform, "SeasonTabEnds", "", new Vector2(0, -42), 34, TabWidth - 60, 48));
    }

    /// <summary>The season's end on the battle page above the play button, and on the pass's header under its tier's bar.</summary>
    public static void SeasonCountdowns(RectTransform battlePage, RectTransform passPage, MenuManager menu)
    {
        var battle = Gold(ScreenKit.Label(battlePage, "QuestsSeasonEnds", 44, Vector2.Zero, 900, 64));
        battle.rectTransform.anchorMin = battle.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        battle.rectTransform.anchoredPosition = new Vector2(0, 400);
        menu.countSeasonalBuyBP2 = battle;
        if (passPage.Find("BattlePass")?.Find("PassHeader") is { } header)
            menu.countSeasonalBP = Gold(ScreenKit.Label(header, "SeasonEndsShort", 40, new Vector2(MenuPass.BarX, MenuPass.EndsY), 500, 54));
    }

    static Transform Grid(Transform view, string name)
    {
        var grid = Ui.New(name, view, 2 * CardWidth + 20, 0).rectTransform;
        grid.anchorMin = new Vector2(0.5f, 0);
        grid.anchorMax = new Vector2(0.5f, 1);
        grid.pivot = new Vector2(0.5f, 1);
        grid.sizeDelta = new Vector2(2 * CardWidth + 20, -ListTop);
        grid.anchoredPosition = new Vector2(0, -ListTop);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(CardWidth, CardHeight);
        layout.spacing = new Vector2(20, 12);
        layout.columns = 2;
        return grid;
    }

    /// <summary>The day's entry card: ready to pick up at once, paying its tokens.</summary>
    static GameObject EntryCard(Transform list)
    {
        var card = Card(list, "EnterTheGame", "quest_icon_enter", EntryToken);
        card.enterTheGame = true;
        ScreenKit.Localise(card.mainText!, "QuestEnterTheGame");
        card.fillText!.text = "1/1";
        card.fill!.fillAmount = 1f;
        card.btnPickUp!.SetActive(true);
        return card.gameObject;
    }

    /// <summary>The watch-an-advert card: an advert watched to its end fills it and shows its claim.</summary>
    static GameObject WatchAdCard(Transform list)
    {
        var card = Card(list, "WatchAd", "icon_ad", WatchAdToken);
        card.watchAd = true;
        card.gameObject.tag = AdsManager.WatchAdTag;
        ScreenKit.Localise(card.mainText!, "QuestWatchAd");
        card.btnAd = AdvertButton(card, "QuestWatch", AdsManager.WatchAd);
        card.watchAdCompl.Bind(EventCall.SetActive(card.btnAd, false));
        card.watchAdCompl.Bind(EventCall.SetActive(card.btnPickUp!, true));
        card.watchAdCompl.Bind(EventCall.SetActive(card.flagPickUp!, true));
        return card.gameObject;
    }

    /// <summary>A card's advert button, where its claim appears once it is done.</summary>
    static GameObject AdvertButton(Quests card, string caption, int code)
    {
        var button = ScreenKit.Button(card.transform, "Advert", caption, ClaimAt,
            EventCall.To(card, static it => it.ButtonClickSound()), ClaimWidth, ClaimHeight, "button_green");
        button.onClick.Bind(card, it => it.ShowRewardedAd(code));
        // The advert's mark above the caption, which keeps the button's width for its long words.
        var label = button.gameObject.GetComponentInChildren<Text>()!.rectTransform;
        label.anchoredPosition = new Vector2(0, -20);
        label.sizeDelta = new Vector2(ClaimWidth - 20, 80);
        Quiet(ScreenKit.Image(button.transform, "AdvertIcon", "icon_ad", new Vector2(0, 44), 46, 46));
        return button.gameObject;
    }

    /// <summary>A quest template, kept outside the screen: the cards of its kind are its copies.</summary>
    static GameObject Template(QuestTemplate quest)
    {
        var key = "Quest template " + quest.Kind;
        if (Templates.TryGet(key, out var made)) return made.GetChild(0);
        var root = Templates.New(key);
        var card = Card(root.transform, quest.Kind, "quest_icon_" + IconName(quest.Icon), quest.Token);
        card.locations = new Locations[quest.Targets.Length];
        for (var i = 0; i < quest.Targets.Length; i++) card.locations[i] = new Locations { value = quest.Targets[i], currentLocation = i + 1 };
        card.enableForSeasonal = quest.Seasonal;
        card.mainTexts = [.. quest.Texts];
        // Daily cards offer their completion by advert; a seasonal copy hides it.
        card.btnAd = AdvertButton(card, "QuestAdvertDone", AdsManager.ReplaceQuest);
        card.gameObject.SetActive(false);
        Templates.Register(root);
        return card.gameObject;
    }

    static string IconName(string icon) => icon.StartsWith("quest_", StringComparison.Ordinal) ? icon["quest_".Length..] : icon;

    /// <summary>A card's plate: tape, icon, text, bar with its count, reward and the pick-up with its flag.</summary>
    static Quests Card(Transform parent, string name, string icon, int token)
    {
        var plate = ScreenKit.Image(parent, name, "quest_card", Vector2.Zero, CardWidth, CardHeight);
        var t = plate.transform;
        var card = plate.gameObject.AddComponent<Quests>();
        card.token = token;
        card.bottomTape = Quiet(ScreenKit.Image(t, "Tape", "quest_tape", new Vector2(0, CardHeight / 2 - 22), CardWidth - 40, 30));
        Quiet(ScreenKit.Image(t, "Icon", icon, new Vector2(-CardWidth / 2 + 64, 62), 96, 96));
        card.mainText = Quiet(ScreenKit.Plain(t, "Text", "", new Vector2(52, 70), 42, 400, 96));
        card.mainText.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);

        var slider = Ui.New("Slider", t, 0, 0);
        card.slider = slider;
        Quiet(ScreenKit.Image(slider.transform, "BarBack", "bar_back", new Vector2(BarX, -28), BarWidth, 44));
        card.fill = Quiet(ScreenKit.Filled(slider.transform, "Bar", "quest_bar", new Vector2(BarX, -28), BarWidth - 14, 30));
        card.fillText = Quiet(ScreenKit.Plain(slider.transform, "Count", "0/1", new Vector2(BarX, -28), 34, BarWidth - 20, 44));
        card.fillText.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);

        card.tokenIcon = Quiet(ScreenKit.Image(t, "TokenIcon", "icon_token", new Vector2(-CardWidth / 2 + 55, -CardHeight / 2 + 50), 64, 64)).transform;
        card.tokenText = Quiet(ScreenKit.Plain(t, "Token", NumberText.Integer(token), new Vector2(-CardWidth / 2 + 125, -CardHeight / 2 + 50), 46, 80, 60));
        card.tokenText.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);

        var claim = ScreenKit.Button(t, "Claim", "QuestClaim", ClaimAt, EventCall.To(card, static it => it.PickUpButton()), ClaimWidth, ClaimHeight, "button_green");
        claim.onClick.Bind(card, static it => it.ButtonClickSound());
        claim.onClick.Bind(EventCall.SetActive(plate.gameObject, false));
        card.btnPickUp = claim.gameObject;
        claim.gameObject.SetActive(false);
        card.flagPickUp = Quiet(ScreenKit.Image(t, "Done", "icon_check", new Vector2(CardWidth / 2 - 40, CardHeight / 2 - 40), 60, 60)).gameObject;
        card.flagPickUp.SetActive(false);
        return card;
    }

    /// <summary>A red dot at a tab's corner that the quest check lights.</summary>
    static GameObject Badge(Transform tab, float width, float height)
    {
        var dot = Quiet(ScreenKit.Image(tab, "QuestDot", "circle", new Vector2(width / 2 - 30, height / 2 - 30), 56, 56));
        dot.color = Dot;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }

    static T AtTop<T>(T graphic, float y) where T : Graphic
    {
        var rect = graphic.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
        return graphic;
    }
}
