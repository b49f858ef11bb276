using Gleamfort.Engine.Services;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Services;

/// <summary>The browser's language (read once, as a phone's is at start) and its online state.</summary>
internal sealed class BrowserDevice : IDevice
{
    public DeviceLanguage Language { get; } = DeviceLanguages.FromTag(BrowserJs.Language());
    public bool Reachable => BrowserJs.Online();
}
