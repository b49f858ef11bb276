/*
 * Checks how a stored hero file becomes a record's level and card count. Each case writes Frozen's
 * file before the menu starts, then compares the loaded record, the file left behind, the copy
 * kept aside, the log and the card's level text.
 */
using Gleamfort.Engine;
using Gleamfort.Tests.Core;
using Gleamfort.Tests.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class HeroFileTests
{
    /// <summary>
    /// Numbers out of range are corrected in the record only, and the file keeps them: level 99 is
    /// read as 15 but stays 99 on disk. A missing card count reads as 0. Unreadable content is
    /// replaced by level 1 with no cards.
    /// </summary>
    public static TheoryData<string, int, int, string, bool, string> Stored => new()
    {
        // stored JSON (null: not hex) -> level, cards, the file after the load, kept aside, the log
        { """{"HeroLevel":4,"HeroCurrentCards":6}""", 4, 6, """{"HeroLevel":4,"HeroCurrentCards":6}""", false, "" },
        { """{"HeroLevel":4}""", 4, 0, """{"HeroLevel":4}""", false, "" },
        { """{"HeroLevel":0,"HeroCurrentCards":1}""", 1, 1, """{"HeroLevel":0,"HeroCurrentCards":1}""", false, "hero level 0 is outside 1 to 15" },
        { """{"HeroLevel":99,"HeroCurrentCards":1}""", 15, 1, """{"HeroLevel":99,"HeroCurrentCards":1}""", false, "hero level 99 is outside 1 to 15" },
        { """{"HeroLevel":3,"HeroCurrentCards":-8}""", 3, 0, """{"HeroLevel":3,"HeroCurrentCards":-8}""", false, "-8 cards read as 0" },
        { "ZZ", 1, 0, """{"HeroLevel":1,"HeroCurrentCards":0}""", true, "damaged" },
        { "[1,2]", 1, 0, """{"HeroLevel":1,"HeroCurrentCards":0}""", true, "damaged" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_hero_file_is_read_within_its_bounds_and_one_that_cannot_be_read_is_kept_aside(string json, int level, int cards, string after, bool aside, string log)
    {
        // "ZZ" is written raw so that decoding the hex itself fails; "[1,2]" decodes well but is
        // no object.
        var menu = new MenuScreen(() => Game.Files.WriteAllText("/Frozen.json", json == "ZZ" ? json : StoredGame.Hex(json)), frames: 2);
        var frozen = Record(Collection(menu, "Frozen"));
        Assert.Equal((level, cards), (frozen.currentLevel, frozen.currentCardsCount));
        Assert.Equal(after, Heroes.Stored(menu, "Frozen"));
        Assert.Equal(aside, menu.Files.Exists("/Frozen.json.damaged"));
        if (log.Length > 0) Assert.Contains(menu.Log, l => l.Contains("/Frozen.json") && l.Contains(log, StringComparison.Ordinal));
        Assert.Equal("Level " + level, Collection(menu, "Frozen").levelTxt!.text);
    }
}
