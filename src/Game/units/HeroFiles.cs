using Gleamfort.Core;

namespace Gleamfort.Units;

/// <summary>The hero files the menu keeps: "/" + kind + ".json", of which a battle reads only "HeroLevel".</summary>
public static class HeroFiles
{
    public static string PathOf(HeroKind kind) => "/" + kind.Name + ".json";

    /// <summary>
    /// The stored hero level within 1 to 15 (a level outside is logged), or the fallback when the file
    /// is missing, damaged or has none.
    /// </summary>
    public static int HeroLevel(HeroKind kind, int fallback)
    {
        const int none = int.MinValue;
        if (SaveFile.Read(PathOf(kind), encoded: true) is not { } file || file.Int("HeroLevel", none) is var stored && stored == none)
            return fallback;
        var level = Math.Clamp(stored, 1, LevelTable.Size);
        if (level != stored) Engine.Game.Log($"{file.Path}: hero level {stored} is outside 1 to {LevelTable.Size}: fights at {level}.");
        return level;
    }
}
