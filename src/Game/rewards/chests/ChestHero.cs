namespace Gleamfort.Rewards;

/// <summary>A hero a chest may pick: its hero index, rarity (Common 0 to Legendary 3) and the first arena it can be found in.</summary>
public readonly record struct ChestHero(int index, int rarity, int opensInArena);
