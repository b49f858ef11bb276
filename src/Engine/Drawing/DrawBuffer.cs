namespace Gleamfort.Engine;

/// <summary>
/// The draw list packed for the browser client: one int array, one float array and a string table,
/// all kept and reused between frames.
///
/// Layout (version 1; fields are only ever added at the end of a block, with a new version):
///   ints[0..8)    header: version (1), entry count, ints per entry (8), floats per entry (16),
///                 string table size, first string new since the previous frame (0 after a reset),
///                 1 when the table was reset this frame (the client drops its copy) else 0, reserved 0.
///   floats[0..8)  header: camera x, camera y, orthographic size, aspect (width / height),
///                 frame width, frame height (the display's frame of screen points, at least
///                 1125 x 2000), reserved 0, reserved 0. Without a camera: 0, 0, 5, the display's aspect.
///   entry i, in drawing order (first drawn first):
///     ints[8 + 8i ..]:    kind (DrawKind), space (DrawSpace), flags (DrawFlags), sprite string,
///                         text string, font string (-1 for none), style, origin.
///     floats[8 + 16i ..]: centre x, centre y, width, height, rotation (degrees anticlockwise),
///                         red, green, blue, alpha (the final opacity), font size, fill amount,
///                         effect1, effect2, effect3, effect4, extra.
///   style: text alignment (TextAlign) for texts and outlines, fill method (FillMethod) for filled
///   images; origin: the outline style (OutlineStyle) of an outline, the fill origin of an image.
///   effect1: shine factor, or an outline's thickness; effect2: transition factor; effect3 and
///   effect4: grey-out effect and colour factors (each valid when its flag is set).
///   World entries are in world units; screen entries in the frame with (0, 0) at the bottom left
///   and y going up. Texts keep their colour tags when the RichText flag is set.
/// Strings keep their index from frame to frame until the table is reset (when it grows past
/// <see cref="MaxStrings"/>); the client appends strings[first new ..) to its own copy each frame.
/// </summary>
public sealed class DrawBuffer
{
    public const int Version = 1;
    public const int HeaderInts = 8, HeaderFloats = 8, IntsPerEntry = 8, FloatsPerEntry = 16;
    public const int MaxStrings = 4096;

    int[] ints = new int[HeaderInts + IntsPerEntry * 64];
    float[] floats = new float[HeaderFloats + FloatsPerEntry * 64];
    readonly List<string> strings = [];
    readonly Dictionary<string, int> stringIndex = new(StringComparer.Ordinal);
    // The sprite, text and font each entry's place carried last frame, with their indices: a string that
    // stays in its place from frame to frame is found by reference, without hashing it.
    string?[] lastStrings = new string?[StringsPerEntry * 64];
    int[] lastIndices = new int[StringsPerEntry * 64];
    int firstNew;
    const int StringsPerEntry = 3;

    public int[] Ints => ints;
    public float[] Floats => floats;
    public int IntCount { get; private set; }
    public int FloatCount { get; private set; }
    public IReadOnlyList<string> Strings => strings;
    public int FirstNewString => firstNew;

    /// <summary>The buffer of the running world.</summary>
    public static DrawBuffer Current => PerWorld<DrawBuffer>.Get();

    /// <summary>Builds the running world's draw list and packs it.</summary>
    public static DrawBuffer BuildFrame()
    {
        var buffer = Current;
        buffer.Write(DrawList.Build(), Camera.main);
        return buffer;
    }

    public void Write(DrawList list, Camera? camera)
    {
        var reset = strings.Count > MaxStrings;
        if (reset)
        {
            strings.Clear();
            stringIndex.Clear();
            Array.Clear(lastStrings);
        }
        firstNew = strings.Count;
        var n = list.Count;
        IntCount = HeaderInts + IntsPerEntry * n;
        FloatCount = HeaderFloats + FloatsPerEntry * n;
        if (ints.Length < IntCount) Array.Resize(ref ints, Math.Max(IntCount, ints.Length * 2));
        if (floats.Length < FloatCount) Array.Resize(ref floats, Math.Max(FloatCount, floats.Length * 2));
        if (lastStrings.Length < StringsPerEntry * n)
        {
            Array.Resize(ref lastStrings, Math.Max(StringsPerEntry * n, lastStrings.Length * 2));
            Array.Resize(ref lastIndices, lastStrings.Length);
        }

        for (var i = 0; i < n; i++)
        {
            ref readonly var e = ref list[i];
            var b = HeaderInts + IntsPerEntry * i;
            ints[b] = (int)e.kind;
            ints[b + 1] = (int)e.space;
            ints[b + 2] = (int)e.flags;
            ints[b + 3] = Intern(e.sprite, StringsPerEntry * i);
            ints[b + 4] = Intern(e.text, StringsPerEntry * i + 1);
            ints[b + 5] = Intern(e.font, StringsPerEntry * i + 2);
            ints[b + 6] = e.style;
            ints[b + 7] = e.origin;
            var f = HeaderFloats + FloatsPerEntry * i;
            floats[f] = e.center.X;
            floats[f + 1] = e.center.Y;
            floats[f + 2] = e.size.X;
            floats[f + 3] = e.size.Y;
            floats[f + 4] = e.rotation;
            floats[f + 5] = e.color.r;
            floats[f + 6] = e.color.g;
            floats[f + 7] = e.color.b;
            floats[f + 8] = e.color.a;
            floats[f + 9] = e.fontSize;
            floats[f + 10] = e.fill;
            floats[f + 11] = e.effect1;
            floats[f + 12] = e.effect2;
            floats[f + 13] = e.effect3;
            floats[f + 14] = e.effect4;
            floats[f + 15] = e.extra;
        }

        ints[0] = Version;
        ints[1] = n;
        ints[2] = IntsPerEntry;
        ints[3] = FloatsPerEntry;
        ints[4] = strings.Count;
        ints[5] = firstNew;
        ints[6] = reset ? 1 : 0;
        ints[7] = 0;
        var cam = camera is not null && Objects.Alive(camera) ? camera.transform.position : default;
        floats[0] = cam.X;
        floats[1] = cam.Y;
        floats[2] = camera?.orthographicSize ?? 5f;
        floats[3] = camera?.aspect ?? Display.aspect;
        var frame = Display.frame;
        floats[4] = frame.X;
        floats[5] = frame.Y;
        floats[6] = 0f;
        floats[7] = 0f;
    }

    /// <summary>The string's index, looked up only when it is not the one its place held last frame.</summary>
    int Intern(string? s, int place)
    {
        if (s is null) return -1;
        if (ReferenceEquals(lastStrings[place], s)) return lastIndices[place];
        var i = Intern(s);
        lastStrings[place] = s;
        lastIndices[place] = i;
        return i;
    }

    int Intern(string s)
    {
        if (stringIndex.TryGetValue(s, out var i)) return i;
        i = strings.Count;
        strings.Add(s);
        stringIndex[s] = i;
        return i;
    }
}
