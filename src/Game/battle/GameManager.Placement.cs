using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// The player's hand on the board: pressing a card, dragging it over the tiles, dropping or tapping it
// onto a tile, and placing its unit there.
public sealed partial class GameManager
{
    /// <summary>Canvas in which hand cards are dragged; its camera converts touch points.</summary>
    public Canvas? canvasDrag;
    /// <summary>Marker whose vertical position is the far end of the drag ramp.</summary>
    public RectTransform? limit;
    /// <summary>Plate with the dragged card's hero name and level.</summary>
    public GameObject? info;
    public Text? name;
    /// <summary>Smoke of a placement.</summary>
    public GameObject? smokePart;
    public LevelInfo? levelInfo;
    /// <summary>The tile the dragged card is near, and the preview unit (after a placement, the placed unit).</summary>
    public GameObject? nearest, inst;
    /// <summary>Anchored position of the selected card before it was raised.</summary>
    public Vector3 initialpos;
    /// <summary>Grab offset: the press point from the card's centre, in world units.</summary>
    public Vector2 posDown;
    public float minScale = 0.3f, maxScale = 1f, minAlpha = 0.25f, maxAlpha = 1f;
    /// <summary>Index in activeTiles of the tile last hovered.</summary>
    public int droppedTileIndex;
    /// <summary>Counter appended to unit names, so no two units on the board share one.</summary>
    public int count;
    public bool dragging, offCardAnim, offSkeleton;

    const float HoverReach = 0.4f, NearReach = 0.6f, RampRate = 20f;
    static readonly Vector3 PreviewPark = new(100, 100, 0);

    static Card? CardOf(RectTransform? slot) => slot is null ? null : slot.gameObject.GetComponent<Card>();

    /// <summary>A hand card is pressed: it is selected and its preview unit made, held and hidden soon after.</summary>
    public void PointerDown(RectTransform c)
    {
        if (CardOf(c) is not { } pressed) return;
        if (card != c)
        {
            card = c;
            initialpos = new Vector3(c.anchoredPosition, 0f);
            offSkeleton = true;
            foreach (var slot in cards) CardOf(slot)?.KillTapAnim();
            if (name is not null) name.text = pressed.name;
            if (level is not null) level.text = startLevelText + pressed.level;
            DestroyPreview();
            MakePreview(pressed);
            foreach (var slot in cards) Raise(slot, slot == c);
            pressed.TapAnim();
            soundManager?.cardTap?.Play();
        }
        else pressed.TapAnim();
        var grip = TouchWorld() - c.position;
        posDown = new Vector2(grip.X, grip.Y);
    }

    void MakePreview(Card pressed)
    {
        if (pressed.character is null) return;
        inst = Objects.Copy(pressed.character, UnitsParent?.transform);
        if (inst.GetComponent<Skeleton>() is { } skeleton)
        {
            skeleton.enabled = true;
            skeleton.timeScale = 0f;
            skeleton.color = skeleton.color.WithAlpha(0.2f);
        }
        inst.GetComponent<IBoardUnit>()?.StopAll(true);
        DelayedCalls.Invoke(this, OffSkeleton, 0.1f);
        inst.transform.position = PreviewPark;
    }

    /// <summary>A preview not placed on the board goes at once, shown or hidden.</summary>
    void DestroyPreview()
    {
        if (Objects.Alive(inst) && Waves?.allHeroes.Contains(inst!) != true) Objects.Destroy(inst);
    }

    void Raise(RectTransform slot, bool selected)
    {
        slot.anchoredPosition = new Vector2(slot.anchoredPosition.X, selected ? Yupping : cardYPos);
        if (slot.gameObject.GetComponent<Image>() is { } frame) frame.enabled = selected;
    }

    /// <summary>A tenth of a second after a press the preview is hidden until the card nears a tile.</summary>
    public void OffSkeleton()
    {
        if (!offSkeleton || !Objects.Alive(inst)) return;
        if (inst!.GetComponent<Skeleton>() is { } skeleton) skeleton.enabled = false;
        inst.SetActive(false);
    }

    Vector3 TouchWorld()
    {
        var screen = Input.pointerPosition;
        return canvasDrag is not null ? canvasDrag.ScreenToWorld(screen) : Input.pointerWorldPosition;
    }

