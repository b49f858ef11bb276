using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Battle;

public sealed partial class GameManager
{
    /// <summary>
    /// The deck list: the battle cards of the current deck's filled slots, in slot order. Before the
    /// tutorial is done, or without a deck file, the screen's list stays; so does it when the deck file
    /// names no hero this screen knows.
    /// </summary>
    void BuildDeckList()
    {
        var tutorialDone = Preferences.Training.IsOn(Game.Prefs) || Preferences.TrainingStep.Read(Game.Prefs) == 2;
        if (!tutorialDone || DeckFiles.CurrentSlots() is not { } slots) return;
        var list = new List<GameObject>();
        foreach (var index in slots)
            foreach (var collection in heroDeck)
                if (collection.GetComponent<ICollectionCard>() is { } hero && hero.index == index && hero.heroGameCard is { } c)
                    list.Add(c.gameObject);
        if (list.Count == 0)
        {
            Game.Log("The current deck holds no hero of this battle: dealing the default deck.");
            return;
        }
        cardsTemplates = list;
    }

    Card DrawCard() => cardsTemplates[Game.Random.Range(0, cardsTemplates.Count)].GetComponent<Card>()!;

    /// <summary>Each hand slot draws on its own: one hero may fill several slots.</summary>
    void Deal()
    {
        if (cardsTemplates.Count == 0) return;
        foreach (var slot in cards) slot.gameObject.GetComponent<Card>()?.CopyIdentity(DrawCard());
    }

    public void InstNextCard()
    {
        if (cardsTemplates.Count == 0 || nextTemplate is null || next is null) return;
        var drawn = DrawCard();
        if (nextTemplate.GetComponent<Image>() is { } picture) picture.sprite = drawn.preview?.sprite;
        nextTemplate.GetComponent<Next>()?.Set(drawn.price);
        newNext = Objects.Copy(nextTemplate, next.transform.parent);
        newNext.SetActive(true);
    }

    /// <summary>The selected slot takes the deck card whose picture the flying next card shows.</summary>
    public void SetNewCard()
    {
        var shown = firstNext?.GetComponent<Image>()?.sprite;
        if (card?.gameObject.GetComponent<Card>() is not { } slot) return;
        foreach (var t in cardsTemplates)
            if (t.GetComponent<Card>() is { } c && c.preview?.sprite == shown)
            {
                slot.CopyIdentity(c);
                return;
            }
    }

    /// <summary>Shows a new next card and flies the old one into the hand slot.</summary>
    public void NextAnimation(GameObject slot)
    {
        InstNextCard();
        if (firstNext is not { } flying) return;
        flying.transform.SetAsLastSibling();
        var price = slot.GetComponent<Card>()?.price ?? 0;
        if (startMana < price) flying.GetComponent<Next>()?.Fill(startMana, manaTime);
        var target = slot.transform.position;
        Tweens.Sequence()
            .AppendInterval(0.15f)
            .Append(flying.transform.DoMove(target + new Vector3(0.12f, 0, 0), 0.2f))
            .Join(flying.transform.DoScale(Vector3.One, 0.2f))
            .Append(flying.transform.DoMove(target, 0.2f))
            .OnComplete(() => NextAnimationCompleted(slot));
    }

    public void NextAnimationCompleted(GameObject slot)
    {
        Objects.Destroy(firstNext);
        firstNext = null;
        slot.SetActive(true);
    }
}
