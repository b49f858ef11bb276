/*
 * Copies the sprite of the image on `model` to this object's own image every frame, so later
 * changes there carry over.
 */
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Shows the sprite that another element's image shows.</summary>
public sealed class ModelNotAviable : Component
{
    public GameObject? model;
    Image? own;
    Image? source;
    GameObject? sourceOf;

    protected override void OnFrame()
    {
        own ??= gameObject.GetComponent<Image>();
        // `GetComponent` runs for the source only when `model` is a different object.
        if (!ReferenceEquals(sourceOf, model))
        {
            sourceOf = model;
            source = model?.GetComponent<Image>();
        }
        if (own is not null && source is not null) own.sprite = source.sprite;
    }
}
