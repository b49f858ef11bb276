/*
 * Plays the chest's sounds through a SoundManager looked up on each call, so without a manager or
 * the sound nothing plays; the common and rare card sounds use PlayOneShot, the others Play.
 */
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>The sounds the overlay's animations call at their key frames.</summary>
public sealed partial class ChestOpen
{
    public void SoundChestDrop() => Objects.Find<SoundManager>()?.chestDrop?.Play();
    public void SoundCardCommon() => Objects.Find<SoundManager>()?.cardCommon?.PlayOneShot();
    public void SoundCardRare() => Objects.Find<SoundManager>()?.cardRare?.PlayOneShot();
    public void SoundReceivedCard() => Objects.Find<SoundManager>()?.receivedCard?.Play();
    public void SoundSkip() => Objects.Find<SoundManager>()?.skipChest?.Play();
}
