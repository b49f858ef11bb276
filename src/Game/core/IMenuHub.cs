using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>What the shared widgets take from the menu hub of their screen: its four label fonts and its card collection.</summary>
public interface IMenuHub
{
    string? latin { get; }
    string? cyrillic { get; }
    string? japanese { get; }
    string? chinese { get; }
    /// <summary>The collection's cards, laid out by a grid the menu switches off while a card is chosen.</summary>
    GameObject? cardCollection { get; }
}
