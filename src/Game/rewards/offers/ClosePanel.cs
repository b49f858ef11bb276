using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>A dialog's close button: the dialog goes.</summary>
public sealed class ClosePanel : Component
{
    public void Close() => Objects.Destroy(gameObject);
}
