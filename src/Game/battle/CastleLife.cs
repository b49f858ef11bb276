using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The castle's life: full at the start; an enemy at the castle takes its damage off while the castle stands, and at 0 or below it has fallen.</summary>
public sealed class CastleLife
{
    public const float Full = 20f;

    public float life;

    public bool Fallen => life <= 0;

    /// <summary>The life as the label counts it: whole points, never below 0 (a fallen castle reads 0, however hard its last hit).</summary>
    public static int Shown(float life) => Math.Max(0, NumberText.Truncate(life));

    /// <summary>An enemy reached the castle: true when the castle still stood and took the damage.</summary>
    public bool Hit(int damage)
    {
        if (life <= 0) return false;
        life -= damage;
        return true;
    }
}
