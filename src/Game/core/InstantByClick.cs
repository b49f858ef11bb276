using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Makes a copy of a template under a parent when its button is pressed.</summary>
public sealed class InstantByClick : Component
{
    public GameObject? obj;
    public GameObject? parent;
    public bool selfPos = true;
    public Vector3 pos;

    /// <summary>Bound to a button.</summary>
    public void Instantiate()
    {
        if (obj is null) return;
        var under = parent is not null && Objects.Alive(parent) ? parent.transform : null;
        if (selfPos) Objects.Copy(obj, under);
        else Objects.Copy(obj, pos, under);
    }
}
