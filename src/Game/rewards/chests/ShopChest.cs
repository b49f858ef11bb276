using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// A shop chest's button: it opens the chest's popup once the player has reached the chest's arena,
/// and until then wears its locked look (the chest greyed, a lock and the arena it opens in).
/// </summary>
public sealed class ShopChest : Component, IFindsStepCues
{
    public int opensInArena = 1;
    public Text? arenaText;
    /// <summary>What a press does once the chest may open (bound with the screen).</summary>
    public EventList ifOpen = new();
    public string startAnimText = "";
    /// <summary>The hub, as far as the chest's arena concerns it.</summary>
    public IChestArena? menuManager;
    /// <summary>What shows while the chest may open (its price) and while it may not (its lock and arena).</summary>
    public GameObject? openLook, lockedLook;
    public GreyOutEffect? grey;

    int lookFor = -1;
    StepCue willOpenPlays;

    public bool Opens => menuManager is { } hub && hub.currentLocation >= opensInArena;

    public void FindCues() => willOpenPlays = StepCue.Of(menuManager?.chestWillOpen, "Play");

    /// <summary>Once, as the menu starts: the arena line, the notice's text as the screen's language wrote it and its animation.</summary>
    protected override void OnFirstFrame()
    {
        FindCues();
        if (arenaText is not null) arenaText.text += NumberText.Integer(opensInArena);
        startAnimText = menuManager?.chestWillOpen?.gameObject.GetComponent<Text>()?.text ?? "";
        ShowLook();
    }

    /// <summary>The look follows the arena: a chest unlocks as soon as its arena opens.</summary>
    protected override void OnFrame()
    {
        if (menuManager is { } hub && hub.currentLocation != lookFor) ShowLook();
    }

    void ShowLook()
    {
        lookFor = menuManager?.currentLocation ?? -1;
        var opens = Opens;
        openLook?.SetActive(opens);
        lockedLook?.SetActive(!opens);
        if (grey is not null) grey.enabled = !opens;
    }

    public void CheckArena()
    {
        if (menuManager is not { } hub) return;
        if (Opens)
        {
            ifOpen.Invoke();
            return;
        }
        if (hub.chestWillOpen is not { } notice) return;
        if (notice.gameObject.GetComponent<Text>() is { } label) label.text = NumberNotice.Fill(startAnimText, opensInArena);
        willOpenPlays.Play();
    }
}
