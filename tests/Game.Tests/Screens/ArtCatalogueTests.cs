using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Units;
using static Gleamfort.Tests.Battle.BattleArtTests;

namespace Gleamfort.Tests.Screens;

/// <summary>
/// No sprite of the game is drawn as the browser's labelled placeholder: every name a screen or its
/// templates show has a family in the art catalogue, every family has its drawing in the art files,
/// and every look a name asks for (an icon, a tone, a kind) is one the drawing or the catalogue knows.
/// </summary>
public class ArtCatalogueTests
{
    static readonly string Wwwroot = Repository.PathOf("src", "Web", "wwwroot");
    static readonly string Catalogue = File.ReadAllText(Path.Combine(Wwwroot, "art-names.json"));
    static readonly string Drawings = string.Join("\n", Directory.GetFiles(Path.Combine(Wwwroot, "js"), "art*.js").Order().Select(File.ReadAllText));

    static readonly (Regex Pattern, string Draw)[] Families =
        [.. (JsonNode.Parse(Catalogue)!["families"] as JsonArray)!.Select(f => (new Regex((string)f!["pattern"]!), (string)f["draw"]!))];

    /// <summary>Families whose drawing takes its look from the words of the name (an effect's colour and shape).</summary>
    static readonly string[] ByWords = ["effect"];

    readonly HeadlessHost host = new();

    public ArtCatalogueTests() => GameScreens.Register(host.World);

    /// <summary>The screens a player sees; the developers' test screen and busy battle keep the keyword guesses.</summary>
    static readonly string[] PlayerScreens = [ScreenNames.StartLoading, ScreenNames.Menu, ScreenNames.Game, ScreenNames.Training];

    /// <summary>Every sprite the screens hold, hidden ones and templates too, and the eight avatars and frames.</summary>
    SortedSet<string> ScreenSprites()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var screen in PlayerScreens)
        {
            host.Load(screen);
            host.Step(2);
            foreach (var image in Objects.FindAll<Image>(includeInactive: true)) names.Add(image.sprite ?? "");
            foreach (var sprite in Objects.FindAll<SpriteRenderer>(includeInactive: true)) names.Add(sprite.sprite ?? "");
        }
        for (var i = 0; i < MenuSettings.AvatarArenas.Length; i++) names.Add("avatar_" + i);
        for (var i = 0; i < MenuSettings.FrameArenas.Length; i++) names.Add("frame_" + i);
        names.Remove("");
        return names;
    }

    /// <summary>The groups of a family's pattern that take any word (a kind, an icon), not one of the listed looks.</summary>
    static IEnumerable<string> Open(Regex pattern) =>
        Regex.Matches(pattern.ToString(), @"\(\?<(\w+)>([^()]*)\)").Where(m => m.Groups[2].Value.Contains('[')).Select(m => m.Groups[1].Value);

    /// <summary>Whether the art files or the catalogue's tables name a look: a quoted word, a table key or a case.</summary>
    static bool Named(string value)
    {
        var word = Regex.Escape(value);
        return Regex.IsMatch(Drawings, $"['\"]{word}['\"]|(^|[{{,\\s]){word}\\s*:", RegexOptions.Multiline)
            || Regex.IsMatch(Catalogue, $"\"{word}\"\\s*:");
    }

    [Fact]
    public void Every_sprite_of_the_screens_draws_its_own_look()
    {
        var sprites = ScreenSprites();
        Assert.Contains("avatar_7", sprites);
        var unknown = sprites.Where(s => !Known(s)).ToList();
        Assert.True(unknown.Count == 0, "No family: " + string.Join(", ", unknown));
        var unnamed = from sprite in sprites
                      let family = Families.First(f => f.Pattern.IsMatch(sprite.ToLowerInvariant()))
                      where !ByWords.Contains(family.Draw)
                      from g in family.Pattern.Match(sprite.ToLowerInvariant()).Groups.Cast<Group>()
                      where g.Success && Open(family.Pattern).Contains(g.Name) && !char.IsDigit(g.Value[0]) && !Named(g.Value)
                      select $"{sprite} ({g.Name} \"{g.Value}\")";
        var looks = unnamed.ToList();
        Assert.True(looks.Count == 0, "No drawing of the look: " + string.Join(", ", looks));
    }

    [Fact]
    public void Every_family_of_the_catalogue_has_its_drawing()
    {
        var missing = Families.Select(f => f.Draw).Distinct()
            .Where(d => !Regex.IsMatch(Drawings, $"(^|\\s){d}\\s*(\\(c|:)|=== '{d}'", RegexOptions.Multiline));
        Assert.Empty(missing);
        // The checks see a look the drawings do not know.
        Assert.False(Named("sparkle_unicorn"));
        Assert.True(Named("gold") && Named("meadow"));
    }

    [Fact]
    public void Every_hero_kind_wears_headgear_and_holds_a_thing_no_other_kind_has()
    {
        var kinds = JsonNode.Parse(Catalogue)!["kinds"]!.AsObject();
        string?[] Parts(HeroKind kind) => [.. new[] { "build", "head", "hold" }.Select(p => (string?)kinds[kind.Name.ToLowerInvariant()]?[p])];
        var undrawn = from kind in HeroKinds.All
                      let parts = Parts(kind)
                      where parts.Any(p => p is null || !Regex.IsMatch(Drawings, $@"(^|[{{,\s]){p}\s*(:|\(c)", RegexOptions.Multiline))
                      select $"{kind.Name} ({string.Join(", ", parts)})";
        Assert.Empty(undrawn);
        // Builds are shared; what a kind wears on its head and what it holds are its own.
        Assert.Equal(HeroKinds.All.Count, HeroKinds.All.Select(k => Parts(k)[1]).Distinct().Count());
        Assert.Equal(HeroKinds.All.Count, HeroKinds.All.Select(k => Parts(k)[2]).Distinct().Count());
    }
}
