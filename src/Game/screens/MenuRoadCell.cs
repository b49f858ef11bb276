using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// One cell of the road screen: its star count beside the bar, then an arena's name and heroes, or a
/// reward's picture and amount with its claim button, tick and cover.
/// </summary>
public static class RoadCell
{
    const float X = 70, HeroStep = 164, NameY = 82;

    public static RewardsCount Build(RectTransform content, MenuManager menu, LocationsSlider road, RoadMilestone m, float y)
    {
        var cell = Ui.New("Milestone " + m.count, content, MenuRoad.CellWidth, MenuRoad.CellHeight).rectTransform;
        cell.anchorMin = cell.anchorMax = new Vector2(0.5f, 0f);
        cell.anchoredPosition = new Vector2(X, y);
        var c = cell.gameObject.AddComponent<RewardsCount>();
        (c.isNewArena, c.isHeroCard, c.arena, c.count, c.location, c.cardsCount, c.preview, c.milestone, c.road) =
            (m.isNewArena, m.isHeroCard, m.arena, m.count, m.location, m.amount, m.preview, m, road);
        c.halfHeight = MenuRoad.CellHeight / 2;
        var look = Ui.New("Look", cell, MenuRoad.CellWidth, MenuRoad.CellHeight).transform;
        c.child = look.gameObject;
        var plate = Quiet(ScreenKit.Image(look, "Plate", RewardsCount.CoveredLook, Vector2.Zero, MenuRoad.CellWidth, MenuRoad.CellHeight));
        plate.gameObject.AddComponent<GreyOutEffect>();
        c.platform = plate;
        var count = Quiet(ScreenKit.Plain(look, "Count", NumberText.Integer(m.count), new Vector2(-330, 0), 52, 150, 80));
        count.color = Color.ParseHex("#FFE27A");
        c.countTxt = count.rectTransform;
        var star = Quiet(ScreenKit.Image(look, "CountStar", "icon_star", new Vector2(-330, 62), 48, 48));
        if (m.isNewArena)
        {
            // An arena's count stands on its name's row, its heroes using the cell's whole width.
            count.rectTransform.anchoredPosition = new Vector2(-290, NameY);
            count.rectTransform.sizeDelta = new Vector2(130, 60);
            star.rectTransform.anchoredPosition = new Vector2(-385, NameY);
            Arena(look, c, m, menu);
        }
        else Reward(look, c, m);
        return c;
    }

    static void Arena(Transform look, RewardsCount c, RoadMilestone m, MenuManager menu)
    {
        var name = Quiet(ScreenKit.Label(look, StarRoad.NameKey(m.arena), 48, new Vector2(60, NameY), 560, 52));
        name.color = Color.ParseHex("#FFE27A");
        c.nameTxt = name;
        if (m.location >= 1 && m.location <= menu.locations.Count) c.boss = menu.locations[m.location - 1].boss;
        // The veil of a covered arena lies under its heroes: their cards still take a tap. Its lock ends the name's row.
        Cover(look, c, new Vector2(385, NameY), 60);
        for (var i = 0; i < m.heroes.Length; i++)
        {
            // Each hero on a plate of a thumb's size under the arena's name: a tap shows its panel, read-only,
            // whether or not the arena is reached.
            var plate = ScreenKit.Image(look, "Hero " + m.heroes[i], "bar_back", new Vector2((i - 2) * HeroStep, -26), HeroStep - 6, ScreenKit.Thumb);
            plate.color = new Color(1, 1, 1, 0.35f);
            var card = Quiet(ScreenKit.Image(plate.transform, "Card", RoadMilestone.HeroPicture(m.heroes[i]), Vector2.Zero, 116, 150));
            card.gameObject.AddComponent<GreyOutEffect>();
            var preview = plate.gameObject.AddComponent<Button>();
            ScreenSounds.Cue(preview, MenuSounds.Click);
            if (HeroKinds.ByName(m.heroes[i]) is { } kind && HeroCardTemplates.OnRoad(card.gameObject, kind, menu) is { } record)
                preview.onClick.Bind(record, static it => it.InfoPanelLocation());
            c.cards.Add(card);
        }
    }

    static void Reward(Transform look, RewardsCount c, RoadMilestone m)
    {
        var shine = Quiet(ScreenKit.Image(look, "Shine", "hint_glow", new Vector2(-90, 0), 260, 230));
        c.bgShine = shine.gameObject;
        var picture = Quiet(ScreenKit.Image(look, "Reward", m.preview, new Vector2(-90, 0), m.isHeroCard ? 128 : 150, m.isHeroCard ? 170 : 150));
        picture.gameObject.AddComponent<GreyOutEffect>();
        c.cards.Add(picture);
        c.previewObject = picture.gameObject;
        var amount = Quiet(ScreenKit.Plain(look, "Amount", "×" + NumberText.Integer(m.amount), new Vector2(70, 0), 56, 170, 80));
        if (m.isHeroCard) c.howMuch = amount.gameObject;
        else if (m.reward == RoadReward.Chest) amount.gameObject.SetActive(false);
        c.getIcon = Quiet(ScreenKit.Image(look, "Claimed", "icon_check", new Vector2(300, 0), 110, 110)).gameObject;
        var claim = ScreenKit.Button(look, "Claim", "RoadClaim", new Vector2(280, 0), EventCall.To(c, static it => it.ClaimButton()), 260, ScreenKit.Thumb, "button_green");
        ScreenSounds.Cue(claim, MenuSounds.Claim);
        c.claimBtn = claim.gameObject;
        Cover(look, c, new Vector2(300, 0), 90);
        foreach (var hidden in new[] { c.bgShine, c.getIcon, c.claimBtn }) hidden.SetActive(false);
    }

    /// <summary>A covered cell's veil with its lock; a tap on it says more stars are needed.</summary>
    static void Cover(Transform look, RewardsCount c, Vector2 lockAt, float lockSize)
    {
        var cover = ScreenKit.Image(look, "Cover", "", Vector2.Zero, MenuRoad.CellWidth, MenuRoad.CellHeight);
        cover.color = new Color(0.02f, 0.03f, 0.08f, 0.55f);
        // Not a claim: it clicks, and the notice that more stars are needed buzzes.
        var tap = cover.gameObject.AddComponent<Button>();
        tap.onClick.Bind(c, static it => it.ClaimButton());
        ScreenSounds.Cue(tap, MenuSounds.Click);
        Quiet(ScreenKit.Image(cover.transform, "Lock", "icon_lock", lockAt, lockSize, lockSize));
        c.modelNotAviable = cover.gameObject;
    }

    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
