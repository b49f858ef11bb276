using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tools.Painting;

/// <summary>
/// The level painter: paints the 70 cells of a board as tiles, road, empty or the road's start, and
/// keeps the road, its pieces and the tiles' decoration in line after every edit. It lives only in
/// the authoring tools' editing world (the game never builds one), so it always counts as not running.
/// </summary>
public sealed class Draw : Component, ILevelPainter
{
    public enum DrawColor { Show = 0, Hide = 1 }
    public enum DecorObjects { Show = 0, Hide = 1 }
    public enum Teleport { Show = 0, Hide = 1 }
    public enum Choose { Tile = 0, EnemyWay = 1, Empty = 2, StartPos = 3 }

    public const string BorderTileMessage = "Can't draw Tile. There should be only |Enemy Way|";

    bool clearDecor, clearAll, save;
    public Tiles.Arena currentArena;
    public int folderLevel, mapIndex;
    public bool training;
    public Tiles[] arenaTiles = [];
    /// <summary>The height at which the board is held while editing.</summary>
    public float position;
    public DrawColor drawColor;
    public Color tileColor = new(0, 1, 0, 1);
    public Color enemyWayColor = new(1, 0, 0, 1);
    public Teleport teleport;
    public GameObject? teleportObj;
    public DecorObjects decorObjects;
    public bool spriteBool, templateBool;
    public Vector3 decorScale;
    /// <summary>The decoration piece chosen last (its sprite), which the preview shows.</summary>
    public string? decorSprite;
    public GameObject? decorObj;
    public Choose drawType;
    int lastIndex;
    /// <summary>Decoration pieces placed with the painter.</summary>
    readonly List<GameObject> decor = [];
    MapSorter? mapSorter;
    GameObject? bg, layoutRoot;
    Transform? gamePlay;
    public string? tile1, tile2;
    public string[] leftTop = [], leftBottom = [], rightTop = [], rightBottom = [], vertical = [], horizontal = [];
    readonly string enemyText = "*", startPosText = "Start", tileText = "Tile";

    public static readonly Color b = new(0, 0, 0, 0.3f);
    /// <summary>The editing panel the painter draws its previews on (the tool's output); none draws nothing.</summary>
    public TextWriter? panel;

    /// <summary>The cell buttons' names, "a1" to "a70": button k presses cell k by the one cell rule, <see cref="Cell"/>.</summary>
    public static readonly IReadOnlyList<string> cellButtons = [.. Enumerable.Range(1, MapSorter.CellCount).Select(k => "a" + k)];

    /// <summary>The cell a cell button's name presses, 1 to 70; 0 for a name that is none of theirs.</summary>
    public static int CellButton(string name)
    {
        for (var k = 0; k < cellButtons.Count; k++)
            if (cellButtons[k] == name) return k + 1;
        return 0;
    }

    /// <summary>Colour and caption of each cell's button, cell 1 first.</summary>
    public readonly Color[] cellColours = Enumerable.Repeat(b, MapSorter.CellCount).ToArray();
    public readonly string[] cellCaptions = Enumerable.Repeat("", MapSorter.CellCount).ToArray();

    /// <summary>The wave list being edited.</summary>
    public int Waves;
    public List<Mobs> waveCount = [];

    string? ILevelPainter.Tile1 => tile1;
    string? ILevelPainter.Tile2 => tile2;
    string[] ILevelPainter.LeftTop => leftTop;
    string[] ILevelPainter.LeftBottom => leftBottom;
    string[] ILevelPainter.RightTop => rightTop;
    string[] ILevelPainter.RightBottom => rightBottom;
    string[] ILevelPainter.Vertical => vertical;
    string[] ILevelPainter.Horizontal => horizontal;

    public MapSorter? Board => mapSorter;
    public GameObject? LayoutRoot => layoutRoot;
    public IReadOnlyList<GameObject> DecorPieces => decor;

    protected override void OnFirstFrame()
    {
        Reset();
        decorScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        if (gamePlay is null) return;
        var p = gamePlay.position;
        gamePlay.position = new(p.X, position, p.Z);
    }

    /// <summary>Finds the board and the layout it belongs to, and records the cells' looks.</summary>
    public void Reset()
    {
        mapSorter = Objects.Find<MapSorter>();
        if (mapSorter is not null)
        {
            mapSorter.draw = this;
            mapSorter.staart();
        }
        bg = Objects.FindWithTag(LevelTags.Background);
        gamePlay = Objects.FindWithTag(LevelTags.Gameplay)?.transform;
        layoutRoot = Objects.FindWithTag(LevelTags.LayoutRoot);
    }

    public void Refresh()
    {
        Reset();
        Reset();
        decorScale = Vector3.One;
        Game.Log("refresh");
    }

