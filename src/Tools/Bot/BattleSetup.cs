using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// The saved state a battle reads, as the menu leaves it: the current deck and its slots, the hero
/// files with their levels, the tutorial done and the arena and level chosen.
/// </summary>
public static class BattleSetup
{
    public const string CurrentDeckPath = "/CurrentDeck.json";
    public const string DeckPath = "/Deck1.json";

    /// <summary>Writes the deck, the hero files and the preferences into the running world's services.</summary>
    public static void Write(BattleRequest request)
    {
        Game.Files.WriteAllText(CurrentDeckPath, new JsonObject { ["CurrentDeck"] = 1 }.ToJsonString());
        Game.Files.WriteAllText(DeckPath, DeckFile(request.Deck).ToJsonString());
        foreach (var kind in request.Deck.Heroes)
            EncodedSaveFile.Write(HeroFiles.PathOf(kind), new JsonObject { ["HeroLevel"] = request.Deck.LevelOf(kind) });
        Preferences.Training.Write(Game.Prefs, 1);
        Preferences.ArenaName.Write(Game.Prefs, request.Arena.ToString());
        Preferences.ArenaLevel.Write(Game.Prefs, request.Level);
    }

    /// <summary>"Deck1" to "Deck8": the hero index of each slot, 0 for an empty one.</summary>
    static JsonObject DeckFile(BotDeck deck)
    {
        var file = new JsonObject();
        for (var slot = 0; slot < BotDeck.Slots; slot++)
            file["Deck" + (slot + 1)] = slot < deck.Heroes.Count ? deck.Heroes[slot].Index : 0;
        return file;
    }
}
