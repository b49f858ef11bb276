using System.Collections;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The road screen over the pages, the top bar and the tabs still in view: its opening, and its closing that fades it out.</summary>
sealed class RoadScreenShow(MenuManager hub)
{
    public void Open()
    {
        if (hub.locationsSlider is not { } road) return;
        Fade(1f);
        road.ShowCells();
        hub.FromLocation(true);
        road.SetShown(true);
    }

    /// <summary>Its shine goes out, then it fades, its cells shrink, and it goes.</summary>
    public IEnumerator Close()
    {
        hub.RestRoadShine();
        yield return new WaitRealSeconds(MenuManager.CloseDelay);
        Fade(0f);
        hub.locationsSlider?.HideCells();
        hub.locationsSlider?.SetShown(false);
        hub.FromLocation(false);
    }

    void Fade(float alpha)
    {
        if (hub.bgLocation is not null) hub.bgLocation.alpha = alpha;
        if (hub.objectsLocation is not null) hub.objectsLocation.alpha = alpha;
    }
}