    /// <summary>The button of cell k (1 to 70): paints it as <see cref="drawType"/> says.</summary>
    public void Cell(int k)
    {
        lastIndex = k;
        var board = mapSorter ?? throw new InvalidOperationException("The painter has no board: reset it on a level layout.");
        switch (drawType)
        {
            case Choose.Tile:
                cellCaptions[k - 1] = tileText;
                if (k == 1 || !IsBorder(k)) cellColours[k - 1] = tileColor;
                board.TileIndex(k);
                if (IsBorder(k)) Game.Log(BorderTileMessage);
                break;
            case Choose.EnemyWay:
                cellCaptions[k - 1] = enemyText;
                cellColours[k - 1] = enemyWayColor;
                board.EnemyWayIndex(k);
                break;
            case Choose.Empty:
                cellCaptions[k - 1] = "";
                cellColours[k - 1] = b;
                board.EmptyIndex(k);
                break;
            case Choose.StartPos:
                cellCaptions[k - 1] = startPosText;
                board.FindWay(k);
                break;
        }
    }

    /// <summary>The first and last columns, where only road belongs.</summary>
    public static bool IsBorder(int k) => k % MapSorter.Columns is 0 or 1;

    /// <summary>The road finder again, from the last cell pressed.</summary>
    public void FindWay() => mapSorter?.FindWay(lastIndex);

    public void ClearAll() => clearAll = true;
    public void ClearAllCancel() => clearAll = false;

    /// <summary>The armed clear-all: the arena's looks, no decoration, every cell empty.</summary>
    public void ClearAllClear()
    {
        if (!clearAll) return;
        UseSkin();
        clearDecor = true;
        ClearAllDecorSure();
        mapSorter?.ClearAll();
        Refresh();
        Array.Fill(cellColours, b);
        Array.Fill(cellCaptions, "");
        clearAll = false;
    }

    /// <summary>Takes the looks of <see cref="currentArena"/>'s skin; without one the looks stay.</summary>
    public void UseSkin()
    {
        foreach (var skin in arenaTiles)
        {
            if (skin.arena != currentArena) continue;
            if (bg?.GetComponent<SpriteRenderer>() is { } image) image.sprite = skin.background;
            tile1 = skin.tile1;
            tile2 = skin.tile2;
            leftTop = [.. skin.leftTop];
            leftBottom = [.. skin.leftBottom];
            rightTop = [.. skin.rightTop];
            rightBottom = [.. skin.rightBottom];
            vertical = [.. skin.vertical];
            horizontal = [.. skin.horizontal];
        }
    }

    /// <summary>The panel's save command arms the save, which is carried out once its commands have run.</summary>
    public void ArmSave() => save = true;
    public void Cancel() => save = false;
    public bool SaveArmed => save;

    public void ClearAllDecor() => clearDecor = true;
    public void ClearAllDecorCancel() => clearDecor = false;

    public void ClearAllDecorSure()
    {
        if (!clearDecor) return;
        foreach (var piece in decor) Objects.DestroyNow(piece);
        decor.Clear();
        clearDecor = false;
    }

    /// <summary>Takes a piece already standing on the layout as one placed with the painter.</summary>
    public void Adopt(GameObject piece) => decor.Add(piece);

    /// <summary>Puts a decoration piece (a sprite) on cell k, under the layout's decoration parent.</summary>
    public GameObject Decorate(int k, string piece)
    {
        var board = mapSorter ?? throw new InvalidOperationException("The painter has no board: reset it on a level layout.");
        var made = new GameObject(piece, board.decorParent?.gameObject);
        made.transform.position = board.objects[k - 1]!.transform.position;
        made.transform.localScale = decorScale;
        var look = made.AddComponent<SpriteRenderer>();
        look.sprite = piece;
        look.sortingOrder = LevelLayouts.DecorOrder;
        look.size = new(LevelLayouts.CellSize, LevelLayouts.CellSize);
        decor.Add(made);
        return made;
    }

    /// <summary>
    /// The chosen decoration piece's preview on the panel, as a text panel can show a sprite: its name in a box,
    /// beside the cells of the board it stands on.
    /// </summary>
    public void DrawPreviewSprite()
    {
        if (decorSprite is null || panel is null || mapSorter is not { } board) return;
        var on = new List<int>();
        for (var k = 1; k <= MapSorter.CellCount; k++)
            if (decor.Exists(d => d.name == decorSprite && StandsOn(d, k))) on.Add(k);
        var edge = "+" + new string('-', decorSprite.Length + 2) + "+";
        panel.Write($"  {edge}\n  | {decorSprite} |  {(on.Count == 0 ? "on no cell" : "on cells " + string.Join(' ', on))}\n  {edge}\n");
    }

    /// <summary>Removes the painter's decoration from cell k.</summary>
    public void Undecorate(int k)
    {
        foreach (var piece in decor.Where(d => StandsOn(d, k)).ToList())
        {
            decor.Remove(piece);
            Objects.DestroyNow(piece);
        }
    }

    bool StandsOn(GameObject piece, int k) =>
        Vector3.DistanceSquared(piece.transform.position, mapSorter!.objects[k - 1]!.transform.position) < 1e-6f;

    /// <summary>A new wave record at the end of the list, labelled with its number.</summary>
    public void Add()
    {
        waveCount.Add(new Mobs());
        var at = Waves;
        Waves += 1;
        if (at >= 0 && at < waveCount.Count) waveCount[at].yant = "Wave : " + Waves;
    }

    public void Remove()
    {
        if (waveCount.Count == 0) return;
        waveCount.RemoveAt(waveCount.Count - 1);
        Waves -= 1;
    }
}
