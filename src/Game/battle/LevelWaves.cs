using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// Puts the wave controller into a level layout: its wave list from the content, the parents of
/// units, enemies, projectiles and damage numbers, the board and the damage number templates.
/// </summary>
public static class LevelWaves
{
    /// <summary>The wave lists of a world, read once: they point at its enemy templates.</summary>
    sealed class Loaded
    {
        public Dictionary<(Tiles.Arena, int), List<Mobs>>? lists;
    }

    /// <summary>Reads the running world's wave lists, unless they are: before the levels that take them, in a part of its own.</summary>
    public static void ReadLists() => Game.Local<Loaded>().lists ??= WaveLists.Load();

    /// <summary>Adds the controller once; a layout that has one is returned as it is.</summary>
    public static GameObject Attach(GameObject layout, Tiles.Arena arena, int level)
    {
        if (layout.GetComponentInChildren<LevelInfo>(includeInactive: true) is not null) return layout;
        var loaded = layout.World.Local<Loaded>();
        var lists = loaded.lists ??= WaveLists.Load();
        var waves = lists.TryGetValue((arena, level), out var found) ? found : throw new FormatException($"No waves for {arena} level {level}");
        return Attach(layout, waves);
    }

    /// <summary>Adds the controller with a wave list of its own (the tutorial battles' layouts).</summary>
    public static GameObject Attach(GameObject layout, List<Mobs> waves)
    {
        if (layout.GetComponentInChildren<LevelInfo>(includeInactive: true) is not null) return layout;
        var controller = new GameObject("LevelInfo", layout).AddComponent<LevelInfo>();
        controller.mapSorter = layout.GetComponentInChildren<MapSorter>(includeInactive: true);
        if (controller.mapSorter is not null) CastleTemplates.Dress(controller.mapSorter);
        controller.heroesParent = new GameObject("Heroes", layout);
        controller.mobsParent = new GameObject("Mobs", layout);
        controller.bulletsParent = new GameObject("Bullets", layout);
        controller.canvasParent = new GameObject("Numbers", layout);
        controller.canvasFoldOut = DamageNumbers.Normal;
        controller.canvasFoldOutCritical = DamageNumbers.Critical;
        controller.waveCount = [.. waves];
        controller.Waves = waves.Count;
        return layout;
    }
}
