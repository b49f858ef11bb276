using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The panel that shows gold or rubies just received; its animation's frames play the sound. One shows
/// at a time: a new one takes the place of one still fading.
/// </summary>
public sealed class GoldAndRubyPanel : Component, IReceivedPanel
{
    public Text? countText;
    public int count;

    int IReceivedPanel.count { get => count; set => count = value; }

    public void Active()
    {
        if (countText is not null) countText.text = NumberText.Integer(count);
        foreach (var other in Objects.FindAll<GoldAndRubyPanel>())
            if (other != this && Objects.Alive(other)) other.Close();
    }

    public void SoundGold() => Objects.Find<SoundManager>()?.goldOpen?.Play();
    public void SoundRuby() => Objects.Find<SoundManager>()?.rubyOpen?.Play();

    public void Close() => Objects.Destroy(gameObject);
}
