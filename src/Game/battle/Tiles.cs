using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>One arena's look: background, the two alternating cell looks and the road pieces.</summary>
[Serializable]
public sealed class Tiles
{
    public enum Arena { BloomingMeadows = 0, IceValley = 1, OldCemetery = 2, SultryDesert = 3 }

    public Arena arena;
    public string background = "";
    public string tile1 = "";
    public string tile2 = "";
    /// <summary>Corner road pieces, named after the corner of the turn they fill.</summary>
    public string[] leftTop = [], leftBottom = [], rightTop = [], rightBottom = [];
    /// <summary>Straight road pieces.</summary>
    public string[] vertical = [], horizontal = [];
    public GameObject[] mob = [];
}
