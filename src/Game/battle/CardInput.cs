using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>A hand slot's pointer events: press, drag and end of drag go to the battle controller.</summary>
public sealed class CardInput : Component, IPointerDown, IDrag, IEndDrag
{
    GameManager? gameManager;
    GameManager? Controller => gameManager ??= Objects.Find<GameManager>();

    public void OnPointerDown(PointerData data)
    {
        if (transform is RectTransform rect) Controller?.PointerDown(rect);
    }

    public void OnDrag(PointerData data) => Controller?.OnDrag();

    public void OnEndDrag(PointerData data) => Controller?.OnDrop();
}
