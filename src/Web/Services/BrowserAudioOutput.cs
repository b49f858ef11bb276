using Gleamfort.Engine;
using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Services;

/// <summary>Sends the engine's voices to the page's synthesiser (silent until the first touch).</summary>
internal sealed class BrowserAudioOutput : IAudioOutput
{
    public void Play(int voice, string clip, float volume, bool loop) => BrowserJs.SoundPlay(voice, clip, volume, loop);
    public void Stop(int voice) => BrowserJs.SoundStop(voice);
    public void SetVolume(int voice, float volume) => BrowserJs.SoundVolume(voice, volume);
}
