using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// A hero's card as a chest shows it: the hero it is, the rarity and first arena a chest picks it by,
/// and the parts the reveal writes and shows (name, rarity, picture, mana, the new-hero label).
/// </summary>
public sealed class ChestHeroCard : Component
{
    public int index;
    public int rarity;
    public int opensInArena = 1;
    public Text? nameTxt;
    public Text? rarityTxt;
    public Image? preview;
    public GameObject? mana;
    public GameObject? unlockedText;

    public ChestHero Hero => new(index, rarity, opensInArena);
}
