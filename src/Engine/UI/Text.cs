using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Text alignment; the values are stable (the browser client reads them).</summary>
public enum TextAlign : byte
{
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}

/// <summary>
/// A label on a UI rectangle. With auto-size on, the size shrinks from <see cref="fontSizeMax"/> until
/// the text, its words wrapped at the box's width, fits its box (measured with an average glyph of
/// 0.55 em and lines of 1.2 em, as the headless engine has no font metrics), never below
/// <see cref="fontSizeMin"/>; the host, which knows the font, shrinks it further where it still runs
/// out of its box.
/// </summary>
// Reusable: the outlines list is kept by the outlines' own hooks; the measured size is forgotten.
[Reusable]
public sealed class Text : Graphic
{
    public string text = "";
    public string? font;
    public float fontSize = 36f;
    public bool autoSize;
    public float fontSizeMin = 10f;
    public float fontSizeMax = 72f;
    public TextAlign alignment = TextAlign.MiddleCenter;
    /// <summary>Colour tags in the text are read, not shown.</summary>
    public bool richText = true;

    internal readonly List<TextOutline> outlines = [];

    const float GlyphWidth = 0.55f, LineHeight = 1.2f;

    string? measuredText;
    Vector2 measuredBox;
    float measuredSize;

    internal override void ClearForReuse() => measuredText = null;

    /// <summary>The size the label draws at, in canvas units.</summary>
    public float resolvedFontSize
    {
        get
        {
            if (!autoSize) return fontSize;
            var box = transform is RectTransform r ? r.size : new Vector2(float.MaxValue);
            if (ReferenceEquals(measuredText, text) && measuredBox == box) return Clamp(measuredSize);
            measuredText = text;
            measuredBox = box;
            measuredSize = FitSize(richText ? RichText.Strip(text) : text, box, fontSizeMax);
            return Clamp(measuredSize);
        }
    }

    float Clamp(float fit) => MathF.Max(fontSizeMin, MathF.Min(fontSizeMax, fit));

    /// <summary>The largest size up to the maximum at which the text, wrapped, fits the box.</summary>
    static float FitSize(string s, Vector2 box, float max)
    {
        if (Fits(s, box, max)) return max;
        float low = 0f, high = max;
        for (var i = 0; i < 20; i++)
        {
            var mid = (low + high) / 2;
            if (Fits(s, box, mid)) low = mid;
            else high = mid;
        }
        return low;
    }

    /// <summary>True when the text's words, wrapped greedily at the box's width, fit its height at this
    /// size: a word is never split, but Japanese and Chinese break between any two characters. Their
    /// characters and Korean ones are a whole em wide, any other an average glyph (of a width in ems).</summary>
    public static bool Fits(string s, Vector2 box, float size, float glyph = GlyphWidth)
    {
        if (size <= 0f) return true;
        var perLine = box.X / size;
        var lines = 1;
        float line = 0, word = 0;
        var spaced = false;
        // Puts the word gathered so far on the line, or on a new one; false for a word wider than a line.
        bool Place()
        {
            if (word == 0) return true;
            if (word > perLine + 0.001f) return false;
            var gap = line > 0 && spaced ? glyph : 0;
            if (line + gap + word > perLine + 0.001f)
            {
                lines++;
                line = word;
            }
            else line += gap + word;
            word = 0;
            spaced = false;
            return true;
        }
        foreach (var ch in s)
        {
            if (ch == '\n')
            {
                if (!Place()) return false;
                lines++;
                line = 0;
            }
            else if (ch == ' ')
            {
                if (!Place()) return false;
                spaced = true;
            }
            else if (IsBreakable(ch))
            {
                if (!Place()) return false;
                word = 1;
                if (!Place()) return false;
            }
            else word += IsHangul(ch) ? 1 : glyph;
        }
        return Place() && lines * LineHeight * size <= box.Y;
    }

    static bool IsBreakable(char ch) => ch is (>= '\u3040' and <= '\u30ff') or (>= '\u4e00' and <= '\u9fff');

    static bool IsHangul(char ch) => ch is (>= '\uac00' and <= '\ud7af') or (>= '\u1100' and <= '\u11ff') or (>= '\u3130' and <= '\u318f');

    public override void AddDrawing(DrawList list, in DrawPlace place)
    {
        if (text.Length == 0) return;
        var size = resolvedFontSize * MathF.Abs(transform.lossyScale.Y);
        // An outline fades with its text: a faded label leaves no ring behind.
        foreach (var o in outlines)
        {
            ref var oe = ref AddEntry(list, place, DrawKind.TextOutline);
            oe.color = new Color(o.color.r, o.color.g, o.color.b, o.color.a * color.a * place.groupAlpha);
            oe.flags &= ~(DrawFlags.RaycastTarget | DrawFlags.Tappable);
            oe.origin = (byte)o.style;
            oe.effect1 = o.distance * MathF.Abs(transform.lossyScale.Y);
            Fill(ref oe, size);
        }
        ref var e = ref AddEntry(list, place, DrawKind.Text);
        Fill(ref e, size);
    }

    void Fill(ref DrawEntry e, float size)
    {
        e.text = text;
        e.font = font;
        e.fontSize = size;
        e.style = (byte)alignment;
        if (richText) e.flags |= DrawFlags.RichText;
        if (!autoSize) return;
        e.flags |= DrawFlags.FitBox;
        e.extra = MathF.Min(fontSizeMin * MathF.Abs(transform.lossyScale.Y), size);
    }
}
