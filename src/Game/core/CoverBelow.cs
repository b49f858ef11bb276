using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// One dialog at a time: while this one shows, the dialogs of its tag opened before it beside it are
/// hidden, and they show again when it goes (unless they went meanwhile).
/// </summary>
public sealed class CoverBelow : Component
{
    const string Untagged = "Untagged";
    readonly List<GameObject> covered = [];

    protected override void OnCreated()
    {
        if (gameObject.parent is not { } parent || gameObject.CompareTag(Untagged)) return;
        foreach (var sibling in parent.children)
        {
            if (sibling == gameObject) break;
            if (!sibling.activeSelf || sibling.IsPendingDestroy || !sibling.CompareTag(gameObject.tag)) continue;
            sibling.SetActive(false);
            covered.Add(sibling);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var below in covered)
            if (Objects.Alive(below) && !below.IsPendingDestroy) below.SetActive(true);
        covered.Clear();
    }
}
