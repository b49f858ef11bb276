using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The not-enough dialog as the hub opens it (the rewards room implements it on the dialog's template):
/// the hub sets its mode and amounts on the template, then opens a copy that reads them.
/// </summary>
public interface INotEnoughDialog
{
    bool buyMissingGold { get; set; }
    bool buyMoreGold { get; set; }
    bool buyMoreRuby { get; set; }
    MenuManager? menuManager { get; set; }
    /// <summary>Rubies to pay for the missing gold.</summary>
    int currentPrice { get; set; }
    /// <summary>The missing gold.</summary>
    int notEnoughGold { get; set; }
    /// <summary>The buy button pressed again once the gold is there.</summary>
    Button? btn { get; set; }
}
