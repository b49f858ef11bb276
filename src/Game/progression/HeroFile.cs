using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// A hero file "/" + kind + ".json" (hex-encoded): "HeroLevel" and "HeroCurrentCards", in this order.
/// A file that cannot be decoded is kept aside by the save reader and reads as missing; a level
/// outside 1 to 15 or a negative count is clamped in memory and logged, and the file is left as it is.
/// </summary>
public sealed class HeroFile
{
    public const string LevelKey = "HeroLevel", CardsKey = "HeroCurrentCards";
    public readonly string Path;
    /// <summary>The file as last read, kept for its write: a file with a member that could not be read goes aside first.</summary>
    SaveFile? stored;

    public HeroFile(HeroKind kind) => Path = HeroFiles.PathOf(kind);

    /// <summary>The stored level and cards, clamped; null when the file is missing or could not be decoded.</summary>
    public (int Level, int Cards)? Read()
    {
        stored = SaveFile.Read(Path, encoded: true);
        if (stored is null) return null;
        var level = stored.Int(LevelKey);
        var cards = stored.Int(CardsKey);
        var (clampedLevel, clampedCards) = (Math.Clamp(level, 1, LevelTable.Size), Math.Max(cards, 0));
        if (clampedLevel != level) Game.Log($"{Path}: hero level {level} is outside 1 to {LevelTable.Size}: read as {clampedLevel}.");
        if (clampedCards != cards) Game.Log($"{Path}: {cards} cards read as 0.");
        return (clampedLevel, clampedCards);
    }

    /// <summary>Writes the whole file; false when the storage refused it.</summary>
    public bool Write(int level, int cards)
    {
        var file = stored ??= SaveFile.New(Path, encoded: true, new JsonObject());
        file.Data.Clear();
        file.Data[LevelKey] = level;
        file.Data[CardsKey] = cards;
        return file.Write();
    }
}
