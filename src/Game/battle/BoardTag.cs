using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// An enemy's tag over its head: its life plate and the damage numbers it shows, at most one of each kind
/// at a time (a hit while one floats adds to it). <see cref="BoardTexts"/> stacks them and keeps the tags of
/// enemies walking close together apart; a tag without room hides until the crowd thins.
/// </summary>
public sealed class BoardTag : Component
{
    /// <summary>The life plate's canvas, a child of the enemy, and the life text on it.</summary>
    public Transform? plate;
    public Text? life;

    /// <summary>The plate's place and scale on the enemy as made, before any stacking moved it or the board's
    /// legible size grew it.</summary>
    internal Vector3 rest, restScale = Vector3.One;
    /// <summary>The tag found room in the last layout: new numbers may show.</summary>
    internal bool roomy = true;
    internal readonly FloatingNumber[] numbers = [new(), new()];

    protected override void OnCreated() => NoteRest();

    /// <summary>The enemy's tag; one made on its first hit where the enemy came without one, its plate the canvas
    /// over the head that carries the enemy's life text.</summary>
    internal static BoardTag Of(GameObject enemy)
    {
        if (enemy.GetComponent<BoardTag>() is { } tag) return tag;
        tag = enemy.AddComponent<BoardTag>();
        if (enemy.GetComponent<Mob>()?.lifeText is { } life && PlateOf(life.transform, enemy.transform) is { } plate)
        {
            (tag.plate, tag.life) = (plate, life);
            tag.NoteRest();
        }
        return tag;
    }

    /// <summary>The child of the enemy that holds the life text; none where the text is not on the enemy.</summary>
    static RectTransform? PlateOf(Transform life, Transform enemy)
    {
        var t = life;
        while (t.parent is { } parent && parent != enemy) t = parent;
        return t.parent == enemy ? t as RectTransform : null;
    }

    void NoteRest()
    {
        if (plate is not null) (rest, restScale) = (plate.localPosition, plate.localScale);
    }

    protected override void OnEnabled()
    {
        roomy = true;
        if (plate is not null) plate.gameObject.SetActive(true);
        BoardTexts.Of(gameObject.World).Add(this);
    }

    /// <summary>Its enemy gone, the tag's numbers float on where they stand until they fade.</summary>
    protected override void OnDisabled() => BoardTexts.Of(gameObject.World).Remove(this);
}

/// <summary>A damage number shown for a tag: its copy with its label and rise, the damage it adds up.</summary>
internal sealed class FloatingNumber
{
    public GameObject? copy;
    public Text? label;
    public FoldOutText? rising;
    /// <summary>The copy's scale as its template makes it.</summary>
    public Vector3 madeScale = Vector3.One;
    public int damage;
    public int madeFrame;

    /// <summary>Made this frame or the last (its rise begins on its first frame), or rising still. A number is
    /// forgotten the first frame it is over, before its copy can be reused for another.</summary>
    public bool Live => copy is not null && rising is not null && Objects.Alive(copy) && (Clock.frameCount <= madeFrame + 1 || rising.Playing);

    public void Forget()
    {
        (copy, label, rising) = (null, null, null);
        damage = 0;
    }
}
