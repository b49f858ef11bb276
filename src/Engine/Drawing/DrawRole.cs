namespace Gleamfort.Engine;

/// <summary>What the draw list does with a component: draws it, enters its canvas or group, or passes it by.</summary>
internal enum DrawRole : byte { None, Drawable, OtherDrawing, Canvas, Group }

internal static class DrawRoles
{
    /// <summary>The role of a component's kind: a <see cref="Drawable"/> is drawn through its own override,
    /// any other drawing through the interface.</summary>
    public static DrawRole Of(Component c) => c switch
    {
        Drawable => DrawRole.Drawable,
        IDrawable => DrawRole.OtherDrawing,
        Canvas => DrawRole.Canvas,
        CanvasGroup => DrawRole.Group,
        _ => DrawRole.None,
    };
}
