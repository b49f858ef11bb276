using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The battle camera's fit, beside its <see cref="MatchWidth"/>: the whole board (its cells, the teleport
/// and the castle) stays in view between the interface's top and bottom bands, whatever the shape of
/// the screen. It hands the camera the scene width to keep in view (the board's, or more where the
/// screen is too short for the board's height) and centres the board in the band between the two.
/// </summary>
public sealed class BoardView : Component
{
    /// <summary>The narrowest width of the world shown: the board with a teleport on either side.</summary>
    public float sceneWidth = 6.6f;
    /// <summary>Heights of the interface's bands along the top and the bottom, in canvas units.</summary>
    public float topBand, bottomBand;
    /// <summary>World units kept clear around the board.</summary>
    public float margin = 0.15f;
    Camera? view;
    MatchWidth? match;
    MapSorter? board;

    protected override void OnFirstFrame() => Fit();

    protected override void OnFrame() => Fit();

    public void Fit()
    {
        view ??= gameObject.GetComponent<Camera>();
        match ??= gameObject.GetComponent<MatchWidth>();
        if (!Objects.Alive(board) || board!.gameObject.IsPendingDestroy) board = Objects.FindLive<MapSorter>();
        if (view is null || match is null || board is null) return;
        var (min, max) = Bounds(board);
        var aspect = view.aspect;
        var frame = Display.FrameFor(aspect);
        var free = (frame.Y - topBand - bottomBand) / frame.Y;
        var size = max - min + new Vector2(2 * margin);
        match.sceneWidth = MathF.Max(MathF.Max(sceneWidth, size.X), aspect * size.Y / free);
        match.Fit();
        var centre = (min + max) / 2;
        // The band between the interface's two sits this far above the middle of the screen.
        var lift = (bottomBand - topBand) / 2 * view.viewHeight / frame.Y;
        transform.position = new Vector3(centre.X, centre.Y - lift, transform.position.Z);
    }

    /// <summary>The height in the world of the top band's lower edge: what stands above it is under the interface.</summary>
    public float TopBandEdge
    {
        get
        {
            view ??= gameObject.GetComponent<Camera>();
            if (view is null) return float.MaxValue;
            return transform.position.Y + view.viewHeight / 2 - topBand * view.viewHeight / view.frame.Y;
        }
    }

    /// <summary>The box in the world around the board's 70 cells, its teleport and its castle.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(MapSorter board)
    {
        var at = board.transform.position;
        var half = new Vector2(MapSorter.Columns, MapSorter.Rows) * (LevelLayouts.CellSize / 2);
        var (min, max) = (new Vector2(at.X, at.Y) - half, new Vector2(at.X, at.Y) + half);
        Grow(ref min, ref max, board.teleportPos, LevelLayouts.TeleportSize);
        if (board.vertical || board.horizontal) Grow(ref min, ref max, board.castlePos, LevelLayouts.CastleSize);
        return (min, max);
    }

    static void Grow(ref Vector2 min, ref Vector2 max, Vector3 centre, float size)
    {
        var c = new Vector2(centre.X, centre.Y);
        min = Vector2.Min(min, c - new Vector2(size / 2));
        max = Vector2.Max(max, c + new Vector2(size / 2));
    }
}
