using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Makes UI objects: objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class Ui
{
    /// <summary>A UI object of a size under a parent, centred on its anchor.</summary>
    public static GameObject New(string name, Transform? parent = null, float width = 100f, float height = 100f)
    {
        var go = new GameObject(name, parent?.gameObject, static o => new RectTransform(o));
        var rt = go.rectTransform;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = Vector2.Zero;
        return go;
    }

    /// <summary>A UI object with one component of a kind.</summary>
    public static T Add<T>(string name, Transform? parent = null, float width = 100f, float height = 100f) where T : Component, new() =>
        New(name, parent, width, height).AddComponent<T>();

    /// <summary>A screen canvas (in front of a camera when one is given) at the reference size.</summary>
    public static Canvas NewCanvas(string name, Camera? camera = null, int sortingOrder = 0)
    {
        var go = New(name, null, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var canvas = go.AddComponent<Canvas>();
        canvas.worldCamera = camera;
        canvas.sortingOrder = sortingOrder;
        canvas.Place();
        return canvas;
    }

    extension(GameObject go)
    {
        /// <summary>The object's UI rectangle; an error for an object made without one.</summary>
        public RectTransform rectTransform =>
            go.transform as RectTransform ?? throw new InvalidOperationException($"\"{go.name}\" is not a UI object.");
    }

    extension(Component c)
    {
        public RectTransform rectTransform => c.gameObject.rectTransform;
    }
}
