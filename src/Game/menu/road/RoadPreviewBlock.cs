using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// On a hero's preview opened from the road: while it is open the menu's buttons take no tap as a card
/// selection or a scroll; when it goes, they take them again, as far as the road itself allows.
/// </summary>
public sealed class RoadPreviewBlock : Component
{
    public MenuManager? menuManager;

    protected override void OnCreated() => (menuManager ??= Objects.Find<MenuManager>())?.FromLocation(true);

    protected override void OnDestroyed() => menuManager?.FromLocation(menuManager.locationsSlider is { Shown: true });
}
