using System.Collections;
using Gleamfort.Engine;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The card counter and the card bar: the count-down of the spent cards, the drain, and the refill to the next need.</summary>
public sealed partial class LevelUpScreen
{
    IEnumerator Drain() => Tween(DrainStart, DrainTime, static () => 0, SeqComplete);

    /// <summary>The count-down of the cards the upgrade spends, 39 or 40 steps of 1/39 s.</summary>
    internal void Startt() => fillNumber = Start(FillNumbers());

    internal IEnumerator FillNumbers()
    {
        var everyTime = new WaitSeconds(1 / CounterSteps);
        var final = currentCards - howMuchCards;
        var minus = howMuchCards / CounterSteps;
        while (currentCards != final)
        {
            currentCards -= minus;
            if (currentCards < final) currentCards = final;
            Counter = CardsText(currentCards, howMuchCards);
            yield return everyTime;
        }
        if (L == N) ShowMax();
    }

    /// <summary>The end of the drain: the new level, and the bar refilled to the next need.</summary>
    internal void SeqComplete()
    {
        LevelLabel = levelText();
        LevelLabelPlays++;
        if (L == N)
        {
            Fill = 1;
            Bar = BarLook.Max;
            Log?.Invoke("Max");
            return;
        }
        ShowCardsLeft();
        seq1 = Start(Tween(RefillDelay, RefillTime, NextFill));
    }

    void ShowMax()
    {
        Counter = "Max";
        CounterMax = true;
    }

    void ShowCardsLeft()
    {
        currentCards = hero.Cards;
        howMuchCards = hero.HowMuchCards(L);
        Counter = CardsText(currentCards, howMuchCards);
        if (currentCards < howMuchCards) Bar = BarLook.Default;
    }

    /// <summary>The share of the next need the cards left fill; a need of 0 shows a full bar.</summary>
    float NextFill()
    {
        var need = hero.HowMuchCards(L);
        return need == 0 ? 1 : Math.Clamp(1f / need * hero.Cards, 0, 1);
    }

    static string CardsText(float cards, float need) => NumberText.Fixed(cards, 0) + "/" + NumberText.Float(need);
}
