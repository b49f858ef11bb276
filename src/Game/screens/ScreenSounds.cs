using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>An effect of a screen: the clip the browser makes by its name, its length in seconds, and
/// the sound holder's field through which the game finds it, if any.</summary>
public readonly record struct ScreenEffect(string Clip, float Seconds, Action<SoundManager, Sound>? Field = null);

/// <summary>
/// What every screen's sounds are made of: the sound holder with the screen's effects under it, the
/// screen's music loop, and a control's sound played before what the control does.
/// </summary>
public static class ScreenSounds
{
    /// <summary>The effects the menu and the battle share: a button's click and a hero card's tap.</summary>
    public const string Click = "click", CardTap = "card_tap";

    public static readonly ScreenEffect[] Shared =
    [
        new(Click, 0.1f, (m, s) => m.click = s),
        new(CardTap, 0.15f, (m, s) => m.cardTap = s),
    ];

    /// <summary>The holder of the screen's named effects, one silent object per effect under it; binds what
    /// plays them once the whole screen stands.</summary>
    public static GameObject Holder(Transform canvas, IEnumerable<ScreenEffect> effects, Action<Dictionary<string, Sound>> bind)
    {
        var holder = Ui.New("SoundManager", canvas, 0, 0);
        var sounds = holder.AddComponent<SoundManager>();
        foreach (var e in effects)
        {
            var sound = Effect(holder.transform, e.Clip, e.Seconds);
            e.Field?.Invoke(sounds, sound);
        }
        holder.AddComponent<ScreenSoundCalls>().bind = bind;
        return holder;
    }

    /// <summary>The screen's music: a loop that starts with the screen while the music is on.</summary>
    public static Sound Music(Transform canvas, string name, string clip)
    {
        var player = Ui.New(name, canvas, 0, 0);
        var source = player.AddComponent<AudioSource>();
        source.clip = new AudioClip(clip, 30f);
        source.volume = 0.5f;
        source.loop = true;
        var music = player.AddComponent<Sound>();
        music.isMusic = true;
        return music;
    }

    /// <summary>A control's sound, played before what it does.</summary>
    public static void Before(Button button, Sound sound) =>
        button.onClick.calls.Insert(0, EventCall.To(sound, static it => it.Play()));

    /// <summary>A control's sound on a part built apart from the holder (the road's cells), found by its name when pressed.</summary>
    public static void Cue(Button button, string clip)
    {
        var cue = button.gameObject.AddComponent<SoundCue>();
        cue.clip = clip;
        button.onClick.calls.Insert(0, EventCall.To(cue, static it => it.PlaySound()));
    }

    /// <summary>A sound each time the object shows (a dialog opened), or some seconds after (a flying reward lands).</summary>
    public static void Ring(GameObject shown, Sound sound, float after = 0)
    {
        var ring = shown.AddComponent<SoundOnShow>();
        (ring.sound, ring.after) = (sound, after);
    }

    static Sound Effect(Transform holder, string clip, float seconds)
    {
        var effect = new GameObject(clip);
        effect.transform.SetParent(holder, false);
        effect.SetActive(false);
        effect.AddComponent<AudioSource>().clip = new AudioClip(clip, seconds);
        return effect.AddComponent<Sound>();
    }

    /// <summary>The holder's effects by their clip names.</summary>
    internal static Dictionary<string, Sound> Made(Transform holder)
    {
        var made = new Dictionary<string, Sound>(StringComparer.Ordinal);
        foreach (var effect in holder.gameObject.children)
            if (effect.GetComponent<Sound>() is { } sound) made[effect.name] = sound;
        return made;
    }
}

/// <summary>The sound holder binds its sounds when the screen is created, once everything is in it.</summary>
public sealed class ScreenSoundCalls : Component
{
    public Action<Dictionary<string, Sound>>? bind;

    protected override void OnCreated() => bind?.Invoke(ScreenSounds.Made(transform));
}

/// <summary>Plays a sound each time its object shows (a dialog opened), or some seconds after (a flying reward lands).</summary>
public sealed class SoundOnShow : Component
{
    public Sound? sound;
    public float after;
    /// <summary>A ring waits its seconds: a reward that lands as they run out still rings as it goes.</summary>
    bool due;

    protected override void OnEnabled()
    {
        if (after <= 0) Ring();
        else
        {
            due = true;
            DelayedCalls.Invoke(this, Ring, after);
        }
    }

    protected override void OnDestroyed()
    {
        if (due) Ring();
    }

    public void Ring()
    {
        due = false;
        if (Objects.Alive(sound)) sound!.Play();
    }
}

/// <summary>Plays the screen holder's effect of this name.</summary>
public sealed class SoundCue : Component
{
    public string clip = "";

    public void PlaySound()
    {
        if (Objects.Find<SoundManager>() is not { } holder) return;
        foreach (var effect in holder.gameObject.children)
            if (effect.name == clip)
            {
                effect.GetComponent<Sound>()?.Play();
                return;
            }
    }
}
