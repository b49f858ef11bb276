using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu tutorial, once the first tutorial battle is won and until the second is: the battle pass,
/// then its first free reward, then the way back and the play button are lit in turn, and only the lit
/// control takes a touch. A step whose control this menu does not have passes straight on to the next.
/// </summary>
sealed class TutorialHighlights(MenuManager hub)
{
    /// <summary>A first tutorial battle lost or given up is played again first: no tour before it is won.</summary>
    static bool Runs => !Preferences.Training.IsOn(Game.Prefs) && Preferences.TrainingStep.Read(Game.Prefs) == 2;

    public void Start()
    {
        if (!Runs) return;
        DelayedCalls.Invoke(hub, hub.UpdateShadow, MenuManager.ShadowDelay);
        NothingTakesTouches();
        BtnScroll.BlockBtnScroll(hub);
        if (hub.battlePassBtn is null) hub.TrainingStep1Completed();
        else TakesTouches(hub.battlePassBtn, true);
    }

    public void PassLit()
    {
        if (hub.battlePassBtn is not null) hub.battlePassShadow?.SetActive(true);
    }

    /// <summary>The pass was opened: its first free reward is lit.</summary>
    public void PassOpened()
    {
        if (!Runs) return;
        hub.battlePassShadow?.SetActive(false);
        NothingTakesTouches();
        // The pass shows its tiers one by one as its page comes: those still to show take no touch either.
        if (hub.battlePass is not null)
            foreach (var image in hub.battlePass.GetComponentsInChildren<Image>(includeInactive: true)) image.raycastTarget = false;
        if (hub.freeChest is not { } chest)
        {
            hub.TrainingStep2Completed();
            return;
        }
        TakesTouches(chest, true);
        if (chest.GetComponent<BtnScroll>() is { } scroll) scroll.enabled = false;
        hub.chestShadow?.SetActive(true);
    }

    /// <summary>
    /// The free reward was claimed: once what it opened over the menu (its chest) has been tapped through,
    /// the way back is lit, and the play button takes touches.
    /// </summary>
    public void RewardClaimed()
    {
        if (!Runs) return;
        hub.chestShadow?.SetActive(false);
        TakesTouches(hub.freeChest, false);
        Routines.Start(hub, WhenOverlaysClosed());
    }

    IEnumerator WhenOverlaysClosed()
    {
        while (OverlayOpen) yield return null;
        WayBackLit();
    }

    bool OverlayOpen => hub.bottomParent is { } layer && layer.gameObject.children.Any(o => o.activeSelf && !o.IsPendingDestroy);

    void WayBackLit()
    {
        TakesTouches(hub.battleBtn, true);
        if (hub.closeBttn is null)
        {
            hub.TrainingStep3Completed();
            return;
        }
        hub.closeBttnShadow?.SetActive(true);
        TakesTouches(hub.closeBttn, true);
    }

    /// <summary>Back from the pass: the play button is lit.</summary>
    public void BackFromPass()
    {
        if (!Runs) return;
        hub.closeBttnShadow?.SetActive(false);
        hub.battleShadow?.SetActive(true);
        TakesTouches(hub.battlePassBtn, false);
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
