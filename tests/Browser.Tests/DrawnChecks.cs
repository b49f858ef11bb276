namespace Gleamfort.Browser.Tests;

/// <summary>What a player must always be able to read and press on the page, checked on the page's own draw list.</summary>
static class DrawnChecks
{
    /// <summary>The panels the frame shows: interface images of a panel's or a talk bubble's picture.</summary>
    public static List<GamePage.DrawnSprite> Panels(IEnumerable<GamePage.DrawnSprite> sprites) =>
        [.. sprites.Where(s => s.kind == 1 && s.sprite is "panel" or "talk_bubble")];

    /// <summary>No world sprite is drawn after a panel over any part of it.</summary>
    public static void PanelsOverTheWorld(List<GamePage.DrawnSprite> sprites)
    {
        var panels = Panels(sprites);
        Assert.NotEmpty(panels);
        var over = from p in panels
                   from s in sprites
                   where s.IsWorld && s.order > p.order && s.Overlaps(p.fx, p.fy, p.fw, p.fh)
                   select $"{s.sprite} over the {p.sprite} at ({p.fx:F2}, {p.fy:F2})";
        Assert.Empty(over);
    }

    /// <summary>The texts drawn on a panel keep apart: no two of them cover each other.</summary>
    public static void TextsApartOnPanels(List<GamePage.DrawnSprite> sprites, List<GamePage.DrawnText> texts)
    {
        foreach (var p in Panels(sprites))
        {
            var onPanel = texts.Where(t => t.order > p.order && p.Holds(t.fx, t.fy)).ToList();
            var clashes = from a in onPanel
                          from b in onPanel
                          where a.order < b.order && a.Overlaps(b)
                          select $"\"{a.text}\" and \"{b.text}\" on the {p.sprite} at ({p.fx:F2}, {p.fy:F2})";
            Assert.Empty(clashes);
        }
    }

    /// <summary>Both checks on the page's last frame.</summary>
    public static async Task PanelsReadable(GamePage page)
    {
        var sprites = await page.Sprites();
        PanelsOverTheWorld(sprites);
        TextsApartOnPanels(sprites, await page.Texts());
    }

    /// <summary>The smallest text a phone shows: 9 CSS pixels on a 390 one, 8 on the narrowest.</summary>
    public static double SmallestText(Phone phone) => phone.Width >= Phone.Tall.Width ? 9 : 8;

    /// <summary>A thumb's size in CSS pixels, either way: the least tap area of a control.</summary>
    public const double ThumbSize = 44;

    static bool OnScreen(double fx, double fy) => fx is > 0 and < 1 && fy is > 0 and < 1;

    static bool Shown(GamePage.DrawnText t) => t.text.Trim().Length > 0 && t.fw > 0 && OnScreen(t.fx, t.fy);

    /// <summary>Texts on the screen drawn below the phone's smallest size.</summary>
    public static IEnumerable<string> SmallTexts(Phone phone, IEnumerable<GamePage.DrawnText> texts) =>
        from t in texts
        where Shown(t) && t.fs * phone.Height < SmallestText(phone) - 0.05
        select $"\"{t.text}\" at {t.fs * phone.Height:F1} px";

    /// <summary>The board's texts below the smallest size that stay so a moment later: a damage number grows from
    /// nothing in its first 0.15 s, so only a text small in three looks a few frames apart is a fault.</summary>
    public static async Task<IEnumerable<string>> SmallAtRest(GamePage page, IEnumerable<GamePage.DrawnText> board)
    {
        var small = SmallTexts(page.Phone, board).ToHashSet();
        for (var look = 0; look < 2 && small.Count > 0; look++)
        {
            for (var i = 0; i < 8; i++) await page.NextFrame();
            small.IntersectWith(SmallTexts(page.Phone, (await page.Texts()).Where(t => t.world)));
        }
        return small;
    }

