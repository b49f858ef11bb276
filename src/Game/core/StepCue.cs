using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// One named animation of an element's step animation player, found once when the element is built:
/// playing it starts what <see cref="AnimationPro.CallByName"/> would (the first animation of that name
/// that does not play on start, judged as it plays) with no search by name.
/// </summary>
public readonly struct StepCue
{
    public readonly AnimationPro? player;
    public readonly string name;
    /// <summary>The player's animations of this name, in list order.</summary>
    readonly int[] entries;

    StepCue(AnimationPro? player, string name, int[] entries)
    {
        this.player = player;
        this.name = name;
        this.entries = entries;
    }

    public static StepCue Of(AnimationPro? player, string name)
    {
        if (player is null) return new(null, name, []);
        var found = new List<int>();
        for (var i = 0; i < player.someAnimation.Count; i++)
            if (string.Equals(player.someAnimation[i].name, name, StringComparison.Ordinal)) found.Add(i);
        return new(player, name, [.. found]);
    }

    /// <summary>The cue of the element's player; none when the element has no player.</summary>
    public static StepCue Of(GameObject? element, string name) => Of(element?.GetComponent<AnimationPro>(), name);

    /// <summary>A player with no animation of this name: the screen data and the game disagree.</summary>
    public bool Missing => player is not null && entries.Length == 0;

    /// <summary>Whether playing now starts an animation.</summary>
    public bool Ready => player is not null && player.FirstStartable(entries) >= 0;

    public void Play()
    {
        if (player is not null) PlayOn(player);
    }

    /// <summary>Plays the cue on this player or on a copy of it, whose animations stand in the same order.</summary>
    public void PlayOn(AnimationPro target) => target.StartFirstOf(entries);
}

/// <summary>A component that plays its elements' animations through cues it finds once, when it is built.</summary>
public interface IFindsStepCues
{
    /// <summary>Finds every cue from the elements the screen data gave; changes nothing else.</summary>
    void FindCues();
}
