using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// The authoring tool's default level table: fifteen records of the kind's defaults on the default
/// economy of the record's rarity, each statistic one step on from the level before by the record's
/// increase and the kind's step rule, the records below the rarity's start level zeroed. The game never
/// makes it; the authors' tool writes it into the kind's content. A reset in a world that plays the game
/// writes nothing.
/// </summary>
public abstract partial class HeroRecord<TProperties>
{
    /// <summary>How long a reset holds the fresh default records before it fills them, real milliseconds.</summary>
    const int FillWait = 100;

    /// <summary>The author's reset of the record: the default level table, the hero card's rarity set to the record's.
    /// It returns as it starts its wait; the world's frames finish it.</summary>
    public override void ResetTable() => GenerateDefaultLevelTable();

    async void GenerateDefaultLevelTable()
    {
        if (gameObject.World.Playing) return;
        properties = LevelTable.New<TProperties>();
        var table = properties;
        await MainLoop.Delay(FillWait, gameObject);
        for (var i = 1; i < table.Length; i++) (table[i].upgradePrice, table[i].criticalAdd) = (DefaultEconomy.UpgradePrice[i], DefaultEconomy.CriticalAdd[i]);
        var rarityKnown = rarity is >= HeroDeck.Rarity.Common and <= HeroDeck.Rarity.Legendary;
        if (rarityKnown)
        {
            for (var i = 0; i < table.Length; i++) table[i].howMuchCards = DefaultEconomy.Cards((int)rarity, i);
            startCards = DefaultEconomy.StartCards((int)rarity);
        }
        var steps = content.steps;
        var running = new float[steps.Length];
        for (var s = 0; s < steps.Length; s++) running[s] = RecordFields.Read(table[0], steps[s].Field);
        for (var i = 0; i < table.Length; i++)
        {
            var record = table[i];
            var zeroed = i + 1 < startCards;
            if (zeroed) (record.howMuchCards, record.upgradePrice, record.criticalAdd) = (0, 0, 0);
            for (var s = 0; s < steps.Length; s++)
            {
                var (field, rule) = steps[s];
                if (rule == StepRule.None) continue;
                if (zeroed)
                {
                    RecordFields.Write(record, field, 0);
                    continue;
                }
                RecordFields.Write(record, field, running[s]);
                running[s] = StepRules.Next(rule, running[s], rule == StepRule.ReRounded ? 0 : Difference(field));
            }
        }
        if (!rarityKnown) return;
        if (Card is { } card) SetCardRarity(card);
        else Engine.Game.Log($"{GetType().Name}: no hero card beside the record: its rarity is not set.");
    }

    void SetCardRarity(HeroDeck card)
    {
        if (rarity == HeroDeck.Rarity.Common) card.Common();
        else if (rarity == HeroDeck.Rarity.Rare) card.Rare();
        else if (rarity == HeroDeck.Rarity.Epic) card.Epic();
        else card.Legendary();
    }
}