    /// <summary>True when a picture covers the whole of the part two texts share.</summary>
    static bool Covers(GamePage.DrawnSprite s, GamePage.DrawnText a, GamePage.DrawnText b)
    {
        double Left(double x, double w) => x - w / 2;
        double Right(double x, double w) => x + w / 2;
        var (l, r) = (Math.Max(Left(a.fx, a.fw), Left(b.fx, b.fw)), Math.Min(Right(a.fx, a.fw), Right(b.fx, b.fw)));
        var (t, u) = (Math.Max(Left(a.fy, a.fh), Left(b.fy, b.fh)), Math.Min(Right(a.fy, a.fh), Right(b.fy, b.fh)));
        return s.kind == 1 && Left(s.fx, s.fw) <= l && Right(s.fx, s.fw) >= r && Left(s.fy, s.fh) <= t && Right(s.fy, s.fh) >= u;
    }

    /// <summary>Pairs of texts on the screen drawn over each other, where no picture drawn between them hides the first
    /// (a panel over the page): each runs into the other. A text repeated on itself (a shadow) is one text.</summary>
    public static IEnumerable<string> OverlappingTexts(IReadOnlyList<GamePage.DrawnSprite> sprites, IEnumerable<GamePage.DrawnText> texts)
    {
        var shown = texts.Where(Shown).ToList();
        return from a in shown
               from b in shown
               where a.order < b.order && a.Overlaps(b) && !(a.text == b.text && Math.Abs(a.fx - b.fx) < 0.02 && Math.Abs(a.fy - b.fy) < 0.02)
               where !sprites.Any(s => s.order > a.order && s.order < b.order && Covers(s, a, b))
               select $"\"{a.text}\" and \"{b.text}\" at ({b.fx:F2}, {b.fy:F2})";
    }

    static bool Overlap(GamePage.DrawnSprite s, GamePage.DrawnText t, double margin = 0) =>
        Math.Abs(s.fx - t.fx) * 2 < s.fw + t.fw - margin && Math.Abs(s.fy - t.fy) * 2 < s.fh + t.fh - margin;

    static bool Inside(GamePage.DrawnText t, GamePage.DrawnSprite s, double margin) =>
        Math.Abs(s.fx - t.fx) * 2 <= s.fw - t.fw + margin && Math.Abs(s.fy - t.fy) * 2 <= s.fh - t.fh + margin;

    /// <summary>True when a picture covers the whole of the part a text and a picture share.</summary>
    static bool Covers(GamePage.DrawnSprite cover, GamePage.DrawnSprite s, GamePage.DrawnText t) =>
        Covers(cover, t, new GamePage.DrawnText("", s.fx, s.fy, fw: s.fw, fh: s.fh));

    /// <summary>Texts that run into an icon under them (a count over its coin; a number set on its icon is its label), or
    /// that a small picture drawn after them covers in part (a badge over a name; a button a list scrolls under is no
    /// fault), unless a panel or bar drawn between them hides the text there already.</summary>
    public static IEnumerable<string> TextsOverPictures(IReadOnlyList<GamePage.DrawnSprite> sprites, IEnumerable<GamePage.DrawnText> texts) =>
        from t in texts.Where(Shown)
        from s in sprites
        where s.kind == 1 && s.sprite.Length > 0 && OnScreen(s.fx, s.fy) && Overlap(s, t, 0.004)
        where s.order < t.order
            ? s.sprite.StartsWith("icon_", StringComparison.Ordinal) && !s.Holds(t.fx, t.fy) && !sprites.Any(c => c.order > s.order && c.order < t.order && Covers(c, s, t))
            : s.fw < 0.5 && s.fh < 0.3 && !s.tap && !Inside(t, s, 0) && !sprites.Any(c => c.order > t.order && c.order < s.order && Covers(c, s, t))
        select s.order < t.order ? $"\"{t.text}\" over the {s.sprite}" : $"\"{t.text}\" under the {s.sprite}";

    /// <summary>Captions that run off their control: a text standing on a control's face (the picture right under it a
    /// button's) stays inside it.</summary>
    public static IEnumerable<string> CaptionsOffTheirControls(IReadOnlyList<GamePage.DrawnSprite> sprites, IEnumerable<GamePage.DrawnText> texts) =>
        from t in texts.Where(Shown)
        let under = sprites.Where(s => s.kind == 1 && s.order < t.order && s.Holds(t.fx, t.fy)).MaxBy(s => s.order)
        where under is { tap: true, fw: < 0.5, fh: < 0.2 } && under.sprite.Length > 0 && !Inside(t, under, 0.004)
        select $"\"{t.text}\" off its {under.sprite}";

