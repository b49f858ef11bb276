namespace Gleamfort.Menu;

/// <summary>The hub's operations that the rewards room defines: forwards to it, quiet while it is not built.</summary>
public sealed partial class MenuManager
{
    public void InternetCheck() => rewards?.InternetCheck();
    public void CheckQuestNotify() => rewards?.CheckQuestNotify();
}
