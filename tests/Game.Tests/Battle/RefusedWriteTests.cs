/*
 * Plays a battle to its end on a store that can refuse writes, and checks what is kept, what is
 * shown and what the player is told. Battle fills the store with a profile, preferences and two
 * quests, starts the game and only then sets the refusal rule. The tests end the battle with a
 * tally given to the level's Win or Lose, and Kept reads the raw store, so a refused write shows
 * up as the old value. The order of the writes matters: the profile comes first, and when it is
 * refused the streak and the wave quest stay as they were.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Tests.Core;

namespace Gleamfort.Tests.Battle;

/// <summary>A battle played to its end on a storage that refuses some or every write.</summary>
public class RefusedWriteTests
{
    /// <summary>
    /// Selects whether a row ends through Win or Lose, and so which labels of the result screen are
    /// read.
    /// </summary>
    public enum End { Win, Loss }

    /// <summary>
    /// The rule is set after the start, so it can't block the seeded data or the game's own start,
    /// but it holds while the battle screen is built. Half a second then runs before a test may use
    /// the cards.
    /// </summary>
    static (StoredGame Game, BattleScreen Battle) Battle(Func<string, bool> refuses)
    {
        var game = new StoredGame("""{"i:Training":1,"s:ArenaName":"BloomingMeadows","i:ArenaLevel":1,"i:Win":2}""");
        game.Store.Set("file:/Data.json", StoredGame.Hex("""{"Star":100,"MaxStar":150,"CurrentToken":10,"Coin":5}"""));
        game.Store.Set("file:/Quests/SpendMana.json", """{"CurrentValue":0}""");
        game.Store.Set("file:/Quests/CompleteWaves.json", """{"CurrentValue":1}""");
        game.Start(seed: 3);
        game.Store.Refuses = refuses;
        var battle = new BattleScreen(host: game.Host);
        game.Host.RunSeconds(0.5);
        return (game, battle);
    }

    /// <summary>What the store holds afterwards: the profile's stars, the streak and the two quests' values.</summary>
    static string Kept(StoredGame game)
    {
        var profile = Json.ParseObject(StoredGame.Unhex(game.Store.Get("file:/Data.json")!));
        var prefs = Json.ParseObject(game.Store.Get(StoredGame.PreferencesKey)!);
        // The local function reads the quest from the store under the file prefix, not from the
        // game's memory. It needs the quest's file to exist, which Battle sees to for both quests.
        int Quest(string name) => Json.ParseObject(game.Store.Get("file:" + QuestProgress.PathOf(name))!).GetInt(QuestProgress.Key);
        return $"Star {profile.GetInt("Star")} Win {prefs.GetInt("i:Win")} SpendMana {Quest("SpendMana")} CompleteWaves {Quest("CompleteWaves")}";
    }

    /// <summary>
    /// A battle's result is one write of the profile, the first of its end: a win's stars, tokens and gold
    /// together, a loss's tokens; the wallet quests are not touched (battle gold is never earned for them).
    /// </summary>
    [Theory]
    [InlineData(End.Win, "Star 120 MaxStar 150 CurrentToken 17 Coin g")]
    [InlineData(End.Loss, "Star 100 MaxStar 150 CurrentToken 16 Coin 5")]
    public void A_battle_result_is_one_profile_write(End end, string profile)
    {
        var writes = new List<string>();
        // This rule refuses nothing; it is used to note the key of each attempted write in order.
        var (game, battle) = Battle(key =>
        {
            writes.Add(key);
            return false;
        });
        game.Store.Set("file:/Quests/EarnCoins.json", """{"CurrentValue":0}""");
        // Drops the writes made while the battle was set up, so that index 0 is the first write of
        // the battle's end. The quest file added just before gives the earned coins quest
        // something to advance, without which its absence from the list would prove little.
        writes.Clear();

        if (end == End.Win) battle.Waves.Win(new(10, 10, 20f, false, 4, 0, 300, 0));
        else battle.Waves.Lose(new(9, 10, 0f, false, 4, 0, 300, 0));

        Assert.Equal(1, writes.Count(w => w == "file:/Data.json"));
        Assert.Equal("file:/Data.json", writes[0]);
        var stored = Json.ParseObject(StoredGame.Unhex(game.Store.Get("file:/Data.json")!));
        // The gold differs from battle to battle, so the letter in the row is replaced with the
        // starting 5 coins plus the gold won. The win adds 20 stars and 7 tokens, and the loss in
        // wave 9 of 10 adds 6 tokens.
        Assert.Equal(profile.Replace("g", (5 + battle.Gm.gold).ToString()),
            $"Star {stored.GetInt("Star")} MaxStar {stored.GetInt("MaxStar")} CurrentToken {stored.GetInt("CurrentToken")} Coin {stored.GetInt("Coin")}");
        Assert.Equal(end == End.Win, battle.Gm.gold is >= 10 and < 20);
        Assert.DoesNotContain("file:/Quests/EarnCoins.json", writes);
    }

    /// <summary>One row: what the storage refuses, how the battle ends, what it kept, what the carrier and the result screen show.</summary>
    public static TheoryData<string, string, End, string, string, string> Refusals => new()
    {
        { "every write", "", End.Win, "Star 100 Win 2 SpendMana 0 CompleteWaves 1", "False 0 0 0", "0 0 0" },
        { "the profile", "file:/Data.json", End.Win, "Star 100 Win 2 SpendMana 2 CompleteWaves 1", "False 0 0 0", "0 0 0" },
        { "the profile, in a loss", "file:/Data.json", End.Loss, "Star 100 Win 2 SpendMana 2 CompleteWaves 1", "False 0 0 0", "0 0" },
        { "the quests", "file:/Quests/", End.Win, "Star 120 Win 3 SpendMana 0 CompleteWaves 1", "True 7 20 g", "20 7 g" },
        { "the preferences", "prefs", End.Win, "Star 120 Win 2 SpendMana 2 CompleteWaves 11", "True 7 20 g", "20 7 g" },
    };

    /// <summary>
    /// The rows show how far one refusal reaches. With the profile refused, the quest file for
    /// waves could be written but stays at 1, and the streak stays at 2 even in a loss. With only
    /// the preferences refused, the rewards count and the quest goes from 1 to 11, while the streak
    /// keeps its 2.
    /// </summary>
    [Theory, MemberData(nameof(Refusals))]
    public void A_refused_write_is_told_and_the_battle_ends_on_its_result_screen(
        string _, string refused, End end, string kept, string carrier, string screen)
    {
        // An empty text refuses every key; any other is compared as a prefix, so the quest
        // folder's path covers all the quest files at once.
        var (game, battle) = Battle(key => refused.Length == 0 || key.StartsWith(refused, StringComparison.Ordinal));
        var gm = battle.Gm;
        // The card placed spends mana, which advances the mana quest.
        Assert.Equal(2, battle.Card(0).price);
        // Placing the card costs 2 mana, which takes the mana quest from 0 to 2 unless quest
        // writes are refused. That write happens during the battle, so it stays even where the
        // profile is refused at the end.
        battle.Tap(gm.cards[0].position);
        battle.Tap(battle.Tile(10).transform.position);
        game.Host.RunSeconds(1);
        var level = battle.Waves;
        Assert.Single(level.allHeroes);

        if (end == End.Win) level.Win(new(10, 10, 20f, false, 4, 0, 300, 0));
        else level.Lose(new(2, 10, 0f, false, 4, 0, 300, 0));

        // The battle must count as ended even when nothing could be stored.
        Assert.True(end == End.Win ? gm.winBool : gm.loseBool);
        var gold = gm.gold.ToString();
        Assert.Equal(kept, Kept(game));
        var c = gm.checkWinStar!;
        // The carrier lists tokens before stars and the screen lists stars before tokens, so the
        // same win reads 7 20 here and 20 7 below. Both show zeros when the profile was refused.
        Assert.Equal(carrier.Replace("g", gold), $"{c.win} {c.winTokens} {c.starCount} {c.goldCount}");
        Assert.Equal(screen.Replace("g", gold), end == End.Win
            ? $"{gm.starWin!.text} {gm.tokenWin!.text} {gm.goldWin!.text}"
            : $"{gm.starLose!.text} {gm.tokenLose!.text}");

        var notice = Assert.IsType<SaveNotice>(Objects.Find<SaveNotice>());
        Assert.True(notice.panel!.activeInHierarchy);
        Assert.Equal("Your progress could not be saved.", notice.label!.text);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("Could not save", StringComparison.Ordinal));
        // The notice hides itself once its own time is over; the extra 0.1 seconds carries the
        // check past that limit.
        game.Host.RunSeconds(SaveNotice.Seconds + 0.1);
        Assert.False(notice.panel.activeInHierarchy);
    }
}
