namespace Gleamfort.Progression;

/// <summary>A copy of a hero's info panel as its progression record opens it (the panels room makes it); the newest follows the record's level-ups.</summary>
public interface IInfoPanel
{
    /// <summary>Fills the panel from the record and its card; from the star road it shows the hero read-only.</summary>
    void Show(HeroRecord record, bool fromLocation);
    /// <summary>The panel's upgrade button: the level-up screen when the hero can pay, then the record's upgrade.</summary>
    void Upgrade();
}
