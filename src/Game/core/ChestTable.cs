using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// One kind of chest as the menu opens it: the overlay that pays and reveals it, the popup that tells
/// what it holds, and whether the pass's premium track has a table of its own for it (only then does
/// the track tell which table it reads).
/// </summary>
public sealed record ChestEntry(ChestKind kind, GameObject overlay, GameObject info, bool passTable);

/// <summary>
/// The menu's chests, one entry a kind, kept in an array by kind: the one place the pass, the road and
/// the shop open a chest's overlay (copied over the whole menu, told its track and paid at once) and
/// its information popup. A kind the menu holds no chest of opens nothing.
/// </summary>
public sealed class ChestTable(PopupLayers layers)
{
    static readonly int Kinds = Enum.GetValues<ChestKind>().Length;
    readonly ChestEntry?[] entries = new ChestEntry?[Kinds];

    /// <summary>The entries by kind; null where the menu holds no chest of that kind.</summary>
    public IReadOnlyList<ChestEntry?> Entries => entries;

    public ChestEntry? this[ChestKind kind] => entries[(int)kind];

    /// <summary>A kind's entry, once: a second entry for a kind is a fault of the builder.</summary>
    public void Add(ChestEntry entry)
    {
        if (entries[(int)entry.kind] is not null) throw new InvalidOperationException($"The {entry.kind} chest is in the table already.");
        entries[(int)entry.kind] = entry;
    }

    /// <summary>
    /// The kind's overlay copied over the whole menu, told its track where one is given (the shop's chests
    /// keep the template's) and paid; null, logged, when the menu holds no such chest.
    /// </summary>
    public IChestOverlay? Open(ChestKind kind, bool? isBattlePass = null)
    {
        if (Start(this[kind]?.overlay, layers.bottomParent, null, isBattlePass) is { } overlay) return overlay;
        Game.Log("This chest is not in this menu.");
        return null;
    }

    /// <summary>A reward of the pass: on the premium track it reads that track's table, where the kind has one.</summary>
    public IChestOverlay? OpenOnTrack(ChestKind kind, bool premium) => Open(kind, TrackOf(kind, premium) ?? false);

    /// <summary>The kind's information popup under a parent (at a place, where one is given), told its track where one is given, filled in.</summary>
    public IChestOverlay? OpenInfo(ChestKind kind, Transform? parent, bool? isBattlePass = null, Vector3? at = null) =>
        Start(this[kind]?.info, parent, at, isBattlePass);

    /// <summary>A reward of the pass explained: the premium track's numbers where the kind has them, else as the template shows.</summary>
    public IChestOverlay? OpenInfoOnTrack(ChestKind kind, Transform? parent, bool premium, Vector3 at) =>
        OpenInfo(kind, parent, TrackOf(kind, premium), at);

    /// <summary>A shop chest's popup among the menu's popups, where it stays where the template stands.</summary>
    public IChestOverlay? OpenShopInfo(ChestKind kind) => OpenInfo(kind, layers.heroInfoParent);

    bool? TrackOf(ChestKind kind, bool premium) => this[kind] is { passTable: true } ? premium : null;

    static IChestOverlay? Start(GameObject? template, Transform? parent, Vector3? at, bool? isBattlePass)
    {
        if (template is null || !template.HasComponent<IChestOverlay>()) return null;
        var copy = Objects.Copy(template, parent);
        if (at is { } place) copy.transform.position = place;
        var started = copy.GetComponent<IChestOverlay>()!;
        if (isBattlePass is { } track) started.isBattlePass = track;
        started.Active();
        return started;
    }
}
