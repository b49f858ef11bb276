using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The two floating damage number templates: a world canvas whose first child is the label.</summary>
public static class DamageNumbers
{
    public const string NormalTemplate = "FoldOut";
    public const string CriticalTemplate = "FoldOutCritical";

    public static GameObject Normal => Template(NormalTemplate, critical: false);
    public static GameObject Critical => Template(CriticalTemplate, critical: true);

    static GameObject Template(string name, bool critical)
    {
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        root.transform.localScale = new Vector3(0.005f, 0.005f, 1);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = CanvasMode.WorldSpace;
        canvas.sortingOrder = 50;
        var label = Ui.Add<Text>("Number", root.transform, 240, 90);
        label.fontSize = critical ? 64 : 48;
        label.color = critical ? new Color(1f, 0.85f, 0.1f, 1f) : Color.white;
        // A thick dark edge keeps each number apart from the ones that rise beside it.
        label.gameObject.AddComponent<Outline>().distance = critical ? 7 : 6;
        label.raycastTarget = false;
        label.gameObject.AddComponent<FoldOutText>().isCritical = critical;
        return Templates.Register(root);
    }
}
