using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The level chooser of the battle screen: replaces the placeholder layout by a random variant of the
/// layouts of the arena and arena level the menu stored ("ArenaName", "ArenaLevel").
/// </summary>
public sealed class GameStart : Component
{
    /// <summary>Keeps the placeholder layout and chooses nothing.</summary>
    public bool test;
    /// <summary>One entry per arena.</summary>
    public List<LoadLevels> loadLevels = [];

    /// <summary>The arena whose layout is played; none before the choice or when none could be made.</summary>
    public Tiles.Arena? Arena { get; private set; }

    protected override void OnCreated()
    {
        if (!test) SetLevel();
    }

    public void SetLevel()
    {
        Objects.Destroy(Objects.FindWithTag(LevelTags.LayoutRoot));
        var layout = Choose(Preferences.ArenaName.Read(Game.Prefs), Preferences.ArenaLevel.Read(Game.Prefs));
        if (layout is not null) Objects.CopyInPlace(layout);
    }

    /// <summary>
    /// The layout to play. An unknown arena name, a level outside the arena's levels or a level without
    /// layouts would leave the battle without a board: the first arena and the nearest level serve instead.
    /// </summary>
    GameObject? Choose(string name, int level)
    {
        if (loadLevels.Count == 0)
        {
            Game.Log("No arena has level layouts.");
            return null;
        }
        var entry = loadLevels.Find(e => e.currentArena.ToString() == name);
        if (entry is null)
        {
            entry = loadLevels[0];
            Game.Log($"Unknown arena \"{name}\": playing {entry.currentArena}.");
        }
        var variants = Variants(entry, level);
        if (variants.Count == 0 && entry != loadLevels[0])
        {
            Game.Log($"{entry.currentArena} has no layout for level {level}: playing {loadLevels[0].currentArena}.");
            entry = loadLevels[0];
            variants = Variants(entry, level);
        }
        if (variants.Count == 0)
        {
            Game.Log($"{entry.currentArena} has no layout for level {level}.");
            return null;
        }
        Arena = entry.currentArena;
        return variants[Game.Random.Range(0, variants.Count)];
    }

    static List<GameObject> Variants(LoadLevels entry, int level)
    {
        if (entry.levelVariants.Length == 0) return [];
        var clamped = Math.Clamp(level, 1, entry.levelVariants.Length);
        if (clamped != level)
            Game.Log($"Arena level {level} is outside 1 to {entry.levelVariants.Length}: playing level {clamped}.");
        return entry.levelVariants[clamped - 1]?.map ?? [];
    }
}
