using Gleamfort.Core;

namespace Gleamfort.Menu;

/// <summary>What a shop chest's button asks of the menu: the current arena, and the notice that tells the arena a chest opens in (its text holds "#").</summary>
public interface IChestArena : ICurrentArena
{
    AnimationPro? chestWillOpen { get; }
}
