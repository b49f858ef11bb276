using Gleamfort.Battle;

namespace Gleamfort.Tools.Bot;

/// <summary>One battle for the bot: where, with what, which random seed, and how long at most.</summary>
public sealed record BattleRequest(Tiles.Arena Arena, int Level, BotDeck Deck, int Seed = 1)
{
    /// <summary>Game seconds after which an unfinished battle counts as not won.</summary>
    public double MaxGameSeconds { get; init; } = 30 * 60;
}
