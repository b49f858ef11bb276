using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu tutorial, once the first tutorial battle is won and until the second is: the battle pass,
/// then its first free reward, then the way back and the play button are lit in turn, and only the lit
/// control takes a touch. A step whose control this menu does not have passes straight on to the next.
/// Its waits run on <paramref name="owner"/>; the pass is the pages', the overlays the layers'.
/// </summary>
sealed class TutorialHighlights(Component owner, MenuPager pages, PopupLayers layers, Func<GameObject?> playButton)
{
    public GameObject? battlePassShadow;
    public GameObject? chestShadow;
    public GameObject? closeBttnShadow;
    public GameObject? battleShadow;
    public GameObject? battlePassBtn;
    public GameObject? freeChest;
    public GameObject? closeBttn;

    /// <summary>A first tutorial battle lost or given up is played again first: no tour before it is won.</summary>
    static bool Runs => !Preferences.Training.IsOn(Game.Prefs) && Preferences.TrainingStep.Read(Game.Prefs) == 2;

    public void Start()
    {
        if (!Runs) return;
        DelayedCalls.Invoke(owner, PassLit, MenuManager.ShadowDelay);
        NothingTakesTouches();
        BtnScroll.BlockBtnScroll(owner);
        if (battlePassBtn is null) PassOpened();
        else TakesTouches(battlePassBtn, true);
    }

    public void PassLit()
    {
        if (battlePassBtn is not null) battlePassShadow?.SetActive(true);
    }

    /// <summary>The pass was opened: its first free reward is lit.</summary>
    public void PassOpened()
    {
        if (!Runs) return;
        battlePassShadow?.SetActive(false);
        NothingTakesTouches();
        // The pass shows its tiers one by one as its page comes: those still to show take no touch either.
        if (pages.battlePass is not null)
            foreach (var image in pages.battlePass.GetComponentsInChildren<Image>(includeInactive: true)) image.raycastTarget = false;
        if (freeChest is not { } chest)
        {
            RewardClaimed();
            return;
        }
        TakesTouches(chest, true);
        if (chest.GetComponent<BtnScroll>() is { } scroll) scroll.enabled = false;
        chestShadow?.SetActive(true);
    }

    /// <summary>
    /// The free reward was claimed: once what it opened over the menu (its chest) has been tapped through,
    /// the way back is lit, and the play button takes touches.
    /// </summary>
    public void RewardClaimed()
    {
        if (!Runs) return;
        chestShadow?.SetActive(false);
        TakesTouches(freeChest, false);
        Routines.Start(owner, WhenOverlaysClosed());
    }

    IEnumerator WhenOverlaysClosed()
    {
        while (OverlayOpen) yield return null;
        WayBackLit();
    }

    bool OverlayOpen => layers.bottomParent is { } layer && layer.gameObject.children.Any(o => o.activeSelf && !o.IsPendingDestroy);

    void WayBackLit()
    {
        TakesTouches(playButton(), true);
        if (closeBttn is null)
        {
            BackFromPass();
            return;
        }
        closeBttnShadow?.SetActive(true);
        TakesTouches(closeBttn, true);
    }

    /// <summary>Back from the pass: the play button is lit.</summary>
    public void BackFromPass()
    {
        if (!Runs) return;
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
