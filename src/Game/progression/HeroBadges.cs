namespace Gleamfort.Progression;

/// <summary>A hero's rarity: sets the level its record starts at (2 × rarity + 1).</summary>
public enum Rarity { Common = 0, Rare = 1, Epic = 2, Legendary = 3 }

/// <summary>What a hero does, shown as a badge on its info panel.</summary>
public enum Type { Damage = 0, Debuff = 1, Support = 2 }

/// <summary>Whom a hero aims at, shown as a badge on its info panel (the unit keeps its own rule).</summary>
public enum Goal { First = 0, Random = 1, MaxHealth = 2, Null = 3 }
