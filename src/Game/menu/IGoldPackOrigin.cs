using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>Where gold bought in the shop flies from: the gold pack confirmed last, which the shop's board names as it opens the pack's confirmation.</summary>
public interface IGoldPackOrigin
{
    GameObject? lastGoldShop { get; set; }
}
