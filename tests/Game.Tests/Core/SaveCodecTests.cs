/*
 * Checks the stored form of a save, which is JSON as UTF-8 bytes written in hex, and what happens
 * when it cannot be read. Encrypt is tested alone in both directions, then EncodedSaveFile is run
 * over a host's in-memory folder.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Yant;

namespace Gleamfort.Tests.Core;

public class SaveCodecTests
{
    /// <summary>
    /// Two hex digits make one byte, in either case, so C3A9 becomes é. A byte that is no valid
    /// UTF-8 turns into U+FFFD, but an odd length, a dash or a non-hex letter throws.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7B7D", "{}")]
    [InlineData("7b7d", "{}")]
    [InlineData("7B22223A22C3A9227D", "{\"\":\"é\"}")]
    [InlineData("7B224865726F4C6576656C223A317D", "{\"HeroLevel\":1}")]
    [InlineData("FF", "\uFFFD")]
    [InlineData("7B7", null)]
    [InlineData("7B-7D", null)]
    [InlineData("ZZ", null)]
    public void Stored_text_decodes_to_its_json_or_fails(string stored, string? json)
    {
        if (json is null) Assert.Throws<FormatException>(() => Encrypt.LoadEncrypt(stored));
        else Assert.Equal(json, Encrypt.LoadEncrypt(stored));
    }

    [Fact]
    public void A_written_object_reads_back_with_its_members_in_order()
    {
        Assert.Equal("7B-22-48-65-72-6F-4C-65-76-65-6C-22-3A-31-7D", Encrypt.SaveEncrypt(new JsonObject { ["HeroLevel"] = 1 }));
        var profile = new JsonObject { ["Star"] = 3, ["ProfileName"] = "Zoé", ["Coin"] = 40 };
        // SaveEncrypt puts dashes between the bytes and LoadEncrypt rejects them, so they must be
        // removed in between.
        var stored = Encrypt.SaveEncrypt(profile).Replace("-", "");
        Assert.Matches("^[0-9A-F]*$", stored);
        Assert.Contains("C3A9", stored);
        var back = Json.ParseObject(Encrypt.LoadEncrypt(stored));
        Assert.Equal(["Star", "ProfileName", "Coin"], back.Select(m => m.Key));
        Assert.Equal("Zoé", back.GetString("ProfileName"));
    }

    [Fact]
    public void A_damaged_profile_reads_as_a_first_start_and_is_kept_aside()
    {
        var log = new CollectingLog();
        var host = new HeadlessHost(services: Platform.InMemory(log: log));
        var files = host.Services.AppFolder;
        files.WriteAllText("/Data.json", "7B22537461");
        files.WriteAllText("/Data.json.damaged", "older");

        Assert.Null(EncodedSaveFile.Read("/Data.json"));

        // The damaged file is moved, not copied. The name ending in .damaged is taken, so it goes
        // to .damaged2 and the older copy survives.
        Assert.False(files.Exists("/Data.json"));
        Assert.Equal("older", files.ReadAllText("/Data.json.damaged"));
        Assert.Equal("7B22537461", files.ReadAllText("/Data.json.damaged2"));
        Assert.Contains(log.Lines, l => l.Contains("/Data.json") && l.Contains("/Data.json.damaged2"));

        EncodedSaveFile.Write("/Data.json", new JsonObject { ["Gem"] = 15 });
        Assert.Equal(15, EncodedSaveFile.Read("/Data.json")!.GetInt("Gem"));
        Assert.Null(EncodedSaveFile.Read("/Frozen.json"));
    }
}