    /// <summary>Controls on the screen whose tap area is smaller than a thumb either way.</summary>
    public static IEnumerable<string> SmallControls(Phone phone, IEnumerable<GamePage.DrawnSprite> sprites) =>
        from s in sprites
        where s.tap && OnScreen(s.fx, s.fy)
        let w = s.fw * phone.Width
        let h = s.fh * phone.Height
        where w < ThumbSize - 0.5 || h < ThumbSize - 0.5
        select $"{(s.sprite.Length > 0 ? s.sprite : "a control")} at ({s.fx:F2}, {s.fy:F2}) {w:F0} x {h:F0} px";

    /// <summary>Texts of the board (enemies' life, damage numbers) drawn over one another, or under a text of the battle's
    /// interface, whose canvas is bound to the camera and so draws in the world's space too (the wave counter).</summary>
    public static IEnumerable<string> BoardTextsOverOneAnother(IEnumerable<GamePage.DrawnText> texts)
    {
        var board = texts.Where(t => t.world && Shown(t)).ToList();
        return from a in board
               from b in board
               where a.order < b.order && a.Overlaps(b)
               select $"\"{a.text}\" and \"{b.text}\" at ({b.fx:F2}, {b.fy:F2})";
    }

    /// <summary>The named text is drawn over every picture under its middle: a notice over the panel it speaks of.</summary>
    public static IEnumerable<string> CoveredText(IEnumerable<GamePage.DrawnSprite> sprites, GamePage.DrawnText text) =>
        from s in sprites
        where s.kind == 1 && s.order > text.order && s.Holds(text.fx, text.fy)
        select $"\"{text.text}\" under the {s.sprite} drawn after it";

    /// <summary>True when a picture of half the screen's width or more (a panel, a dimmed backdrop) drawn after the text
    /// or control hides it whole: it belongs to what lies beneath.</summary>
    static bool Beneath(IReadOnlyList<GamePage.DrawnSprite> sprites, int order, double fx, double fy, double fw, double fh) =>
        sprites.Any(s => s.kind == 1 && s.order > order && s.fw >= 0.5
            && s.fx - s.fw / 2 <= fx - fw / 2 && s.fx + s.fw / 2 >= fx + fw / 2 && s.fy - s.fh / 2 <= fy - fh / 2 && s.fy + s.fh / 2 >= fy + fh / 2);

    /// <summary>Every check of a screen a player reads and taps, on what is in sight: its texts legible and apart, its
    /// controls thumb-sized. The faults, each named with where it was seen; none when the screen reads well.</summary>
    public static async Task<List<string>> Legible(GamePage page, string where)
    {
        // The sprites and the texts are read one after the other: a fault counts only when a later look finds it too.
        var faults = await LegibleOnce(page, where);
        if (faults.Count == 0) return faults;
        await page.Frames(10);
        var again = await LegibleOnce(page, where);
        return [.. faults.Where(again.Contains)];
    }

    static async Task<List<string>> LegibleOnce(GamePage page, string where)
    {
        var sprites = await page.Sprites();
        var texts = (await page.Texts()).Where(t => !Beneath(sprites, t.order, t.fx, t.fy, t.fw, t.fh)).ToList();
        var inSight = sprites.Where(s => !Beneath(sprites, s.order, s.fx, s.fy, s.fw, s.fh)).ToList();
        return [.. SmallTexts(page.Phone, texts.Where(t => !t.world)).Concat(await SmallAtRest(page, texts.Where(t => t.world)))
            .Concat(OverlappingTexts(sprites, texts)).Concat(TextsOverPictures(sprites, texts))
            .Concat(CaptionsOffTheirControls(sprites, texts)).Concat(SmallControls(page.Phone, inSight))
            .Distinct().Select(f => $"{where}: {f}")];
    }
}
