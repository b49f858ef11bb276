using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;
using Yant;

namespace Gleamfort.Tests.Progression;

/// <summary>The menu's hero cards for tests: stored hero files, and the copies of a hero on the menu screen.</summary>
static class Heroes
{
    /// <summary>Stores a hero file as the game writes it.</summary>
    public static void Save(string kind, int level, int cards) =>
        EncodedSaveFile.Write("/" + kind + ".json", new JsonObject { ["HeroLevel"] = level, ["HeroCurrentCards"] = cards });

    /// <summary>The stored hero file's JSON text, decoded; null when there is none.</summary>
    public static string? Stored(MenuScreen menu, string kind) =>
        menu.Files.Exists("/" + kind + ".json") ? Encrypt.LoadEncrypt(menu.Files.ReadAllText("/" + kind + ".json")) : null;

    public static int IndexOf(string kind) => HeroKinds.ByName(kind)!.Index;

    /// <summary>The hero's collection copy.</summary>
    public static HeroDeck Collection(MenuScreen menu, string kind) => menu.Hub.instantiatedCards.Single(c => c.index == IndexOf(kind));

    public static HeroRecord Record(HeroDeck card) => card.gameObject.GetComponent<HeroRecord>()!;

    /// <summary>The record of the hero's card on the star road.</summary>
    public static HeroRecord RoadRecord(MenuScreen menu, string kind) => menu.Hub.locationsSlider!.progressCount
        .SelectMany(c => c.cards).Select(c => c.gameObject.GetComponent<HeroRecord>()).Single(r => r?.Kind.Name == kind)!;

    public static HeroesPanel Decks => Engine.Objects.Find<HeroesPanel>()!;

    /// <summary>The hero index in each slot of a deck, 0 for an empty one.</summary>
    public static string Slots(int deck) =>
        string.Join(' ', Decks.SlotsOf(deck).Select(c => Engine.Objects.Alive(c) ? c!.index : 0));
}
