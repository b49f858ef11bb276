using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

public sealed partial class TrainingManager
{
    /// <summary>The first tutorial battle's last wave is cleared: the player may close it.</summary>
    public void FirstStepWon() => Show(firstStepEndButton);

    /// <summary>Closes the first tutorial battle; the next tutorial battle is the second.</summary>
    public void FirstStepEnd()
    {
        if (gameManager is not { } gm || gm.winBool) return;
        Preferences.TrainingStep.Write(Game.Prefs, 2);
        firstStepEndButton?.SetActive(false);
        Show(step1Completed);
        DelayedCalls.InvokeReal(this, Won, 0.3f);
    }

    /// <summary>The tutorial battle's win screen.</summary>
    void Won()
    {
        if (gameManager is not { } gm) return;
        gm.win.Invoke();
        gm.Win();
    }

    /// <summary>The second tutorial battle is won: the tutorial is done, a farewell, then the win screen.</summary>
    public void SecondStepEnd()
    {
        Preferences.Training.Write(Game.Prefs, 1);
        Routines.Start(this, Farewell());
    }

    IEnumerator Farewell()
    {
        yield return new WaitRealSeconds(0.5f);
        Show(mainTalk);
        Show(talkTrainingEnd);
        yield return new WaitRealSeconds(2f);
        EndTalk();
        yield return new WaitRealSeconds(0.2f);
        Won();
    }
}
