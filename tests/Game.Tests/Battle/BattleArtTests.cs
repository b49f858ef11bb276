using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Gleamfort.Battle;
using Gleamfort.Content;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

/// <summary>The battle screen asks the browser only for drawings its art catalogue has.</summary>
public class BattleArtTests
{
    /// <summary>The client's catalogue: the sprite name patterns of its drawing families.</summary>
    static readonly Regex[] Families = ReadFamilies();

    static Regex[] ReadFamilies()
    {
        var path = Repository.PathOf("src", "Web", "wwwroot", "art-names.json");
        var families = (JsonNode.Parse(File.ReadAllText(path))!["families"] as JsonArray)!;
        return [.. families.Select(f => new Regex((string)f!["pattern"]!))];
    }

    static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Strings(p.Value)),
        JsonArray a => a.SelectMany(Strings),
        JsonValue v when v.TryGetValue<string>(out var text) => [text],
        _ => [],
    };

    internal static bool Known(string sprite) => Families.Any(f => f.IsMatch(sprite.ToLowerInvariant()));

    /// <summary>Every sprite, skeleton and effect name the frame's draw list holds.</summary>
    internal static SortedSet<string> Drawn()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var e in DrawList.Build().Entries)
            if (e.kind is not (DrawKind.Text or DrawKind.TextOutline) && e.sprite is { } s) names.Add(s);
        return names;
    }

    [Theory]
    [InlineData("BloomingMeadows", 1, "meadow")]
    [InlineData("IceValley", 4, "ice")]
    [InlineData("OldCemetery", 6, "cemetery")]
    [InlineData("SultryDesert", 7, "desert")]
    public void Every_sprite_of_a_battle_has_a_drawing(string arena, int level, string look)
    {
        var b = new BattleScreen(3, () =>
        {
            Game.Prefs.SetString("ArenaName", arena);
            Game.Prefs.SetInt("ArenaLevel", level);
        }, frames: 2);
        var seen = Drawn();
        // Once the waves run, the enemies on the road are drawn too.
        b.Gm.StartGame();
        for (var i = 0; i < 20; i++)
        {
            b.Host.RunSeconds(1);
            seen.UnionWith(Drawn());
        }
        Assert.Equal("", string.Join(", ", seen.Where(s => !Known(s))));
        // The board wears its arena's look, with the teleport, the castle, the cards and the mana pips.
        Assert.Contains("bg_" + look, seen);
        Assert.Contains(seen, s => s.StartsWith("tile_" + look, StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("road_" + look + "_", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("decor_", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("mob_", StringComparison.Ordinal));
        Assert.Contains("teleport", seen);
        Assert.Contains(seen, s => s.StartsWith("castle", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("card_", StringComparison.Ordinal));
        Assert.Contains("mana_pip", seen);
    }

    [Fact]
    public void Every_enemy_and_layout_piece_in_the_content_has_a_drawing()
    {
        var enemies = Json.ParseObject(ContentFiles.Read("enemies.json"));
        var sprites = enemies.Where(e => e.Value is JsonObject).Select(e => (string)e.Value!["sprite"]!).ToList();
        var arenas = Json.ParseObject(ContentFiles.Read("arenas.json"));
        foreach (var (_, skin) in arenas)
            foreach (var (_, value) in skin!.AsObject())
                if (value is JsonArray pieces) sprites.AddRange(pieces.Select(p => (string)p!));
                else sprites.Add((string)value!);
        sprites.AddRange(LevelLayouts.ReadFiles().SelectMany(f => f.Variants).SelectMany(v => v.Decor).OfType<string>());
        // Each kind's body, projectile and card, and every visual its effects leave.
        sprites.AddRange(HeroKinds.All.SelectMany(k => new[] { "unit_", "bullet_", "card_" }.Select(p => p + k.Name.ToLowerInvariant())));
        sprites.AddRange(HeroKinds.All.SelectMany(k => Strings(Json.ParseObject(ContentFiles.Read(HeroContent.FileOf(k)))))
            .Where(v => v.StartsWith("fx_", StringComparison.Ordinal)));
        Assert.Equal("", string.Join(", ", sprites.Distinct().Where(s => !Known(s))));
        // A kind or effect added later still draws: the families are open by name.
        Assert.All(["unit_doomfire", "unit_newkind", "fx_frost_hit", "fx_anything", "bullet_sniper", "card_newkind", "badge_9"],
            s => Assert.True(Known(s), s));
    }
}
