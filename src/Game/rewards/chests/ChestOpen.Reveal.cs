/*
 * Walks the player through an opened chest on one shared number, count, which starts at
 * picks.FirstCount and drops by one with each Next. Next asks Stages what the old count means,
 * presents that group or the summary, clears what the earlier stage left on screen, then lowers
 * count. Instant and ParticleActive read count as Next left it to bring in the gold or a hero, and
 * OneEnd swaps the skip area for the one that goes on. FindCues has to run before a step plays a
 * cue, and Pay before the amounts are right, since they come from grant.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The reveal, stage by stage from the reveal count alone: the gold, then each group's card and hero,
/// then the summary; one more tap removes the overlay. Nothing is paid here.
/// </summary>
public sealed partial class ChestOpen
{
    StepCue chestPlays, countPlays, commonPlays, rarePlays, epicPlays, legendaryPlays, chestReceived, shadowReceived;

    /// <summary>
    /// OnCreated calls this before Pick, so the cues are filled before a step can play one.
    /// chestOpen supplies two of them, Play for a presented group and Received for the summary.
    /// </summary>
    public void FindCues()
    {
        chestPlays = StepCue.Of(chestOpen, "Play");
        countPlays = StepCue.Of(countText?.gameObject, "Play");
        commonPlays = StepCue.Of(cardCommon, "Play");
        rarePlays = StepCue.Of(cardRare, "Play");
        epicPlays = StepCue.Of(cardEpic, "Play");
        legendaryPlays = StepCue.Of(cardLegendary, "Play");
        chestReceived = StepCue.Of(chestOpen, "Received");
        shadowReceived = StepCue.Of(shadow, "Received");
    }

    /// <summary>The step forward: presents the next group, or the summary, or removes the overlay.</summary>
    public void Next()
    {
        var c = count;
        var stages = Stages;
        // g is a position in picks.groups, not a rarity; a negative one, or one past the list,
        // presents nothing.
        if (stages.PresentsAt(c) is var g and >= 0 && picks is not null && g < picks.groups.Count) Present(g);
        if (stages.SummaryAt(c)) Summary();
        if (c == 0)
        {
            shine?.SetActive(false);
            Hide(rareGlow, rareDust, epicGlow, epicDust, legendaryGlow, legendaryDust);
        }
        if (stages.RemovesAt(c)) Objects.Destroy(gameObject);
        // The coin card and its text are destroyed once shown, so the gold appears for one stage
        // only; the Alive tests keep later calls off the destroyed objects.
        if (Objects.Alive(coinCard) && coinCard!.activeSelf) Objects.Destroy(coinCard);
        if (coinText is not null && Objects.Alive(coinText.gameObject) && coinText.gameObject.activeSelf) Objects.Destroy(coinText.gameObject);
        // Hero copies are hidden rather than destroyed, because Summary still reads their
        // pictures.
        for (var r = 0; r < ChestPicks.Rarities; r++)
            if (HeroOf(r) is { } hero && Objects.Alive(hero) && hero.activeSelf) hero.SetActive(false);
        HideGlow(rareGlow, rareDust);
        HideGlow(epicGlow, epicDust);
        HideGlow(legendaryGlow, legendaryDust);
        // Skip moves the caption and sets its scale to 1, so its resting place and scale are
        // restored before the next hero uses it.
        if (heroText?.transform is RectTransform caption)
        {
            caption.anchoredPosition = defaultHeroTextPos;
            caption.localScale = new Vector3(defaultHeroTextPosScale.X, defaultHeroTextPosScale.Y, 0f);
        }
        heroText?.SetActive(false);
        // Lowered last, because CardShow tests the old count during Present. Called at 2, this
        // method presents by 2, and a following Instant or Skip works from 1.
        count = c - 1;
        WriteCount();
    }

    /// <summary>The presentation of a group: its hero's name and rarity, its count, and its card.</summary>
    void Present(int group)
    {
        // A rarity enters groups only when picked holds a hero for it, so the lookup below has a
        // value. Pay also calls this with group 0 for a legendary chest, once grant is set.
        var rarity = picks!.groups[group];
        var template = TemplateOf(picks.picked[rarity]!.Value.index);
        if (nameText is not null) nameText.text = template?.nameTxt?.text ?? "";
        if (rarityText is not null)
        {
            rarityText.text = template?.rarityTxt?.text ?? "";
            if (rarity == ChestRules.Rare) rarityText.color = rareTextColor;
            else if (rarity == ChestRules.Epic) rarityText.color = epicTextColor;
            else if (rarity == ChestRules.Legendary) rarityText.color = Color.white;
            if (rarity == ChestRules.Legendary && rarityText.gameObject.GetComponent<GradientEffect>() is { } gradient) gradient.enabled = true;
        }
        if (howMuchText is not null) howMuchText.text = "x" + NumberText.Integer(CardsOfGroup(group));
        // A legendary chest gets its texts written but plays no chest, count or card cue here.
        if (Kind == ChestKind.Legendary) return;
        chestPlays.Play();
        countPlays.Play();
        CardShow(rarity);
    }

    /// <summary>
    /// Amounts run parallel to picks.groups, so the group position selects them: with groups Rare
    /// and Epic, group 1 is the epic amount. Until Pay sets grant the result is 0.
    /// </summary>
    int CardsOfGroup(int group) => grant is { } paidOut ? paidOut.cards[group] : 0;

    void CardShow(int rarity)
    {
        switch (rarity)
        {
            case ChestRules.Common: ChestOpenAnimCommon(); break;
            case ChestRules.Rare: ChestOpenAnimRare(); break;
            case ChestRules.Epic: ChestOpenAnimEpic(); break;
            default: ChestOpenAnimLegendary(); break;
        }
    }

    public void ChestOpenAnimCommon() => CardShow(cardCommon, commonPlays);
    public void ChestOpenAnimRare() => CardShow(cardRare, rarePlays);
    public void ChestOpenAnimEpic() => CardShow(cardEpic, epicPlays);
    public void ChestOpenAnimLegendary() => CardShow(cardLegendary, legendaryPlays);

    void CardShow(GameObject? card, StepCue plays)
    {
        card?.SetActive(true);
        plays.Play();
        // Next has not lowered count yet, so 1 is the value before this step; a chest of two
        // groups starts at 2 and has 1 on its second step.
        if (count == 1) shine?.SetActive(false);
    }

    /// <summary>The summary: the gold and every group's hero with its count, slot by slot.</summary>
    void Summary()
    {
        cardsCount?.SetActive(false);
        clickSkip?.SetActive(false);
        clickNext?.SetActive(true);
        chestReceived.Play();
        shadowReceived.Play();
        receivedText?.gameObject.SetActive(true);
        if (picks is null) return;
        var slot = 0;
        if (Kind == ChestKind.Legendary)
        {
            if (receivedObjects.Count > 0 && receivedObjects[0].parent?.GetComponent<LayoutGroup>() is { } grid) grid.enabled = false;
            slot = 1;
        }
        else if (picks.rule.Gold != ChestGold.None)
        {
            if (slot < receivedObjects.Count) Fill(receivedObjects[slot], null, "+" + NumberText.Integer(coin));
            slot = 1;
        }
        else slot = 1;
        // Slot 0 is kept for the gold even when there is none, so heroes start at slot 1: Common,
        // Rare and Epic fill slots 1, 2 and 3. Groups beyond the last slot are not shown.
        for (var g = 0; g < picks.groups.Count && slot < receivedObjects.Count; g++, slot++)
        {
            var hero = HeroOf(picks.groups[g])?.GetComponent<HeroDeck>();
            Fill(receivedObjects[slot], hero?.preview?.sprite, "x" + NumberText.Integer(CardsOfGroup(g)));
        }
    }

    /// <summary>
    /// A null sprite, as the gold passes, leaves the slot's own picture in place.
    /// </summary>
    static void Fill(GameObject slot, string? sprite, string text)
    {
        if (sprite is not null && slot.GetComponent<Image>() is { } picture) picture.sprite = sprite;
        if (slot.childCount > 0 && slot.GetChild(0).GetComponent<Text>() is { } label) label.text = text;
        slot.SetActive(true);
    }

    /// <summary>Shows what the current stage holds: the gold, or a hero sliding in with its glow.</summary>
    public void Instant()
    {
        var c = count;
        var stages = Stages;
        if (stages.GoldAt(c))
        {
            coinCard?.SetActive(true);
            coinText?.gameObject.SetActive(true);
            return;
        }
        // HeroStage answers only when the hero's copy is alive, which is why HeroOf cannot give
        // null below.
        if (HeroStage(c, skip: false) is not { } rarity) return;
        var hero = HeroOf(rarity)!;
        hero.SetActive(true);
        heroText?.SetActive(true);
        if (UnlockedOf(rarity)) hero.GetComponent<HeroDeck>()?.unlockedText?.SetActive(true);
        // An unfinished slide is stopped before a new one starts. The new one waits 0.3, runs past
        // its mark to -250 in 0.2, settles at -200 in 0.1, then calls OneEnd.
        seq?.Kill();
        if (hero.transform is RectTransform rect)
            seq = Tweens.Sequence()
                .AppendInterval(0.3f)
                .Append(rect.DoAnchorPosX(-250f, 0.2f))
                .Append(rect.DoAnchorPosX(-200f, 0.1f))
                .OnComplete(OneEnd);
        if (rarity != ChestRules.Common) ParticleActive();
    }

    /// <summary>The rarity of the hero the count shows, when that hero exists.</summary>
    int? HeroStage(int c, bool skip)
    {
        if (picks is null) return null;
        var g = Stages.HeroAt(c, skip);
        if (g < 0 || g >= picks.groups.Count) return null;
        var rarity = picks.groups[g];
        return Objects.Alive(HeroOf(rarity)) ? rarity : null;
    }

    /// <summary>The glow and dust behind the hero of the current stage (none for a common hero or the gold).</summary>
    public void ParticleActive()
    {
        if (HeroStage(count, skip: false) is not { } rarity) return;
        var (glow, dust) = GlowOf(rarity);
        glow?.SetActive(true);
        dust?.SetActive(true);
    }

    (GameObject? Glow, GameObject? Dust) GlowOf(int rarity) => rarity switch
    {
        ChestRules.Rare => (rareGlow, rareDust),
        ChestRules.Epic => (epicGlow, epicDust),
        ChestRules.Legendary => (legendaryGlow, legendaryDust),
        _ => (null, null),
    };

    /// <summary>The end of a stage: the tap goes on.</summary>
    public void OneEnd()
    {
        clickSkip?.SetActive(false);
        clickNext?.SetActive(true);
    }


    static void Hide(params GameObject?[] elements)
    {
        foreach (var e in elements) e?.SetActive(false);
    }

    static void HideGlow(GameObject? glow, GameObject? dust)
    {
        // The glow's state stands for the pair: when it is off, the dust is left as it is.
        if (glow is null || !glow.activeSelf) return;
        glow.SetActive(false);
        dust?.SetActive(false);
    }
}
