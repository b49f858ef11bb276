namespace Gleamfort.Engine;

/// <summary>A UI effect on the image or label of its object; on while the component is enabled.</summary>
public abstract class GraphicEffect : Component
{
    protected Graphic? graphic;

    protected override void OnEnabled()
    {
        graphic = gameObject.GetComponent<Graphic>();
        if (graphic is not null) Attach(graphic);
    }

    protected override void OnDisabled()
    {
        if (graphic is not null) Detach(graphic);
        graphic = null;
    }

    internal abstract void Attach(Graphic g);
    internal abstract void Detach(Graphic g);

    protected static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}

/// <summary>A light sweep over the element; the factor (0 to 1) is where the sweep stands.</summary>
public sealed class ShineEffect : GraphicEffect
{
    /// <summary>Changes smaller than this are not worth a redraw and are ignored.</summary>
    public const float SmallestChange = 0.001f;
    [Serialized] float factor;

    /// <summary>Kept between 0 and 1; a change too small to see is ignored.</summary>
    public float effectFactor
    {
        get => factor;
        set
        {
            var v = Clamp01(value);
            if (MathF.Abs(v - factor) < SmallestChange) return;
            factor = v;
        }
    }

    internal override void Attach(Graphic g) => g.shine = this;
    internal override void Detach(Graphic g) { if (g.shine == this) g.shine = null; }
}

/// <summary>A dissolve in or out of the element; the factor (0 to 1) is how far it has run.</summary>
public sealed class TransitionEffect : GraphicEffect
{
    [Serialized] float factor;

    public float effectFactor
    {
        get => factor;
        set => factor = Clamp01(value);
    }

    internal override void Attach(Graphic g) => g.transition = this;
    internal override void Detach(Graphic g) { if (g.transition == this) g.transition = null; }
}

/// <summary>A colour gradient over the element, on while enabled.</summary>
public sealed class GradientEffect : GraphicEffect
{
    internal override void Attach(Graphic g) => g.gradient = this;
    internal override void Detach(Graphic g) { if (g.gradient == this) g.gradient = null; }
}

/// <summary>Greys the element out: how grey (effect factor) and how much of its colour is lost (colour factor).</summary>
public sealed class GreyOutEffect : GraphicEffect
{
    [Serialized] float effect = 1f;
    [Serialized] float colour = 1f;

    public float effectFactor { get => effect; set => effect = Clamp01(value); }
    public float colorFactor { get => colour; set => colour = Clamp01(value); }

    internal override void Attach(Graphic g) => g.greyOut = this;
    internal override void Detach(Graphic g) { if (g.greyOut == this) g.greyOut = null; }
}
