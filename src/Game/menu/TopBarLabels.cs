using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// What the top bar shows in, as the screen built it: the stars, gold and rubies, critical damage, the pass
/// level and its token progress and slider, the name and its input, and the pass badge (its image, the
/// ticket, the claim mark) with the pass tab's dot.
/// </summary>
public sealed record TopBarLabels(Text? Stars = null, Text? Gold = null, Text? Rubies = null, Text? Critical = null,
    Text? PassLevel = null, Text? Progress = null, Image? Slider = null, Text? Name = null, InputField? NameInput = null,
    Image? PassBadge = null, GameObject? Ticket = null, GameObject? ClaimMark = null, GameObject? PassDot = null)
{
    public static readonly TopBarLabels None = new();
}
