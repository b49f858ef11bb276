using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>What a quest card's pick-up asks of the menu: its effect (the menu's token icon where it names none) made at the card's token, flying into the top bar's token counter.</summary>
public interface ITokenFlight
{
    void TokenFlies(GameObject? effect, Vector3 at, Transform? under);
}
