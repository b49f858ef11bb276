namespace Gleamfort.Engine;

/// <summary>A drawable UI element (image or text) on a UI rectangle; it can catch the pointer.</summary>
// Reusable: its effects attach themselves when enabled and detach when disabled.
[Reusable]
public abstract class Graphic : Drawable
{
    public bool raycastTarget = true;

    internal ShineEffect? shine;
    internal TransitionEffect? transition;
    internal GradientEffect? gradient;
    internal GreyOutEffect? greyOut;

    /// <summary>An entry at the element's rectangle with colour, material and effects applied.</summary>
    protected ref DrawEntry AddEntry(DrawList list, in DrawPlace place, DrawKind kind)
    {
        ref var e = ref list.AddRect(this, place);
        e.kind = kind;
        Shade(ref e);
        if (raycastTarget && place.blocksRaycasts)
            e.flags |= gameObject.Clickable ? DrawFlags.RaycastTarget | DrawFlags.Tappable : DrawFlags.RaycastTarget;
        ApplyEffects(ref e);
        return ref e;
    }

    void ApplyEffects(ref DrawEntry e)
    {
        if (shine is not null) { e.flags |= DrawFlags.Shine; e.effect1 = shine.effectFactor; }
        if (transition is not null) { e.flags |= DrawFlags.Transition; e.effect2 = transition.effectFactor; }
        if (gradient is not null) e.flags |= DrawFlags.Gradient;
        if (greyOut is not null)
        {
            e.flags |= DrawFlags.GreyOut;
            e.effect3 = greyOut.effectFactor;
            e.effect4 = greyOut.colorFactor;
        }
    }
}
