namespace Gleamfort.Engine;

/// <summary>
/// Object trees kept outside any screen, by name, process-wide and mutable: what is changed on a
/// template carries into every later copy and later screen.
/// </summary>
public static class Templates
{
    /// <summary>Makes a new template root; objects made under it are part of the template.</summary>
    public static GameObject New(string name)
    {
        var w = World.Current;
        w.MakingTemplate = true;
        try { return new GameObject(name); }
        finally { w.MakingTemplate = false; }
    }

    /// <summary>Makes a new template root that is a UI object, its transform a rectangle of a size.</summary>
    public static GameObject NewUi(string name, float width = 100f, float height = 100f)
    {
        var w = World.Current;
        w.MakingTemplate = true;
        try { return Ui.New(name, null, width, height); }
        finally { w.MakingTemplate = false; }
    }

    /// <summary>Registers a template under its name (replacing one of the same name).</summary>
    public static GameObject Register(GameObject template)
    {
        World.Current.TemplateIndex[template.name] = template;
        return template;
    }

    public static GameObject Get(string name) =>
        World.Current.TemplateIndex.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No template {name}");

    public static bool TryGet(string name, out GameObject template) =>
        World.Current.TemplateIndex.TryGetValue(name, out template!);

    public static bool Has(string name) => World.Current.TemplateIndex.ContainsKey(name);
}
