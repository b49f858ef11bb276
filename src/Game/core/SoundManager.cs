using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>The screen's named sound effects; a screen sets the ones it uses.</summary>
public sealed class SoundManager : Component
{
    public Sound? cardDrag;
    public Sound? cardTap;
    public Sound? instant;
    public Sound? upgrade;
    public Sound? explosion;
    public Sound? click;
    public Sound? chestDrop;
    public Sound? cardCommon;
    public Sound? cardRare;
    public Sound? goldOpen;
    public Sound? rubyOpen;
    public Sound? heroUpgrade;
    public Sound? receivedCard;
    public Sound? skipChest;
}
