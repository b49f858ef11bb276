using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The menu's sounds: the holder of its named effects, and which control, animation and notice plays
/// which. Buttons click, tabs turn, claims and purchases chime, landing reward icons tick, refusals
/// buzz, the level-up and a hero card's reveal play the fanfare. The browser makes each by its name.
/// </summary>
public static class MenuSounds
{
    public const string Click = "click", CardTap = "card_tap", Tab = "tab_turn", Claim = "claim", Land = "reward_land",
        Refused = "refused", HeroUpgrade = "hero_upgrade", ChestDrop = "chest_drop", CardCommon = "card_common",
        CardRare = "card_rare", ReceivedCard = "card_received", SkipChest = "chest_skip", GoldOpen = "gold_open",
        RubyOpen = "ruby_open";

    /// <summary>Every effect the menu plays, with its length in seconds.</summary>
    public static readonly (string Clip, float Seconds)[] Effects =
    [
        (Click, 0.1f), (CardTap, 0.15f), (Tab, 0.2f), (Claim, 0.5f), (Land, 0.12f), (Refused, 0.35f),
        (HeroUpgrade, 1.2f), (ChestDrop, 0.6f), (CardCommon, 0.3f), (CardRare, 0.6f), (ReceivedCard, 0.5f),
        (SkipChest, 0.25f), (GoldOpen, 0.5f), (RubyOpen, 0.5f),
    ];

    /// <summary>Bound operations whose names mark a control that pays or spends: it chimes.</summary>
    static readonly string[] ClaimWords = ["Claim", "PickUp", "Buy", "Purchase", "Confirm"];

    /// <summary>Bound operations that play a sound of their own: no click over them.</summary>
    static readonly string[] OwnSoundWords = ["Sound", "ButtonClick"];

    public static void Build(Transform canvas, MenuManager menu)
    {
        var holder = Ui.New("SoundManager", canvas, 0, 0);
        var sounds = holder.AddComponent<SoundManager>();
        var made = new Dictionary<string, Sound>(StringComparer.Ordinal);
        foreach (var (clip, seconds) in Effects) made[clip] = Effect(holder.transform, clip, seconds);
        (sounds.click, sounds.cardTap, sounds.heroUpgrade) = (made[Click], made[CardTap], made[HeroUpgrade]);
        (sounds.chestDrop, sounds.cardCommon, sounds.cardRare) = (made[ChestDrop], made[CardCommon], made[CardRare]);
        (sounds.receivedCard, sounds.skipChest) = (made[ReceivedCard], made[SkipChest]);
        (sounds.goldOpen, sounds.rubyOpen) = (made[GoldOpen], made[RubyOpen]);
        holder.AddComponent<MenuSoundCalls>().menu = menu;
    }

    /// <summary>Binds the sounds once the screen stands: every control, the counters, notices, dialogs and fanfares.</summary>
    internal static void Bind(MenuManager menu, Transform holder)
    {
        var made = new Dictionary<string, Sound>(StringComparer.Ordinal);
        foreach (var effect in holder.gameObject.children)
            if (effect.GetComponent<Sound>() is { } sound) made[effect.name] = sound;
        foreach (var button in Objects.FindAll<Button>(includeInactive: true)) Controls(button, made);
        foreach (var icon in new[] { menu.starAnim, menu.goldAnim, menu.rubyAnim, menu.tokenAnim })
            if (icon is not null) Ring(icon, made[Land], GoldToTop.ScatterSeconds * 2 + GoldToTop.JumpSeconds);
        foreach (var notice in new[] { menu.fillHeroDeck, menu.opensArena, menu.needMoreCard })
            OnStep(notice?.gameObject, "Play", made[Refused], nameof(Sound.Play));
        foreach (var dialog in new[] { menu.notEnoughGold, menu.notEnoughRuby })
            if (dialog is not null) Ring(dialog, made[Refused], 0);
        foreach (var panel in Objects.FindAll<PanelData>(includeInactive: true))
            OnStep(panel.hero, "Upgraded", panel, nameof(PanelData.SoundHeroUpgrade));
        if (menu.individualHero?.GetComponent<IndividualHeroOpen>() is { } reveal)
            foreach (var frame in new[] { reveal.cardCommon, reveal.cardRare, reveal.cardEpic, reveal.cardLegendary })
                OnStep(frame, "Play", reveal, nameof(IndividualHeroOpen.SoundHeroUpgrade));
    }

    static Sound Effect(Transform holder, string clip, float seconds)
    {
        var effect = new GameObject(clip);
        effect.transform.SetParent(holder, false);
        effect.SetActive(false);
        effect.AddComponent<AudioSource>().clip = new AudioClip(clip, seconds);
        return effect.AddComponent<Sound>();
    }

    /// <summary>A control's sound, played before what it does: a tab turns, a hero card taps, a claim chimes, the rest click.</summary>
    static void Controls(Button button, Dictionary<string, Sound> made)
    {
        var calls = button.onClick.calls;
        bool Calls(string[] words) => calls.Any(c => words.Any(w => c.method.Contains(w, StringComparison.Ordinal)));
        var clip = button.gameObject.GetComponent<HeroDeck>() is not null ? CardTap
            : calls.Any(c => c.method == nameof(MenuManager.OpenPage)) ? Tab
            : Calls(ClaimWords) ? Claim
            : Calls(OwnSoundWords) ? null
            : Click;
        if (clip is not null) calls.Insert(0, new EventCall { target = made[clip], method = nameof(Sound.Play) });
    }

    static void Ring(GameObject shown, Sound sound, float after)
    {
        var ring = shown.AddComponent<SoundOnShow>();
        (ring.sound, ring.after) = (sound, after);
    }

    /// <summary>An animation's first step, when it ends, calls the operation.</summary>
    static void OnStep(GameObject? element, string animation, object target, string operation)
    {
        if (element?.GetComponent<AnimationPro>()?.someAnimation.FirstOrDefault(a => a.name == animation) is { al.Count: > 0 } found)
            found.al[0].Events.Bind(target, operation);
    }
}

/// <summary>The menu's sound holder binds its sounds when the screen is created, once everything is in it.</summary>
public sealed class MenuSoundCalls : Component
{
    public MenuManager? menu;

    protected override void OnCreated()
    {
        if (menu is not null) MenuSounds.Bind(menu, transform);
    }
}

/// <summary>Plays a sound each time its object shows (a dialog opened), or some seconds after (a flying reward lands).</summary>
public sealed class SoundOnShow : Component
{
    public Sound? sound;
    public float after;

    protected override void OnEnabled()
    {
        if (after > 0) DelayedCalls.Invoke(this, nameof(Ring), after);
        else Ring();
    }

    public void Ring()
    {
        if (Objects.Alive(sound)) sound!.Play();
    }
}
