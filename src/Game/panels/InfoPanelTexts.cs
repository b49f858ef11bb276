using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// What a hero's info panel shows: mana price, level, cards against the next need (or "Max"), the next
/// upgrade's gold and critical bonus, and one text per statistic with the next upgrade's increase.
/// </summary>
public sealed record InfoPanelTexts(string Price, string Level, string Cards, bool LastLevel, string? Upgrade, string? Critical, (PanelStat Stat, string Value)[] Stats)
{
    /// <summary>The largest font size the "Max" counter may grow to.</summary>
    public const int MaxFontSize = 37;

    /// <summary>The texts of a hero at its level, kept within 1 to N (a hand-edited hero file may hold another).</summary>
    public static InfoPanelTexts Of(PanelKind kind, IPanelHero hero, string levelPrefix)
    {
        var level = Math.Clamp(hero.Level, 1, hero.Records);
        var last = level > hero.Records - 1;
        var stats = new (PanelStat, string)[kind.Texts.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            var stat = kind.Texts[i];
            stats[i] = (stat, StatTexts.Of(stat, hero.Stat(level - 1, stat), hero.Difference(stat), last));
        }
        return new InfoPanelTexts(
            NumberText.Integer(hero.Price),
            levelPrefix + NumberText.Integer(level),
            last ? "Max" : NumberText.Integer(hero.Cards) + "/" + NumberText.Integer(hero.HowMuchCards(level)),
            last,
            last ? null : NumberText.Integer(hero.UpgradePrice(level)),
            last ? null : "+" + NumberText.Integer(hero.CriticalAdd(level)) + "%",
            stats);
    }
}
