using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// What the wave controller takes from the battle controller: spawn gaps, the death effect, the
// castle damages, the wave banner and the castle's life label and flashes.
public sealed partial class GameManager
{
    public float mobInterval = 0.5f, miniBossInterval = 0.5f;
    public GameObject? mobExplosion;
    public int mobCastleDam = 1, miniBossCastleDam = 3, bossCastleDam = 10;
    /// <summary>The wave banner; its "play" animation shows the new wave.</summary>
    public AnimationPro? wave;
    public Text? waveText, lifeText;
    /// <summary>The castle's hit flash and life icon; both play "Play" on a hit.</summary>
    public AnimationPro? mobTouchRed, lifeIcon;

    /// <summary>The castle damages go to the wave controller of the layout.</summary>
    void HandCastleDamages()
    {
        if (Waves is not { } waves) return;
        waves.mobCastleDam = mobCastleDam;
        waves.miniBossCastleDam = miniBossCastleDam;
        waves.bossCastleDam = bossCastleDam;
    }

    /// <summary>The castle's life as a whole number.</summary>
    public void ShowCastleLife(float life)
    {
        if (lifeText is not null) lifeText.text = CastleLife.Shown(life).ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    /// <summary>The castle was hit: the label and both flashes.</summary>
    public void CastleHit(float life)
    {
        ShowCastleLife(life);
        castleFlashes.Play();
        lifeIconFlashes.Play();
    }
}
