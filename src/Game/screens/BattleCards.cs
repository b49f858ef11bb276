using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// Each hero kind's battle card template with its unit template, made once and shared by the battle,
/// which deals from them, and the menu, whose progression records write the price, level and level
/// table into them.
/// </summary>
public static class BattleCards
{
    const string Prefix = "Card ";

    public static Card Of(HeroKind kind) => Of(kind, HeroContent.Load(kind));

    public static Card Of(HeroKind kind, HeroContent hero)
    {
        var card = Templates.TryGet(Prefix + kind.Name, out var made) ? made : Templates.Register(Template(kind, hero, UnitTemplates.Unit(kind, hero)));
        return card.GetComponent<Card>()!;
    }

    /// <summary>The battle card of a kind by the kind's name, whatever display name the menu gave it.</summary>
    public static bool IsOf(Card card, string kind) => card.gameObject.name == Prefix + kind;

    static GameObject Template(HeroKind kind, HeroContent hero, GameObject unit)
    {
        var root = Templates.New(Prefix + kind.Name);
        var card = root.AddComponent<Card>();
        card.preview = new GameObject("Preview", root).AddComponent<Image>();
        card.preview.sprite = "card_" + kind.Name.ToLowerInvariant();
        card.sprite = card.preview.sprite;
        card.character = unit;
        card.name = kind.Name;
        card.price = hero.price;
        card.level = HeroFiles.HeroLevel(kind, hero.BaseLevel).ToString();
        return root;
    }
}
