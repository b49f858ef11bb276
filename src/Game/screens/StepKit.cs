using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>Authoring of step animations for the screen builders: the common tween steps by name.</summary>
public static class StepKit
{
    /// <summary>Adds a named animation made of the given steps to the element's player (made when missing).</summary>
    public static AnimationPro Animate(GameObject element, string name, params all[] steps)
    {
        var player = element.GetComponent<AnimationPro>() ?? element.AddComponent<AnimationPro>();
        player.someAnimation.Add(new someAnimation { name = name, al = [.. steps] });
        return player;
    }

    /// <summary>Fades the element to an opacity, after a wait.</summary>
    public static all Fade(float to, float seconds, float after = 0f) => new()
    {
        checkDot = true, Fade = to, durationDot = seconds, intervalTime = after,
        offPosition = true, offRotation = true, offScale = true, Simple = false,
    };

    /// <summary>Scales the element, after a wait, leaving its opacity alone.</summary>
    public static all Scale(float to, float seconds, float after = 0f) => new()
    {
        checkDot = true, scale = new Vector2(to, to), durationDot = seconds, intervalTime = after,
        offPosition = true, offRotation = true, offFade = true, Simple = false,
    };

    /// <summary>Scales and fades together.</summary>
    public static all ScaleAndFade(float scale, float fade, float seconds, float after = 0f) => new()
    {
        checkDot = true, scale = new Vector2(scale, scale), Fade = fade, durationDot = seconds, intervalTime = after,
        offPosition = true, offRotation = true, Simple = false,
    };
}
