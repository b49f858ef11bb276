using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>Authoring helper on a layout's board: finds the road again from its own start cell.</summary>
public sealed class MapFix : Component
{
    /// <summary>Cell number 1 to 70.</summary>
    public int startPosIndex;

    public void FindWay() => gameObject.GetComponent<MapSorter>()?.FindWay(startPosIndex);
}
