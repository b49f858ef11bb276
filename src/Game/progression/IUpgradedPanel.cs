namespace Gleamfort.Progression;

/// <summary>An open info panel that shows a record: the record's upgrade has it repaint its texts at the new level.</summary>
public interface IUpgradedPanel
{
    void Upgraded(HeroRecord record);
}
