using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The star road as the pages beside it reach it: its screen, its background, its shine, put out when the pass closes; and, after a
/// won battle, the road opened by itself once the pass closes with road rewards waiting, as a tap on its
/// bar opens it.
/// </summary>
public sealed class RoadDoor
{
    /// <summary>The road screen, hidden until opened.</summary>
    public LocationsSlider? locationsSlider;
    /// <summary>The road's background and its objects, faded out when the road closes.</summary>
    public CanvasGroup? bgLocation;
    public CanvasGroup? objectsLocation;
    /// <summary>The road's shine.</summary>
    public Image? bgShine;
    /// <summary>Set after a won battle; the road bar and the pass's closing read and clear it.</summary>
    public bool winStar;
    /// <summary>The badge with the number of rewards waiting; its first child is the number.</summary>
    public GameObject? howMuchClaim;
    /// <summary>The road bar's button: what opens the road.</summary>
    public Button? roadButton;

    /// <summary>The road's shine out, at its resting size.</summary>
    public void RestRoadShine()
    {
        if (bgShine is null) return;
        bgShine.color = bgShine.color.WithAlpha(0f);
        if (bgShine.transform.parent is { } parent) parent.localScale = Vector3.One;
    }

    /// <summary>After a won battle the road does not open over the pass: when the pass closes with road rewards waiting, the road opens.</summary>
    public void OpenWaitingRoad()
    {
        if (!winStar || howMuchClaim is not { activeSelf: true }) return;
        roadButton?.onClick.Invoke();
        winStar = false;
    }
}
