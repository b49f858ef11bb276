namespace Gleamfort.Menu;

/// <summary>What a reward icon landing in the top bar asks of the menu: the top bar it moves, and the token box's bounce with the token count.</summary>
public interface IFlightLandings
{
    TopBarView TopBar { get; }
    void TokenToTopComplete(int currentCount);
}
