using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Units;

// The drop-in of a unit placed from a card.
public abstract partial class HeroUnit
{
    /// <summary>Seconds from the drop until the unit fights.</summary>
    public const float DropInSeconds = 0.65f;

    /// <summary>The placed unit joins the board, drops onto its tile, squashes and then fights.</summary>
    public void EnableHero()
    {
        levelInfo ??= Objects.Find<Battle.LevelInfo>();
        gameManager ??= Objects.Find<Battle.GameManager>();
        levelInfo?.allHeroes.Add(gameObject);
        var y = transform.position.Y;
        var manager = gameManager;
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(transform.DoMoveY(y - 0.5f, 0.15f))
            .OnComplete(() => manager?.SmokeEffect());
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(transform.DoScale(new Vector3(1.2f, 0.8f, 1), 0.15f))
            .Append(transform.DoScale(Vector3.One, 0.15f));
        DelayedCalls.Invoke(this, OffStopAll, DropInSeconds);
        OnPlaced();
    }

    /// <summary>A kind's own step when it is placed from a card.</summary>
    protected virtual void OnPlaced() { }

    /// <summary>The drop-in is over: the unit fights, unless the player holds it.</summary>
    public void OffStopAll()
    {
        if (!isDragging) stopAll = false;
        OnDropInEnd();
    }

    /// <summary>A kind's own step when its drop-in is over.</summary>
    protected virtual void OnDropInEnd() { }
}
