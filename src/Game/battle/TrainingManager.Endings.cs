using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

public sealed partial class TrainingManager
{
    /// <summary>The first tutorial battle's last wave is cleared: the player may close it.</summary>
    public void FirstStepWon() => Show(firstStepEndButton);

    /// <summary>Closes the first tutorial battle; the next tutorial battle is the second.</summary>
    public async void FirstStepEnd()
    {
        if (gameManager is not { } gm || gm.winBool) return;
        Preferences.TrainingStep.Write(Game.Prefs, 2);
        firstStepEndButton?.SetActive(false);
        Show(step1Completed);
        await MainLoop.Delay(300, gameObject);
        gm.win.Invoke();
        gm.Win();
    }

    /// <summary>The second tutorial battle is won: the tutorial is done, a farewell, then the win screen.</summary>
    public async void SecondStepEnd()
    {
        Preferences.Training.Write(Game.Prefs, 1);
        await MainLoop.Delay(500, gameObject);
        Show(mainTalk);
        Show(talkTrainingEnd);
        await MainLoop.Delay(2000, gameObject);
        End(mainTalk);
        await MainLoop.Delay(200, gameObject);
        if (gameManager is not { } gm) return;
        gm.win.Invoke();
        gm.Win();
    }
}
