namespace Gleamfort.Rewards;

// The records of the thirteen chest tables, one type a table, each what a chest of its kind holds at one arena.

[Serializable] public sealed class InfoWood : ChestContent;
[Serializable] public sealed class InfoSilver : ChestContent;
[Serializable] public sealed class InfoSilverBattlePass : ChestContent;
[Serializable] public sealed class InfoOak : ChestContent;
[Serializable] public sealed class InfoOakBattlePass : ChestContent;
[Serializable] public sealed class InfoGold : ChestContent;
[Serializable] public sealed class InfoGoldBattlePass : ChestContent;
[Serializable] public sealed class InfoLegendary : ChestContent;
[Serializable] public sealed class InfoBonus : ChestContent;
[Serializable] public sealed class InfoBonusBattlePass : ChestContent;
[Serializable] public sealed class InfoGiantChest : ChestContent;
[Serializable] public sealed class InfoMasterChest : ChestContent;
[Serializable] public sealed class InfoMagicalChest : ChestContent;
