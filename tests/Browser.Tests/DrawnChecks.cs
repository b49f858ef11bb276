namespace Gleamfort.Browser.Tests;

/// <summary>What a player must always be able to read on the page, checked on the page's own draw list.</summary>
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
}
