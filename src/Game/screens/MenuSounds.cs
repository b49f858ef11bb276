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
    public const string Click = ScreenSounds.Click, CardTap = ScreenSounds.CardTap, Tab = "tab_turn", Claim = "claim",
        Land = "reward_land", Refused = "refused", HeroUpgrade = "hero_upgrade", ChestDrop = "chest_drop",
        CardCommon = "card_common", CardRare = "card_rare", ReceivedCard = "card_received", SkipChest = "chest_skip",
        GoldOpen = "gold_open", RubyOpen = "ruby_open", Music = "menu_music";

    /// <summary>Every effect the menu plays, with its length in seconds and the holder's field that names it.</summary>
    public static readonly ScreenEffect[] Effects =
    [
        .. ScreenSounds.Shared,
        new(Tab, 0.2f), new(Claim, 0.5f), new(Land, 0.12f), new(Refused, 0.35f),
        new(HeroUpgrade, 1.2f, (m, s) => m.heroUpgrade = s),
        new(ChestDrop, 0.6f, (m, s) => m.chestDrop = s),
        new(CardCommon, 0.3f, (m, s) => m.cardCommon = s),
        new(CardRare, 0.6f, (m, s) => m.cardRare = s),
        new(ReceivedCard, 0.5f, (m, s) => m.receivedCard = s),
        new(SkipChest, 0.25f, (m, s) => m.skipChest = s),
        new(GoldOpen, 0.5f, (m, s) => m.goldOpen = s),
        new(RubyOpen, 0.5f, (m, s) => m.rubyOpen = s),
    ];

    /// <summary>Bound operations whose names mark a control that pays or spends: it chimes.</summary>
    static readonly string[] ClaimWords = ["Claim", "PickUp", "Buy", "Purchase", "Confirm"];

    /// <summary>Bound operations that play a sound of their own: no click over them.</summary>
    static readonly string[] OwnSoundWords = ["Sound", "ButtonClick"];

    public static void Build(Transform canvas, MenuManager menu) =>
        ScreenSounds.Holder(canvas, Effects, made => Bind(menu, made));

    /// <summary>Binds the sounds once the screen stands: every control, the counters, notices, dialogs and fanfares.</summary>
    static void Bind(MenuManager menu, Dictionary<string, Sound> made)
    {
        foreach (var button in Objects.FindAll<Button>(includeInactive: true)) Controls(button, made);
        foreach (var icon in new[] { menu.starAnim, menu.goldAnim, menu.rubyAnim, menu.tokenAnim })
            if (icon is not null) ScreenSounds.Ring(icon, made[Land], GoldToTop.ScatterSeconds * 2 + GoldToTop.JumpSeconds);
        foreach (var notice in new[] { menu.fillHeroDeck, menu.opensArena, menu.needMoreCard, menu.alreadyInDeck, menu.deckFull, menu.needMoreStars })
            OnStep(notice?.gameObject, "Play", EventCall.To(made[Refused], static it => it.Play()));
        foreach (var dialog in new[] { menu.notEnoughGold, menu.notEnoughRuby })
            if (dialog is not null) ScreenSounds.Ring(dialog, made[Refused]);
        foreach (var panel in Objects.FindAll<PanelData>(includeInactive: true))
            OnStep(panel.hero, "Upgraded", EventCall.To(panel, static it => it.SoundHeroUpgrade()));
        if (menu.individualHero?.GetComponent<IndividualHeroOpen>() is { } reveal)
            foreach (var frame in new[] { reveal.cardCommon, reveal.cardRare, reveal.cardEpic, reveal.cardLegendary })
                OnStep(frame, "Play", EventCall.To(reveal, static it => it.SoundHeroUpgrade()));
    }

    /// <summary>A control's sound, played before what it does: a tab turns, a hero card taps, a claim chimes, the rest
    /// click. A control built with its own cue keeps it.</summary>
    static void Controls(Button button, Dictionary<string, Sound> made)
    {
        var calls = button.onClick.calls;
        if (calls.Any(c => c.target is SoundCue)) return;
        bool Calls(string[] words) => calls.Any(c => words.Any(w => c.label.Contains(w, StringComparison.Ordinal)));
        var clip = button.gameObject.GetComponent<HeroDeck>() is not null ? CardTap
            : calls.Any(c => c.label == nameof(MenuManager.OpenPage)) ? Tab
            : Calls(ClaimWords) ? Claim
            : Calls(OwnSoundWords) ? null
            : Click;
        if (clip is not null) ScreenSounds.Before(button, made[clip]);
    }

    /// <summary>An animation's first step, when it ends, calls the operation.</summary>
    static void OnStep(GameObject? element, string animation, EventCall call)
    {
        if (element?.GetComponent<AnimationPro>()?.someAnimation.FirstOrDefault(a => a.name == animation) is { al.Count: > 0 } found)
            found.al[0].Events.Bind(call);
    }
}
