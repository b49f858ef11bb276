using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The level-up screen drawn from its model: counter, bar, level label, the stat rows made from the row template, the critical-damage row and the two tap areas.</summary>
public abstract partial class PanelData
{
    /// <summary>The scale of the hero, its name and the level label in the final state.</summary>
    public const float FinalScale = 1.3f;
    /// <summary>The hero's scale as the screen opens, before its entrance "In" grows it to the final one.</summary>
    public const float EntranceScale = 0.6f;

    readonly List<Text?> rowValues = [];
    readonly List<GameObject> rowViews = [];
    Func<string>? levelText;
    int paintedOpening, levelPlays;
    BarLook? paintedBar;
    bool endShown;
    StepCue flashPlays, heroEnters, levelLabelPlays, heroUpgraded;

    protected override void OnCreated() => FindCues();

    public void FindCues()
    {
        flashPlays = StepCue.Of(white, "play");
        heroEnters = StepCue.Of(hero, "In");
        levelLabelPlays = StepCue.Of(upgradeLevelTxt?.gameObject, "play");
        heroUpgraded = StepCue.Of(hero, "Upgraded");
    }

    void OpenLevelUp(IPanelHero hero)
    {
        upgradePanel?.SetActive(true);
        FindMainContent();
        if (Objects.Alive(mainContent)) mainContent!.SetActive(false);
        if (upgradeFill is not null) upgradeFill.fillAmount = 1;
        CardDisplay.Paint(menuManager?.collection, upgradeFill, upgradeArrow, PanelBar.Look(hero));
        LevelUp.Open(hero, cardsTxt?.text ?? "", levelText ??= () => levelTxt?.text ?? "", menuManager?.critical ?? 0, 1);
        ResetView();
        PaintLevelUp(LevelUp);
    }

    /// <summary>A fresh screen: no rows of an earlier level-up, the entrance played again.</summary>
    void ResetView()
    {
        foreach (var row in rowViews) Objects.Destroy(row);
        rowViews.Clear();
        rowValues.Clear();
        paintedOpening = LevelUp.Opening;
        levelPlays = 0;
        paintedBar = null;
        endShown = false;
        particle?.SetActive(false);
        Place(hero, heroCardPos, EntranceScale);
        Place(heroName, namePos, FinalScale);
        Place(upgradeLevelTxt?.gameObject, levelTxtPos, FinalScale);
        Place(criticalDamageParent, criticalPos, 1);
        if (white is not null)
        {
            white.SetActive(true);
            if (white.GetComponent<Image>() is { } flash) flash.color = Color.white;
            flashPlays.Play();
        }
        heroEnters.Play();
    }

    void PaintLevelUp(LevelUpScreen model)
    {
        if (model.Opening != paintedOpening) ResetView();
        Write(upgradeCollected, model.Counter);
        if (model.CounterMax && upgradeCollected is not null) upgradeCollected.fontSizeMax = InfoPanelTexts.MaxFontSize;
        if (upgradeFill is not null) upgradeFill.fillAmount = model.Fill;
        if (model.Bar != paintedBar && model.Bar is { } look)
        {
            paintedBar = look;
            CardDisplay.Paint(menuManager?.collection, upgradeFill, upgradeArrow, look);
        }
        Write(upgradeLevelTxt, model.LevelLabel);
        if (model.LevelLabelPlays != levelPlays)
        {
            levelPlays = model.LevelLabelPlays;
            levelLabelPlays.Play();
        }
        var rows = model.Rows;
        while (rowViews.Count < rows.Count) MakeRow(rows[rowViews.Count]);
        for (var i = 0; i < rows.Count; i++) Write(rowValues[i], rows[i].Value);
        Show(criticalDamageParent, model.CriticalShown);
        Write(criticalDamageTxt, model.CriticalText);
        Show(tapSkip, model.TapSkipShown);
        Show(tapEnd, model.TapEndShown);
        if (model.TapEndShown && !endShown) ShowEnd();
    }

    /// <summary>A stat row copied from the row template, with its feature row's icon and label.</summary>
    void MakeRow(LevelUpRow row)
    {
        if (featureExample is null)
        {
            rowValues.Add(null);
            return;
        }
        var copy = Objects.Copy(featureExample, featureExample.transform.parent);
        if (copy.transform is RectTransform rect && featureExample.transform is RectTransform model)
            rect.anchoredPosition = model.anchoredPosition + new Vector2(0, row.OffsetY);
        copy.SetActive(true);
        if (features[row.Index] is { } feature)
        {
            if (copy.GetChild(0).GetChild(0).GetComponent<Image>() is { } icon)
                icon.sprite = feature.GetChild(1).GetChild(0).GetComponent<Image>()?.sprite;
            if (copy.GetChild(1).GetComponent<Text>() is { } label)
                label.text = feature.GetChild(2).GetComponent<Text>()?.text ?? "";
        }
        rowViews.Add(copy);
        rowValues.Add(copy.GetChild(2).GetComponent<Text>());
    }

    /// <summary>After a skip: the flash gone, the hero, its name, the level label and the critical row in their final places.</summary>
    void ShowSkipped()
    {
        if (Objects.Alive(white)) white!.SetActive(false);
        hero?.GetComponent<Core.AnimationPro>()?.Kill();
        foreach (var still in (ReadOnlySpan<GameObject?>)[heroName, upgradeLevelTxt?.gameObject, criticalDamageParent])
            if (still?.GetComponent<Core.AnimationPro>() is { } player) player.Kill();
        Place(hero, heroCardPos, FinalScale);
        Place(heroName, namePos, FinalScale);
        Place(upgradeLevelTxt?.gameObject, levelTxtPos, FinalScale);
        Place(criticalDamageParent, criticalPos, 1);
        PaintLevelUp(LevelUp);
    }

    /// <summary>The end of the animation, or a skip: the hero plays "Upgraded" in its glow.</summary>
    void ShowEnd()
    {
        endShown = true;
        particle?.SetActive(true);
        heroUpgraded.Play();
    }

    static void Place(GameObject? element, Vector2 at, float scale)
    {
        if (element?.transform is not RectTransform rect) return;
        rect.anchoredPosition = at;
        rect.localScale = new Vector3(scale, scale, scale);
    }

    static void Show(GameObject? element, bool shown)
    {
        if (element is not null && element.activeSelf != shown) element.SetActive(shown);
    }
}
