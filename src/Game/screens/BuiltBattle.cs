using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>What the battle screen's build in parts hands the screen built on it once its parts are done:
/// the battle controller and the canvas the screen adds its own panels to.</summary>
public sealed class BuiltBattle
{
    public GameManager? Manager { get; internal set; }
    public Transform? Canvas { get; internal set; }

    public GameManager Gm => Manager ?? throw new InvalidOperationException("The battle screen's parts are not all built.");
}
