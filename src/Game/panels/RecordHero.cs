using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Panels;

/// <summary>A hero's progression record as its panel reads it, afresh at each use: level, cards, level table and increases, and the record's own upgrade.</summary>
public sealed class RecordHero(HeroRecord record) : IPanelHero
{
    public HeroRecord Record => record;
    public int Level => record.currentLevel;
    public int Cards => record.currentCardsCount;
    public int Price => record.price;
    public int Rarity => (int)record.rarity;
    public int Type => (int)record.type;
    public int Goal => (int)record.goal;
    public string LevelPrefix { get => record.startLevelText; set => record.startLevelText = value; }
    public LevelRecord[] Table => record.Table;
    public float Difference(PanelStat stat) => record.Difference(stat.Field);
    public void Upgrade() => record.Upgrade();
}
