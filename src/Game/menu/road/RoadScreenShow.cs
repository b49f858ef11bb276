using System.Collections;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The road screen over the pages, the top bar and the tabs still in view: its opening, and its closing that fades it out.</summary>
sealed class RoadScreenShow(MenuPager pages, RoadDoor road)
{
    public void Open()
    {
        if (road.locationsSlider is not { } slider) return;
        Fade(1f);
        slider.ShowCells();
        pages.fromLocation = true;
        slider.SetShown(true);
    }

    /// <summary>Its shine goes out, then it fades, its cells shrink, and it goes.</summary>
    public IEnumerator Close()
    {
        road.RestRoadShine();
        yield return new WaitRealSeconds(MenuManager.CloseDelay);
        Fade(0f);
        road.locationsSlider?.HideCells();
        road.locationsSlider?.SetShown(false);
        pages.fromLocation = false;
    }

    void Fade(float alpha)
    {
        if (road.bgLocation is not null) road.bgLocation.alpha = alpha;
        if (road.objectsLocation is not null) road.objectsLocation.alpha = alpha;
    }
}
