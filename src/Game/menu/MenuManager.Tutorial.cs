using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu tutorial, while the tutorial battles are unfinished: the battle pass, then its first free
/// reward, then the way back and the play button are lit in turn, and only the lit control takes a touch.
/// A step whose control this menu does not have passes straight on to the next.
/// </summary>
public sealed partial class MenuManager
{
    public const float ShadowDelay = 0.05f;

    public GameObject? battlePassShadow;
    public GameObject? chestShadow;
    public GameObject? closeBttnShadow;
    public GameObject? battleShadow;
    public GameObject? battlePassBtn;
    public GameObject? freeChest;
    public GameObject? closeBttn;

    static bool TutorialRuns => !Preferences.Training.IsOn(Game.Prefs);

    void StartTutorial()
    {
        if (!TutorialRuns) return;
        DelayedCalls.Invoke(this, UpdateShadow, ShadowDelay);
        NothingTakesTouches();
        BtnScroll.BlockBtnScroll(this);
        if (battlePassBtn is null) TrainingStep1Completed();
        else TakesTouches(battlePassBtn, true);
    }

    public void UpdateShadow()
    {
        if (battlePassBtn is not null) battlePassShadow?.SetActive(true);
    }

    public void TrainingStep1Completed()
    {
        if (!TutorialRuns) return;
        battlePassShadow?.SetActive(false);
        NothingTakesTouches();
        // The pass shows its tiers one by one as its page comes: those still to show take no touch either.
        if (battlePass is not null)
            foreach (var image in battlePass.GetComponentsInChildren<Image>(includeInactive: true)) image.raycastTarget = false;
        if (freeChest is null)
        {
            TrainingStep2Completed();
            return;
        }
        TakesTouches(freeChest, true);
        if (freeChest.GetComponent<BtnScroll>() is { } scroll) scroll.enabled = false;
        chestShadow?.SetActive(true);
    }

    public void TrainingStep2Completed()
    {
        if (!TutorialRuns) return;
        chestShadow?.SetActive(false);
        TakesTouches(battleBtn, true);
        TakesTouches(freeChest, false);
        if (closeBttn is null)
        {
            TrainingStep3Completed();
            return;
        }
        closeBttnShadow?.SetActive(true);
        TakesTouches(closeBttn, true);
    }

    public void TrainingStep3Completed()
    {
        if (!TutorialRuns) return;
        closeBttnShadow?.SetActive(false);
        battleShadow?.SetActive(true);
        TakesTouches(battlePassBtn, false);
    }

    static void NothingTakesTouches()
    {
        foreach (var image in Objects.FindAll<Image>()) image.raycastTarget = false;
    }

    static void TakesTouches(GameObject? control, bool takes)
    {
        if (control?.GetComponent<Image>() is { } image) image.raycastTarget = takes;
    }
}
