using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu tutorial, between the first tutorial battle won and the second: the battle pass, then its first
/// free reward, then the way back and the play button are lit in turn, and only the lit control takes a touch.
/// A step whose control this menu does not have passes straight on to the next.
/// </summary>
public sealed partial class MenuManager
{
    public const float ShadowDelay = 0.05f;

    public GameObject? battlePassShadow { get => tutorial.battlePassShadow; set => tutorial.battlePassShadow = value; }
    public GameObject? chestShadow { get => tutorial.chestShadow; set => tutorial.chestShadow = value; }
    public GameObject? closeBttnShadow { get => tutorial.closeBttnShadow; set => tutorial.closeBttnShadow = value; }
    public GameObject? battleShadow { get => tutorial.battleShadow; set => tutorial.battleShadow = value; }
    public GameObject? battlePassBtn { get => tutorial.battlePassBtn; set => tutorial.battlePassBtn = value; }
    public GameObject? freeChest { get => tutorial.freeChest; set => tutorial.freeChest = value; }
    public GameObject? closeBttn { get => tutorial.closeBttn; set => tutorial.closeBttn = value; }

    TutorialHighlights tutorial;

    public void UpdateShadow() => tutorial.PassLit();

    public void TrainingStep1Completed() => tutorial.PassOpened();

    public void TrainingStep2Completed() => tutorial.RewardClaimed();

    public void TrainingStep3Completed() => tutorial.BackFromPass();
}
