using Gleamfort.Engine;

namespace Gleamfort.Tests.Screens;

/// <summary>What a screen holds as a player could tell: every object with its components (off or on), and
/// every entry the draw list draws, with its place, size, colour, picture and text.</summary>
sealed record ScreenContents(List<string> Tree, List<string> Drawn)
{
    public static ScreenContents Now()
    {
        var tree = new List<string>();
        GameObject? last = null;
        foreach (var component in Objects.FindAll<Component>(includeInactive: true))
        {
            if (component.gameObject == last) continue;
            last = component.gameObject;
            var line = Path(last.transform) + (last.activeSelf ? "" : " (off)");
            foreach (var c in last.GetComponents<Component>()) line += " " + c.GetType().Name + (c.enabled ? "" : " (off)");
            tree.Add(line);
        }
        var drawn = new List<string>();
        foreach (var e in DrawList.Build().Entries)
            drawn.Add($"{e.kind} {Path(e.source.transform)} {e.center} {e.size} {e.color} {e.sprite} {e.text}");
        return new ScreenContents(tree, drawn);
    }

    static string Path(Transform t) => t.parent is { } p ? Path(p) + "/" + t.gameObject.name : t.gameObject.name;

    /// <summary>Equal line by line (a failure names the first line that differs).</summary>
    public void AssertSame(ScreenContents other)
    {
        Assert.Equal(Tree, other.Tree);
        Assert.Equal(Drawn, other.Drawn);
    }
}
