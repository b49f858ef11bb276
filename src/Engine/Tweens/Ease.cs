namespace Gleamfort.Engine;

/// <summary>How a tween's progress curves over its duration.</summary>
public enum Ease
{
    /// <summary>Fast start, soft landing: the default.</summary>
    OutQuad,
    Linear,
    InSine,
    OutCubic,
}

public static class Eases
{
    /// <summary>The eased progress for a linear progress t in 0..1.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
        _ => 1f - (1f - t) * (1f - t),
    };
}
