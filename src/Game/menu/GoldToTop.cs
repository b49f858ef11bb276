using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// One icon of a reward flight: it scatters from where it was made, jumps into its top-bar icon and,
/// landing, moves the top bar's counter to the count it carries; then it goes.
/// </summary>
public sealed class GoldToTop : Component
{
    public const float ScatterSeconds = 0.3f;
    public const float JumpSeconds = 0.9f;

    public bool gold;
    public bool ruby;
    public bool star;
    public bool token;
    public GameObject? target;
    /// <summary>Where the landing shows: the menu's top bar.</summary>
    public IFlightLandings? menuManager;
    public float currentCount;
    /// <summary>
    /// The saved value the flight counted <see cref="currentCount"/> toward: should the profile move before
    /// the landing, the landing moves by as much. None for an icon flown alone, which lands on the profile's value.
    /// </summary>
    internal int? countedToward;

    /// <summary>Starts the movement: a scatter while it fades in, a pause, then the jump (a star's eased in).</summary>
    public void Active()
    {
        var t = transform;
        var end = target is null ? t.position : target.transform.position;
        var random = Game.Random;
        var scatter = t.position + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0);
        var sequence = Tweens.Sequence().Append(t.DoMove(scatter, ScatterSeconds).SetEase(Ease.OutCubic));
        if (gameObject.GetComponent<Image>() is { } image) sequence.Join(image.DoFade(1f, ScatterSeconds));
        sequence.AppendInterval(ScatterSeconds);
        if (gold || ruby || token) sequence.Append(t.DoJump(end, random.Range(-4f, -5f), 1, JumpSeconds).SetEase(Ease.Linear));
        if (star) sequence.Append(t.DoJump(end, random.Range(-4f, -5.5f), 1, JumpSeconds).SetEase(Ease.InSine));
        sequence.OnComplete(Complete);
    }

    /// <summary>Landed: the counter shows this icon's count, and the icon goes.</summary>
    public void Complete()
    {
        if (menuManager is { } hub && Counter is { } counter)
        {
            var count = hub.TopBar.Landing(counter, currentCount, countedToward);
            if (token) hub.TokenToTopComplete(NumberText.Truncate(count));
            else hub.TopBar.Show(counter, count);
        }
        Objects.Destroy(gameObject);
    }

    ProfileValue? Counter =>
        gold ? ProfileValue.Coin : ruby ? ProfileValue.Gem : star ? ProfileValue.Star : token ? ProfileValue.CurrentToken : null;
}
