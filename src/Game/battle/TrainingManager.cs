using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The tutorial director of the "Training" screen: the first tutorial battle's scripted lesson (four
/// placements, mana, the first wave, merging) and the opening and farewell of the second.
/// </summary>
public sealed partial class TrainingManager : Component, IFindsStepCues
{
    public GameObject? firstStepMap;
    public GameObject? secondStepMap;
    public Image? first, second, third, fourth;
    public GameObject? mainTalk;
    public GameObject? talkDragHero, talkMana, talkUpgrade, talkTrainingEnd;
    public PointerFromTo? firstStepPointer;
    public GameObject? manaShadow, damageShadow;
    public GameObject? secondTile, thirdTile, fourthTile;
    public GameObject? lastTile;
    public GameObject? step1Completed, battleText, step2Completed;
    /// <summary>The button that closes the first tutorial battle once its last wave is cleared.</summary>
    public GameObject? firstStepEndButton;
    GameManager? gameManager;
    public List<GameObject> instantiatedHeroes = [];
    readonly List<GameObject> employedTiles = [];
    readonly List<GameObject> enableTiles = [];
    LevelInfo? levelInfo;
    int heroCount;
    bool once = true;
    StepCue talkEnds;

    /// <summary>The first tutorial battle: the tutorial is unfinished and its first battle comes next.</summary>
    public static bool FirstStep => !Preferences.Training.IsOn(Game.Prefs) && Preferences.TrainingStep.Read(Game.Prefs) == 1;
    static bool SecondStep => !Preferences.Training.IsOn(Game.Prefs) && Preferences.TrainingStep.Read(Game.Prefs) == 2;

    public int HeroCount => heroCount;

    protected override void OnCreated()
    {
        gameManager = Objects.Find<GameManager>();
        if (gameManager is not null) gameManager.trainingManager = this;
        levelInfo = Objects.Find<LevelInfo>();
        if (SecondStep && secondStepMap is not null)
        {
            Objects.Destroy(firstStepMap);
            // The first layout goes at the end of the frame: its wave controller would still be found now.
            levelInfo = Objects.CopyInPlace(secondStepMap).GetComponentInChildren<LevelInfo>() ?? levelInfo;
        }
        if (gameManager is not null) gameManager.levelInfo = levelInfo;
        Game.Log("TrainingStep " + Preferences.TrainingStep.Read(Game.Prefs));
        FindCues();
    }

    public void FindCues() => talkEnds = StepCue.Of(mainTalk, "End");

    protected override void OnFirstFrame()
    {
        if (Preferences.Training.IsOn(Game.Prefs)) return;
        switch (Preferences.TrainingStep.Read(Game.Prefs))
        {
            case 1:
                DelayedCalls.Invoke(this, ActiveTalkFirstStep, 2f);
                break;
            case 2:
                Show(battleText);
                Show(step2Completed);
                break;
        }
    }

    /// <summary>The first lesson: the pointer runs from the second card to its tile, and only that card can be played.</summary>
    public void ActiveTalkFirstStep()
    {
        Show(mainTalk);
        Show(talkDragHero);
        Pointer(true);
        foreach (var card in (Image?[])[first, second, third, fourth]) SetTouch(card, card == second);
    }

    /// <summary>A unit was placed in the first tutorial battle; its collider is already off.</summary>
    public void FirstStepCardsOffRaycast(GameObject hero, GameObject droppedTile)
    {
        if (!FirstStep) return;
        instantiatedHeroes.Add(hero);
        employedTiles.Add(droppedTile);
        if (heroCount == 0)
        {
            DisableCards();
            EndTalk();
            Pointer(false);
            DelayedCalls.Invoke(this, FirstStepManaShadow, 0.5f);
        }
        heroCount += 1;
        if (heroCount == 4)
        {
            Pointer(false);
            DisableCards();
            StartGame();
        }
        if (heroCount == 3 && gameManager is not null) gameManager.manaTime = 2.5f;
        if (heroCount is 2 or 3) ShowHint();
    }

    public void FirstStepManaShadow()
    {
        Show(mainTalk);
        Show(talkMana);
        Show(manaShadow);
    }

    /// <summary>The player has seen the mana lesson: mana fills fast and the next card is proposed.</summary>
    public void ManaTime()
    {
        if (gameManager is not null) gameManager.manaTime = 0.1f;
        EnableCards();
        ShowHint();
    }

    public void StartGame() => gameManager?.StartGame();

    public void Pointer(bool enable) => firstStepPointer?.gameObject.SetActive(enable);

    public void EnableCards() => SetAllTouch(true);

    public void DisableCards() => SetAllTouch(false);

    public void EnableCardsSecondStep()
    {
        if (SecondStep) EnableCards();
    }

    void SetAllTouch(bool on)
    {
        SetTouch(first, on);
        SetTouch(second, on);
        SetTouch(third, on);
        SetTouch(fourth, on);
    }

    static void SetTouch(Image? image, bool on)
    {
        if (image is not null) image.raycastTarget = on;
    }

    static void Show(GameObject? element) => element?.SetActive(true);

    /// <summary>Closes the talk bubble by its "End" animation.</summary>
    void EndTalk() => talkEnds.Play();
}
