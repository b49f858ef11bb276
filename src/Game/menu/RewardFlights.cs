using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Reward flights into the top bar: a row of icons, one per step, that scatter from where the reward came
/// from and each carry the count its landing shows. No icons fly without an origin. The flights run on
/// <paramref name="owner"/>, their icons open in the popup layer and land in <paramref name="landings"/>.
/// </summary>
sealed class RewardFlights(Component owner, IFlightLandings landings, PopupLayers layers)
{
    public void Fly(GameObject? template, GameObject? origin, GameObject? target, RewardFlight flight)
    {
        if (flight.Icons > 0) Routines.Start(owner, Flight(template, origin, target, flight));
    }

    /// <summary>A grant flown from a control, the counter first showing the count before; without a control nothing flies.</summary>
    public void FlyFrom(GameObject? origin, GameObject? template, GameObject? target, ProfileValue counter, RewardFlight flight)
    {
        if (!Objects.Alive(origin)) return;
        landings.TopBar.Show(counter, flight.From);
        Fly(template, origin, target, flight);
    }

    IEnumerator Flight(GameObject? template, GameObject? origin, GameObject? target, RewardFlight flight)
    {
        var wait = new WaitSeconds(flight.Interval);
        for (var k = 1; k <= flight.Icons; k++)
        {
            if (template is not null && Objects.Alive(origin)) Launch(template, origin!, target, flight, k);
            yield return wait;
        }
    }

    void Launch(GameObject template, GameObject origin, GameObject? target, RewardFlight flight, int k)
    {
        var icon = Objects.Copy(template, origin.transform.position, layers.heroInfoParent).GetComponent<GoldToTop>();
        if (icon is null) return;
        icon.gameObject.SetActive(true);
        icon.target = target;
        icon.menuManager = landings;
        icon.currentCount = flight.CountOf(k);
        icon.countedToward = flight.Saved;
        icon.Active();
    }
}
