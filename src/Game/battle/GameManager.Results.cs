using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Battle;

/// <summary>
/// The end of a battle on the player's side: the result paid into the profile as one step (the stars,
/// the tokens and a win's gold together), the carrier for the menu and the win and lose screens.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Parent of the placed units.</summary>
    public GameObject? heroesParent;
    /// <summary>The tutorial director, on the tutorial screen only.</summary>
    public TrainingManager? trainingManager;
    public CheckWinStar? checkWinStar;
    /// <summary>What the game's content allows the profile the battle pays into; wide when the screen gives none.</summary>
    public ProfileRules? profileRules;
    /// <summary>Raised when the win screen or the lose screen is about to show.</summary>
    public EventList win = new(), lose = new();
    public Text? waveCountWin, totalKillWin, damageIncrWin, starWin, tokenWin, goldWin;
    public Text? waveCountLose, totalKillLose, damageIncrLose, starLose, tokenLose;
    public int totalKill, damageIncr, star, token, gold;
    public string wavesCompleted = "";

    /// <summary>
    /// The last wave is cleared: stars, tokens and the gold of a win that pays gold go into the profile as
    /// one step, and into the carrier; the stars whole, at the road's end too. The screens show, and the
    /// carrier reports, only what reached the profile.
    /// </summary>
    public Wallet.Outcome PayWin(BattleTally tally)
    {
        var stars = BattleRewards.WinStars(tally.life, Preferences.ArenaLevel.Read(Game.Prefs), tally.training);
        var drawn = WinPaysGold ? BattleRewards.DrawGold() : 0;
        var outcome = ProfileWallet.PayBattle(stars, BattleRewards.WinTokens, drawn, out var starsPaid);
        var paid = outcome == Wallet.Outcome.Written;
        if (paid && checkWinStar is { } carrier)
        {
            carrier.winTokens = BattleRewards.WinTokens;
            carrier.starCount = starsPaid;
            carrier.win = true;
            if (WinPaysGold) carrier.goldCount = drawn;
        }
        star = starsPaid;
        token = paid ? BattleRewards.WinTokens : 0;
        gold = paid ? drawn : 0;
        Tell(tally);
        return outcome;
    }

    /// <summary>How a win ends: on the win screen at once, or through one of the two tutorial battles' endings.</summary>
    enum WinEnding { Screen, FirstLesson, SecondLesson }

    WinEnding Ending => Preferences.Training.IsOn(Game.Prefs) || trainingManager is null ? WinEnding.Screen
        : Preferences.TrainingStep.Read(Game.Prefs) == 2 ? WinEnding.SecondLesson
        : WinEnding.FirstLesson;

    /// <summary>An ordinary battle's win pays gold, and so does the second tutorial battle's, which finishes the tutorial; the first's does not.</summary>
    bool WinPaysGold => Ending == WinEnding.SecondLesson || Preferences.Training.IsOn(Game.Prefs);

    /// <summary>The win screen, or the tutorial's own ending.</summary>
    public void ShowWin()
    {
        switch (Ending)
        {
            case WinEnding.Screen:
                win.Invoke();
                Win();
                break;
            case WinEnding.SecondLesson:
                trainingManager!.SecondStepEnd();
                break;
            default:
                trainingManager!.FirstStepWon();
                break;
        }
    }

    /// <summary>The castle has fallen: the loss tokens go into the profile and the carrier.</summary>
    public Wallet.Outcome PayLoss(BattleTally tally)
    {
        var tokens = BattleRewards.LossTokens(tally.currentWave, tally.waves);
        var outcome = ProfileWallet.PayBattle(0, tokens, 0);
        var paid = outcome == Wallet.Outcome.Written;
        if (checkWinStar is { } carrier)
        {
            if (paid) carrier.winTokens = tokens;
            carrier.win = false;
        }
        star = 0;
        token = paid ? tokens : 0;
        Tell(tally);
        return outcome;
    }

    /// <summary>The lose screen.</summary>
    public void ShowLoss()
    {
        lose.Invoke();
        Lose();
    }

    ProfileRules ProfileRules => profileRules ?? ProfileRules.Wide;

    /// <summary>The wallet the battle pays into, over the profile with the rules the screen gave (wide without them).</summary>
    Wallet ProfileWallet => wallet ??= new Wallet(new Profile(ProfileRules));
    Wallet? wallet;

    /// <summary>The counters the result screens show.</summary>
    void Tell(BattleTally tally)
    {
        wavesCompleted = tally.currentWave + "/" + tally.waves;
        totalKill = tally.kills;
        damageIncr = tally.damage;
    }

    /// <summary>The win screen, with the gold the win paid (0 when it paid none).</summary>
    public void Win()
    {
        winBool = true;
        SwitchOffUnits();
        Append(waveCountWin, wavesCompleted);
        Append(totalKillWin, totalKill.ToString());
        Show(starWin, star);
        Show(tokenWin, token);
        Show(goldWin, gold);
        Append(damageIncrWin, BattleRewards.DamageText(damageIncr));
    }

    /// <summary>The lose screen: no gold, no stars.</summary>
    public void Lose()
    {
        loseBool = true;
        SwitchOffUnits();
        Append(waveCountLose, wavesCompleted);
        Append(totalKillLose, totalKill.ToString());
        Show(starLose, star);
        Show(tokenLose, token);
        Append(damageIncrLose, BattleRewards.DamageText(damageIncr));
    }

    /// <summary>Back to the menu; the carrier goes along.</summary>
    public void LoadMenu() => gameObject.World.Screens.LoadInBackground(ScreenNames.Menu);

    /// <summary>Units can no longer be pressed, dragged or merged.</summary>
    void SwitchOffUnits()
    {
        if (heroesParent is null) return;
        foreach (var unit in heroesParent.children)
            if (unit.GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
    }

    static void Append(Text? label, string value)
    {
        if (label is not null) label.text += " " + value;
    }

    static void Show(Text? label, int value)
    {
        if (label is not null) label.text = value.ToString();
    }
}
