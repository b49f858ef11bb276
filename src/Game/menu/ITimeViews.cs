namespace Gleamfort.Menu;

/// <summary>What the online chain shows on the menu: the panel of a lost network, the panel of a time service that does not answer, and a countdown's labels (their authored texts taken first).</summary>
public interface ITimeViews
{
    void CaptureCountdownPrefixes();
    void ShowInternetLost();
    void ShowTechBreak();
    void PaintCountdown(bool season, string text);
}
