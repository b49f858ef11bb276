using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>A shop chest's button: it opens the chest's popup once the player has reached the chest's arena.</summary>
public sealed class ShopChest : Component
{
    public int opensInArena = 1;
    public Text? arenaText;
    /// <summary>What a press does once the chest may open (bound with the screen).</summary>
    public EventList ifOpen = new();
    public string startAnimText = "";
    public MenuManager? menuManager;

    /// <summary>Once, as the menu starts: the arena line and the notice's text as the screen's language wrote it.</summary>
    protected override void OnFirstFrame()
    {
        menuManager ??= Objects.Find<MenuManager>();
        if (arenaText is not null) arenaText.text += NumberText.Integer(opensInArena);
        startAnimText = menuManager?.chestWillOpen?.gameObject.GetComponent<Text>()?.text ?? "";
    }

    public void CheckArena()
    {
        if (menuManager is not { } hub) return;
        if (hub.currentLocation >= opensInArena)
        {
            ifOpen.Invoke();
            return;
        }
        if (hub.chestWillOpen is not { } notice) return;
        if (notice.gameObject.GetComponent<Text>() is { } label) label.text = NumberNotice.Fill(startAnimText, opensInArena);
        notice.CallByName("Play");
    }
}
