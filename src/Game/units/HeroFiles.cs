using Gleamfort.Core;

namespace Gleamfort.Units;

/// <summary>The hero files the menu keeps: "/" + kind + ".json", of which a battle reads only "HeroLevel".</summary>
public static class HeroFiles
{
    public static string PathOf(HeroKind kind) => "/" + kind.Name + ".json";

    /// <summary>The stored hero level, or the fallback when the file is missing, damaged or has none.</summary>
    public static int HeroLevel(HeroKind kind, int fallback) =>
        EncodedSaveFile.Read(PathOf(kind)) is { } o && o["HeroLevel"] is not null ? Engine.Json.GetInt(o, "HeroLevel", fallback) : fallback;
}
