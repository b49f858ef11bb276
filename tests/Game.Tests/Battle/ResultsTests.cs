/*
 * Checks what the end of a battle pays and where it ends up. The first tests try the reward
 * formulas alone; the next ones give a made-up BattleTally to Win or Lose and compare the profile,
 * the streak, the quest files, the labels and the CheckWinStar carrier that takes the result to
 * the menu. BattleEndTests then reaches the end through play, by clearing waves, felling the
 * castle or giving up. Saved data goes through the statics Game.Prefs and Game.Files, and has to
 * be prepared in the callback given to the battle screen or after the Battlefield is made.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// The helpers write and read saved data through the same classes the game uses, so the tests
/// compare values, not the encoding of the file.
/// </summary>
public class ResultsTests
{
    /// <summary>
    /// The two DestroyMiniBoss names are left out when the quest files are made, so they serve as
    /// the case of a quest without a file.
    /// </summary>
    static readonly string[] Quests =
    [
        "CompleteWaves", "CompleteWavesSeasonal", "ReachMergeRank5", "ReachMergeRank5Seasonal", "EliminateMobs",
        "EliminateMobsSeasonal", "DealDamage", "DealDamageSeasonal", "WinInRow", "DestroyMiniBoss", "DestroyMiniBossSeasonal",
    ];

    /// <summary>The battle screen a test ends, with what it saved.</summary>
    static BattleScreen Battle(Action saved) => new(seed: 3, saved, frames: 1);

    /// <summary>
    /// Looks the carrier up again on each use, so a test that starts several battles gets the
    /// current one and not one kept from before.
    /// </summary>
    static CheckWinStar Carrier => Objects.Find<CheckWinStar>()!;

    /// <summary>
    /// Replaces the whole profile. Gem and Critical get fixed values, since no reward of a battle
    /// depends on them here.
    /// </summary>
    static void Profile(int star, int maxStar, int token, int coin) => EncodedSaveFile.Write(ProfileFile.Path, new JsonObject
    {
        ["Star"] = star, ["MaxStar"] = maxStar, ["Coin"] = coin, ["Gem"] = 15, ["Critical"] = 200, ["CurrentToken"] = token,
    });

    static JsonObject? ReadProfile() => EncodedSaveFile.Read(ProfileFile.Path);

    /// <summary>
    /// Makes a quest active by giving it a file, and creates the folder first if it's missing. The
    /// doubled braces put the number in while the single ones stay part of the JSON.
    /// </summary>
    static void Quest(string name, int value)
    {
        if (!Game.Files.FolderExists("/Quests")) Game.Files.CreateFolder("/Quests");
        Game.Files.WriteAllText(QuestProgress.PathOf(name), $$"""{"CurrentValue":{{value}}}""");
    }

    /// <summary>
    /// Null stands for a quest with no file, which keeps it apart from a quest whose value is 0.
    /// </summary>
    static int? QuestValue(string name) => Game.Files.Exists(QuestProgress.PathOf(name))
        ? Json.ParseObject(Game.Files.ReadAllText(QuestProgress.PathOf(name))).GetInt(QuestProgress.Key)
        : null;

    /// <summary>
    /// Below a certain share nothing is paid: 2 of 10 waves give 0, while 3 of 10 give 2. The top
    /// is reached before the last wave, as both 9 and 10 of 10 give 6. A battle with zero waves
    /// gives 0 instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(2, 10, 0)]
    [InlineData(3, 10, 2)]
    [InlineData(5, 10, 3)]
    [InlineData(9, 10, 6)]
    [InlineData(10, 10, 6)]
    [InlineData(3, 7, 3)]
    [InlineData(6, 7, 6)]
    [InlineData(7, 7, 6)]
    [InlineData(3, 0, 0)]
    public void Loss_tokens_grow_with_the_share_of_waves_reached_up_to_six(int wave, int waves, int tokens) =>
        Assert.Equal(tokens, BattleRewards.LossTokens(wave, waves));

    /// <summary>
    /// Life is cut to whole stars, so 19.9 gives 19. At arena level 7 a win with 12 life gives 50
    /// instead, and a training battle gives 0 at any of the levels tried, 7 included.
    /// </summary>
    [Theory]
    [InlineData(12f, 7, false, 50)]
    [InlineData(20f, 3, false, 20)]
    [InlineData(19.9f, 1, false, 19)]
    [InlineData(20f, 2, true, 0)]
    [InlineData(12f, 7, true, 0)]
    public void Stars_are_the_castles_life_left(float life, int arenaLevel, bool training, int stars) =>
        Assert.Equal(stars, BattleRewards.WinStars(life, arenaLevel, training));

    /// <summary>
    /// Thousands are cut to a whole number, so 1500 reads 1K and 999,999 reads 999K, while millions
    /// and billions carry one decimal. The fixed culture keeps that decimal a point.
    /// </summary>
    [InvariantCulture]
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1500, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(2_000_000_000, "2.0B")]
    public void Damage_shows_one_value_with_one_suffix(int damage, string text)
    {
        Assert.Equal(text, BattleRewards.DamageText(damage));
    }

    /// <summary>
    /// Chooses the tally's way in, Win or Lose, and with it the flag and the event that must
    /// follow.
    /// </summary>
    public enum End { Win, Loss }

    /// <summary>One row: how the battle ends, where, with what profile; what the profile, streak and carrier hold after.</summary>
    public static TheoryData<string, End, BattleTally, int, int, string, string, string> Ends => new()
    {
        // case, end, tally, arena level, streak before, profile after "Star MaxStar CurrentToken Coin", streak after, carrier "win tokens stars gold"
        { "ordinary win", End.Win, new(10, 10, 20f, false, 40, 2, 1500, 2), 2, 3, "120 150 17 x", "4", "True 7 20 x" },
        { "win at the top of the streak", End.Win, new(10, 10, 20f, false, 40, 2, 1500, 2), 2, int.MaxValue - 1, "120 150 17 x", "2147483646", "True 7 20 x" },
        // A streak stored out of its range is none: the win starts a new one and completes no streak quest.
        { "win after a streak out of range", End.Win, new(10, 10, 20f, false, 40, 2, 1500, 2), 2, int.MaxValue, "120 150 17 x", "1", "True 7 20 x" },
        { "win above the best", End.Win, new(10, 10, 20f, false, 40, 2, 1500, 2), 2, 0, "120 120 17 x", "1", "True 7 20 x" },
        { "win at the top level", End.Win, new(10, 10, 12f, false, 0, 0, 0, 0), 7, 0, "150 150 17 x", "1", "True 7 50 x" },
        { "tutorial layout win", End.Win, new(1, 1, 18f, true, 3, 0, 90, 0), 7, 0, "100 150 17 x", "1", "True 7 0 x" },
        { "loss in wave 2", End.Loss, new(2, 10, 0f, false, 5, 0, 300, 0), 2, 5, "100 150 10 5", "0", "False 0 0 0" },
        { "loss in wave 9", End.Loss, new(9, 10, 0f, false, 5, 1, 300, 1), 2, 5, "100 150 16 5", "0", "False 6 0 0" },
    };

    /// <summary>
    /// Each row starts from 100 stars, 10 tokens and 5 coins. An ordinary win with 20 life gives
    /// 120 stars, 17 tokens and 5 coins plus the gold; the training win adds tokens and gold but no
    /// stars. A streak of 2147483646 stays there instead of growing further, and a loss puts the
    /// streak at 0.
    /// </summary>
    [Theory, MemberData(nameof(Ends))]
    public void A_battle_end_pays_its_rewards_into_the_profile_the_streak_the_quests_and_the_carrier(
        string _, End end, BattleTally tally, int arenaLevel, int streak, string profile, string streakAfter, string carrier)
    {
        var b = Battle(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            Game.Prefs.SetInt("ArenaLevel", arenaLevel);
            Game.Prefs.SetInt("Win", streak);
            // Only the row that expects 120 120 starts with a best of 110, which 100 + 20 stars
            // passes; the others start at 150, which no row exceeds.
            Profile(100, profile.Contains("120 120") ? 110 : 150, 10, 5);
            foreach (var q in Quests.Where(q => !q.StartsWith("DestroyMiniBoss", StringComparison.Ordinal))) Quest(q, 1);
        });
        var gm = b.Gm;
        // Counts how often the win or lose event fires, since showing the result screen twice
        // would not be seen in the flags.
        var shown = 0;
        (end == End.Win ? gm.win : gm.lose).AddListener(() => shown++);
        if (end == End.Win) b.Waves.Win(tally); else b.Waves.Lose(tally);

        // The gold of a win is drawn from 10 to 19, so it is read back from the controller and put
        // into the expected texts. A loss pays none.
        var gold = end == End.Win ? gm.gold : 0;
        if (end == End.Win) Assert.InRange(gold, 10, 19);
        var data = ReadProfile()!;
        Assert.Equal(profile.Replace("x", (5 + gold).ToString()), $"{data.GetInt("Star")} {data.GetInt("MaxStar")} {data.GetInt("CurrentToken")} {data.GetInt("Coin")}");
        Assert.Equal(streakAfter, Game.Prefs.GetInt("Win").ToString());
        var c = Carrier;
        Assert.Equal(carrier.Replace("x", gold.ToString()), $"{c.win} {c.winTokens} {c.starCount} {c.goldCount}");
        Assert.Equal(1, shown);
        Assert.Equal(end == End.Win, gm.winBool);
        Assert.Equal(end == End.Loss, gm.loseBool);

        // Every active quest advances; WinInRow takes the streak; a quest with no file stays without one.
        Assert.Equal(1 + tally.currentWave, QuestValue("CompleteWaves"));
        Assert.Equal(1 + tally.currentWave, QuestValue("CompleteWavesSeasonal"));
        Assert.Equal(1 + tally.rankFiveUnits, QuestValue("ReachMergeRank5Seasonal"));
        Assert.Equal(1 + tally.kills, QuestValue("EliminateMobs"));
        Assert.Equal(1 + tally.damage, QuestValue("DealDamageSeasonal"));
        // This quest is set to the streak, not added to: it starts at 1 like the others, yet a win
        // after a streak of 3 leaves 4 and a loss leaves 0.
        Assert.Equal(int.Parse(streakAfter), QuestValue("WinInRow"));
        Assert.Null(QuestValue("DestroyMiniBoss"));
        Assert.Null(QuestValue("DestroyMiniBossSeasonal"));
        Assert.Equal((tally.kills, tally.damage), (gm.totalKill, gm.damageIncr));
    }

    /// <summary>
    /// The culture is fixed for the label 1.5M. The two battles use different numbers, so a label
    /// wired to the wrong value, or a lose label wired to the win side, would show.
    /// </summary>
    [InvariantCulture]
    [Fact]
    public void The_result_labels_follow_their_own_texts_and_the_profile_is_written_whole_in_its_order()
    {
        var b = Battle(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            Profile(0, 0, 0, 0);
        });
        var gm = b.Gm;
        b.Waves.Win(new(10, 10, 17f, false, 48, 1, 1_500_000, 0));
        Assert.Equal("Waves: 10/10", gm.waveCountWin!.text);
        Assert.Equal("Enemies killed: 48", gm.totalKillWin!.text);
        Assert.Equal("Damage dealt: 1.5M", gm.damageIncrWin!.text);
        Assert.Equal(("17", "7", gm.gold.ToString()), (gm.starWin!.text, gm.tokenWin!.text, gm.goldWin!.text));
        Assert.True(gm.starWin.transform.parent!.gameObject.activeSelf);
        // The setup stores six keys, but the file written at the end holds each name of
        // ProfileValue in enum order, followed by ProfileName. Adding or moving an enum member
        // therefore changes the saved file too.
        Assert.Equal(string.Join(' ', Enum.GetNames<ProfileValue>()) + " ProfileName", string.Join(' ', ReadProfile()!.Select(p => p.Key)));

        var lost = Battle(() => { Game.Prefs.SetInt("Training", 1); Profile(0, 0, 0, 0); });
        // Wave 5 of 10 earns 3 tokens, and a loss shows 0 stars.
        lost.Waves.Lose(new(5, 10, 0f, false, 3, 0, 999, 0));
        Assert.Equal(("Waves: 5/10", "Enemies killed: 3", "Damage dealt: 999", "0", "3"),
            (lost.Gm.waveCountLose!.text, lost.Gm.totalKillLose!.text, lost.Gm.damageIncrLose!.text, lost.Gm.starLose!.text, lost.Gm.tokenLose!.text));
        Assert.True(lost.Gm.starLose.transform.parent!.gameObject.activeSelf);
    }

    /// <summary>
    /// Three profiles are tried in turn: none, one that can't be read, and one that lacks the
    /// reward keys. Rewards count only when they can be written, but the battle reaches its result
    /// screen in each case.
    /// </summary>
    [Fact]
    public void Without_a_readable_profile_nothing_is_written_and_the_carrier_reports_nothing()
    {
        // No profile at all: the quests still advance, the carrier shows no reward.
        var none = Battle(() => { Game.Prefs.SetInt("Training", 1); Quest("WinInRow", 0); });
        none.Waves.Win(new(10, 10, 20f, false, 1, 0, 10, 0));
        Assert.False(Game.Files.Exists(ProfileFile.Path));
        Assert.Equal(1, QuestValue("WinInRow"));
        var c = Carrier;
        Assert.Equal((false, 0, 0, 0), (c.win, c.winTokens, c.starCount, c.goldCount));
        // The streak is kept in the preferences, so it goes to 1 even without a profile, while the
        // gold stays 0 because it had nowhere to go.
        Assert.Equal((1, 0), (Game.Prefs.GetInt("Win"), none.Gm.gold));
        Assert.True(none.Gm.winBool);
        // The win screen shows no reward that was not written either.
        Assert.Equal(("0", "0", "0"), (none.Gm.starWin!.text, none.Gm.tokenWin!.text, none.Gm.goldWin!.text));

        // A damaged profile is kept aside by the save-file reader and the battle still ends.
        var damaged = Battle(() => { Game.Prefs.SetInt("Training", 1); Game.Files.WriteAllText(ProfileFile.Path, "7B2253746172223A3"); });
        // A loss in wave 6 of 10 would pay tokens with a good profile, so the 0 below comes from
        // the profile and not from the tally.
        damaged.Waves.Lose(new(6, 10, 0f, false, 1, 0, 10, 0));
        Assert.False(Game.Files.Exists(ProfileFile.Path));
        // The damaged text must be found unchanged under the name with the suffix, and no new
        // profile may take its old place.
        Assert.Equal("7B2253746172223A3", Game.Files.ReadAllText(ProfileFile.Path + EncodedSaveFile.DamagedSuffix));
        Assert.Equal((false, 0), (Carrier.win, Carrier.winTokens));
        Assert.True(damaged.Gm.loseBool);

        // A profile without the reward keys reads them as 0.
        var bare = Battle(() => { Game.Prefs.SetInt("Training", 1); EncodedSaveFile.Write(ProfileFile.Path, new JsonObject { ["Gem"] = 15 }); });
        bare.Waves.Win(new(10, 10, 20f, false, 1, 0, 10, 0));
        var data = ReadProfile()!;
        // Stars go from 0 to 20 and lift the best from 0 to 20 with them, while the Gem value of
        // 15 comes through the rewrite untouched.
        Assert.Equal((15, 20, 20, 7, bare.Gm.gold), (data.GetInt("Gem"), data.GetInt("Star"), data.GetInt("MaxStar"), data.GetInt("CurrentToken"), data.GetInt("Coin")));
    }

    /// <summary>
    /// The menu reads the result from the carrier, so it has to outlive the battle's own objects:
    /// the controller is gone after the load, yet the same carrier instance is found with its 7
    /// tokens and 14 stars.
    /// </summary>
    [Fact]
    public void The_carrier_survives_the_load_of_the_menu()
    {
        var b = Battle(() => { Game.Prefs.SetInt("Training", 1); Profile(0, 0, 0, 0); });
        var gm = b.Gm;
        b.Waves.Win(new(10, 10, 14f, false, 1, 0, 10, 0));
        var carrier = Carrier;
        gm.LoadMenu();
        // The wait itself is asserted, so a load that never finishes fails here and not in a later
        // check.
        Assert.True(b.Host.RunUntil(() => b.MenuLoaded));
        b.Host.Step();
        Assert.False(Objects.Alive(gm));
        Assert.Same(carrier, Objects.Find<CheckWinStar>());
        Assert.Equal((true, 7, 14, gm.gold), (carrier.win, carrier.winTokens, carrier.starCount, carrier.goldCount));
        // Nothing else removes the carrier during the load, so the test destroys it and checks
        // that it's no longer found a frame later.
        carrier.Destroy();
        b.Host.Step();
        Assert.Null(Objects.Find<CheckWinStar>());
    }
}

/// <summary>
/// Here the tally comes from the level itself, so these tests cover the path from a cleared wave or
/// a fallen castle to the saved result, and also that a battle ends only once.
/// </summary>
public class BattleEndTests
{
    /// <summary>A test battlefield with a battle controller and its result screens.</summary>
    static (Battlefield Field, GameManager Gm) Field(Func<Mobs[]> waves)
    {
        // The battlefield is made before any preference or file is written, and the waves come as
        // a function so that their enemies are built after it too. The controller and its result
        // screens must stand before Begin, as the level reports its end to them. Stars start at
        // 10, the streak at 2 and the quest at 0.
        var field = new Battlefield();
        Game.Prefs.SetInt("Training", 1);
        Game.Prefs.SetInt("Win", 2);
        EncodedSaveFile.Write(ProfileFile.Path, new JsonObject { ["Star"] = 10, ["MaxStar"] = 10, ["CurrentToken"] = 0, ["Coin"] = 0 });
        Game.Files.CreateFolder("/Quests");
        Game.Files.WriteAllText(QuestProgress.PathOf("CompleteWaves"), """{"CurrentValue":0}""");
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        ResultScreens.Build(Ui.NewCanvas("Canvas").transform, gm);
        field.Begin(waves());
        return (field, gm);
    }

    /// <summary>
    /// Gives stars, tokens and coins in that order, read from the saved file, so it shows only what
    /// was really written.
    /// </summary>
    static string Profile()
    {
        var d = EncodedSaveFile.Read(ProfileFile.Path)!;
        return $"{d.GetInt("Star")} {d.GetInt("CurrentToken")} {d.GetInt("Coin")}";
    }

    static int CompleteWaves() => Json.ParseObject(Game.Files.ReadAllText(QuestProgress.PathOf("CompleteWaves"))).GetInt("CurrentValue");

    /// <summary>
    /// Clearing the only wave pays 20 stars on top of 10 and 7 tokens, and raises the streak from 2
    /// to 3. The castle's fall after that must not turn the win into a loss.
    /// </summary>
    [Fact]
    public void The_last_clear_wins_and_a_fallen_castle_loses_once()
    {
        var (field, gm) = Field(() => [Battlefield.Wave(1)]);
        field.Host.Step();
        field.Mobs.Single().BulletTouch(100);
        field.Host.Step(2);
        Assert.True(gm.winBool);
        Assert.Equal($"30 7 {gm.gold}", Profile());
        Assert.Equal((3, 1, 1, 100), (Game.Prefs.GetInt("Win"), CompleteWaves(), gm.totalKill, gm.damageIncr));
        field.Level.CastleDestroy(20);
        Assert.False(gm.loseBool);

        var (lost, lgm) = Field(() => [Battlefield.Wave(3), Battlefield.Wave(3), Battlefield.Wave(3)]);
        lost.Host.Step();
        lost.Level.CastleDestroy(20);
        // The second blow comes in the same frame as the first. The quest value of 1 below shows
        // that the loss was counted once, since a second count would make it 2.
        lost.Level.CastleDestroy(20);
        Assert.True(lgm.loseBool);
        Assert.Equal("10 0 0", Profile());
        Assert.Equal((0, 1), (Game.Prefs.GetInt("Win"), CompleteWaves()));
    }

    /// <summary>
    /// Giving up is neither a win nor a loss: the streak stays at 2, the quest at 0, the profile at
    /// its starting values, and the carrier reports nothing.
    /// </summary>
    [Fact]
    public void Giving_up_stops_spawning_and_no_win_or_loss_follows()
    {
        var (field, gm) = Field(() => [Battlefield.Wave(6, miniBoss: Battlefield.Enemy("thornling", tag: Mob.MiniBossTag), miniBosses: 3), Battlefield.Wave(2)]);
        field.Host.Step();
        var bullet = new GameObject("Bullet", field.Level.bulletsParent).AddComponent<Bullet>();
        // Counted just before giving up, with mini bosses and a second wave in the plan, so that
        // any enemy added in the five seconds after shows as a difference.
        var spawned = field.AllEnemies.Count;
        field.Level.GiveIn();
        Assert.False(Objects.Alive(bullet));
        Assert.All(field.Mobs, m => Assert.False(m.enabled));
        // Asks the level for an enemy directly, because the stop has to hold for this way in as
        // well as for the planned waves.
        field.Level.CustomMobInst(Battlefield.Enemy(), 10);
        field.Run(5);
        Assert.Equal(spawned, field.AllEnemies.Count);

        // Whatever reaches the castle or clears the wave now changes nothing.
        field.Level.CastleDestroy(20);
        // Kills what is left, which in a running battle could clear the wave and lead on to a win.
        foreach (var m in field.Mobs) m.BulletTouch(1000);
        field.Run(5);
        Assert.False(field.Level.end);
        Assert.False(gm.winBool || gm.loseBool);
        Assert.Equal(("10 0 0", 2, 0), (Profile(), Game.Prefs.GetInt("Win"), CompleteWaves()));
        var c = gm.checkWinStar!;
        Assert.Equal((false, 0, 0, 0), (c.win, c.winTokens, c.starCount, c.goldCount));
    }
}
