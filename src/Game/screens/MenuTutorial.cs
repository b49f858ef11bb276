using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The menu tutorial's highlights, after the first tutorial battle is won: the pass tab lit first, then the
/// pass's first reward due (the first tier's chest), then the battle tab (the way back from the pass)
/// with the play button.
/// Each lit control's press takes the tutorial a step on; past the tutorial the steps do nothing.
/// </summary>
public static class MenuTutorial
{
    public static void Build(MenuManager menu)
    {
        var passTab = menu.buttons[MenuPages.Pass];
        var battleTab = menu.buttons[MenuPages.Battle];
        menu.battlePassBtn = passTab.gameObject;
        menu.closeBttn = battleTab.gameObject;
        // The pass tab stands at the screen's edge: its hand points from the inside.
        menu.battlePassShadow = Shadow(passTab.transform, 300, new Vector2(-60, 90));
        menu.closeBttnShadow = Shadow(battleTab.transform, 300, new Vector2(40, 90));
        passTab.gameObject.GetComponent<Button>()!.onClick.Bind(menu, static it => it.TrainingStep1Completed());
        battleTab.gameObject.GetComponent<Button>()!.onClick.Bind(menu, static it => it.TrainingStep3Completed());
        if (menu.battlePass?.GetComponent<BattlePass>() is { allContent: [var first, ..] } pass
            && (new PassState(0, pass.allContent.Count, 0, 0).NextClaim.Track == PassTrack.Free ? first.itemFree : first.itemPass) is { } reward)
        {
            menu.freeChest = reward;
            menu.chestShadow = Shadow(reward.transform, 480, new Vector2(150, -60));
            reward.GetComponent<Button>()!.onClick.Bind(menu, static it => it.TrainingStep2Completed());
        }
    }

    /// <summary>A glow over the control with a hand pointing at it, hidden until its step.</summary>
    static GameObject Shadow(Transform control, float size, Vector2 hand)
    {
        var glow = ScreenKit.Image(control, "TutorialShadow", "hint_glow", Vector2.Zero, size, size * 0.75f);
        glow.raycastTarget = false;
        ScreenKit.Image(glow.transform, "Hand", "hint_hand", hand, 130, 130).raycastTarget = false;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }
}
