using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The arena's ground behind the board: it covers the camera's whole view, whatever its shape.</summary>
public sealed class ViewBackground : Component
{
    SpriteRenderer? look;

    protected override void OnFirstFrame() => Cover();

    protected override void OnFrame() => Cover();

    void Cover()
    {
        look ??= gameObject.GetComponent<SpriteRenderer>();
        if (look is null || Camera.main is not { } view) return;
        var p = view.transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        var scale = transform.lossyScale;
        look.size = new Vector2(view.viewWidth / MathF.Max(1e-6f, scale.X), view.viewHeight / MathF.Max(1e-6f, scale.Y));
    }
}