    /// <summary>The card follows the finger, grabbed where it was pressed, over its siblings.</summary>
    public void OnDrag()
    {
        if (card is null) return;
        var touch = TouchWorld();
        card.position = new Vector3(touch.X - posDown.X, touch.Y - posDown.Y, card.position.Z);
        card.SetAsLastSibling();
        var dragged = CardOf(card);
        dragged?.KillTapAnim();
        dragging = true;
        if (dragged is not null) dragged.isDragging = true;
    }

    /// <summary>Each frame of a drag: the card shrinks and fades toward the board; the preview shows on the hovered tile.</summary>
    void DragStep()
    {
        if (!dragging || card is null || CardOf(card) is not { } dragged) return;
        var f = Math.Clamp(Clock.deltaTime * RampRate, 0f, 1f);
        var t = limit is null ? 1f : (limit.anchoredPosition.Y - card.anchoredPosition.Y) / (limit.anchoredPosition.Y - Yupping);
        var s = Math.Clamp(minScale + (maxScale - minScale) * t, minScale, maxScale);
        card.localScale = Vector3.Lerp(card.localScale, new Vector3(s, s, 1f), f);
        if (!offCardAnim)
        {
            var a = Math.Clamp(minAlpha + t * (maxAlpha - minAlpha), minAlpha, maxAlpha);
            SetAlpha(card, Alpha(card) + (a - Alpha(card)) * f);
        }
        var touch = TouchWorld() + new Vector3(0f, 0.2f, 0f);
        for (var i = 0; i < activeTiles.Length; i++) HoverTile(i, touch, dragged, f);
        RoadUnderFinger = CellNear(roadCells, touch);
        if (Objects.Alive(info) && Objects.Alive(inst)) info!.transform.position = inst!.transform.position + new Vector3(0f, 0.65f, 0f);
    }

    void HoverTile(int i, Vector3 touch, Card dragged, float f)
    {
        var tile = activeTiles[i];
        if (!Objects.Alive(tile) || card is null) return;
        var at = tile.transform.position;
        if (Distance2D(at, touch) < HoverReach && Objects.Alive(inst))
        {
            inst!.SetActive(true);
            info?.SetActive(true);
            if (startMana < dragged.price) ShowManaWarning(dragged.price);
            if (inst.transform.position != at) soundManager?.cardDrag?.Play();
            inst.transform.position = at;
            droppedTileIndex = i;
        }
        if (Distance2D(at, card.position) < NearReach)
        {
            offCardAnim = true;
            nearest = tile;
            SetAlpha(card, Alpha(card) - Alpha(card) * f);
        }
        if (nearest is not null && Distance2D(nearest.transform.position, card.position) > NearReach)
        {
            nearest = null;
            offCardAnim = false;
        }
        if (Alpha(card) > 0.1f && Objects.Alive(inst) && inst!.GetComponent<Skeleton>() is not { enabled: true })
        {
            inst.SetActive(false);
            info?.SetActive(false);
            manaNotEnought?.gameObject.SetActive(false);
        }
    }

    /// <summary>The first live cell within hover reach of a point, if any.</summary>
    static GameObject? CellNear(GameObject[] cells, Vector3 point)
    {
        foreach (var cell in cells)
            if (Objects.Alive(cell) && Distance2D(cell.transform.position, point) < HoverReach) return cell;
        return null;
    }

    void ShowManaWarning(int price)
    {
        var text = startMana + "/" + price;
        if (manaNotEnought is not null)
        {
            manaNotEnought.gameObject.SetActive(true);
            manaNotEnought.color = manaNotEnought.color.WithAlpha(1f);
            if (manaNotEnought.gameObject.GetComponent<TextOutline>() is { } outline) outline.color = Color.black;
            manaNotEnought.text = text;
        }
        if (manaNotEnoughtTr is not null) manaNotEnoughtTr.text = text;
    }

    static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>The card's opacity: its canvas group's, else its picture's.</summary>
    static float Alpha(RectTransform slot) =>
        slot.gameObject.GetComponent<CanvasGroup>()?.alpha ?? CardOf(slot)?.preview?.color.a ?? 1f;

    static void SetAlpha(RectTransform slot, float alpha)
    {
        if (slot.gameObject.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
        else if (CardOf(slot)?.preview is { } picture) picture.color = picture.color.WithAlpha(alpha);
    }
}
