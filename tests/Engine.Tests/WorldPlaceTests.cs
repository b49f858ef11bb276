using System.Numerics;

namespace Gleamfort.Engine.Tests;

/// <summary>World positions, turns and scales worked out once stay true after whatever changes them.</summary>
public class WorldPlaceTests : WorldTest
{
    /// <summary>A board at (3, 4) turned a quarter and doubled, a unit one step along it, a badge one step above the unit.</summary>
    sealed class Tree
    {
        public readonly Transform Board, Unit, Badge;

        public Tree()
        {
            Board = new GameObject("Board").transform;
            Board.localPosition = new Vector3(3, 4, 0);
            Board.localEulerZ = 90;
            Board.localScale = new Vector3(2, 2, 1);
            Unit = new GameObject("Unit", Board.gameObject).transform;
            Unit.localPosition = new Vector3(1, 0, 0);
            Badge = new GameObject("Badge", Unit.gameObject).transform;
            Badge.localPosition = new Vector3(0, 1, 0);
        }
    }

    public static TheoryData<string, Vector2, Vector2, float, float> Changes => new()
    {
        // change, then the unit's and the badge's world positions, the badge's turn and its scale
        { "nothing", new(3, 6), new(1, 6), 90, 2 },
        { "board moved", new(0, 2), new(-2, 2), 90, 2 },
        { "board turned back", new(5, 4), new(5, 6), 0, 2 },
        { "board scaled down", new(3, 5), new(2, 5), 90, 1 },
        { "unit turned", new(3, 6), new(3, 4), 180, 2 },
        { "unit scaled", new(3, 6), new(-1, 6), 90, 4 },
        { "unit moved to the top, then the board moved", new(3, 6), new(1, 6), 90, 2 },
        { "unit moved to the top as it lies", new(1, 0), new(1, 1), 0, 1 },
        { "board moved while hidden", new(0, 2), new(-2, 2), 90, 2 },
        { "unit put back under the board, moved meanwhile", new(0, 2), new(-2, 2), 90, 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void World_places_follow_every_change_above_them(string change, Vector2 unit, Vector2 badge, float badgeTurn, float badgeScale)
    {
        var t = new Tree();
        // Worked out before the change, as a frame's drawing would.
        _ = (t.Unit.position, t.Badge.position, t.Badge.eulerZ, t.Badge.lossyScale);

        switch (change)
        {
            case "board moved": t.Board.position = Vector3.Zero; break;
            case "board turned back": t.Board.localRotation = Quaternion.Identity; break;
            case "board scaled down": t.Board.localScale = Vector3.One; break;
            case "unit turned": t.Unit.localEulerZ = 90; break;
            case "unit scaled": t.Unit.localScale = new Vector3(2, 2, 1); break;
            case "unit moved to the top, then the board moved":
                t.Unit.SetParent(null);
                t.Board.position = Vector3.Zero;
                break;
            case "unit moved to the top as it lies": t.Unit.SetParent(null, worldPositionStays: false); break;
            case "board moved while hidden":
                t.Board.gameObject.SetActive(false);
                t.Board.position = Vector3.Zero;
                _ = t.Badge.position;
                t.Board.gameObject.SetActive(true);
                break;
            case "unit put back under the board, moved meanwhile":
                t.Unit.SetParent(null, worldPositionStays: false);
                _ = t.Badge.position;
                t.Board.position = Vector3.Zero;
                t.Unit.SetParent(t.Board, worldPositionStays: false);
                break;
        }

        CopyTests.Near(new Vector3(unit, 0), t.Unit.position);
        CopyTests.Near(new Vector3(badge, 0), t.Badge.position);
        CopyTests.Near(new Vector3(badge, 0), t.Unit.TransformPoint(new Vector3(0, 1, 0)));
        Assert.Equal(badgeTurn, t.Badge.eulerZ, 0.01f);
        CopyTests.Near(new Vector3(badgeScale, badgeScale, 1), t.Badge.lossyScale);
        // What the cache says is what a tree built afresh in the same places says.
        var fresh = new GameObject("Fresh").transform;
        fresh.SetParent(t.Badge.parent, worldPositionStays: false);
        fresh.localPosition = t.Badge.localPosition;
        CopyTests.Near(fresh.position, t.Badge.position);
    }

    [Fact]
    public void A_parent_turned_off_the_screen_axis_places_and_turns_its_children()
    {
        // An enemy walking left is turned half about the upright axis: mirrored.
        var enemy = new GameObject("Enemy").transform;
        enemy.position = new Vector3(1, 1, 0);
        enemy.rotation = EulerAngles.ToRotation(new Vector3(0, 180, 0));
        var label = new GameObject("Label", enemy.gameObject).transform;
        label.localPosition = new Vector3(0.5f, 0.25f, 0);
        var mark = new GameObject("Mark", label.gameObject).transform;
        mark.localPosition = new Vector3(0.5f, 0, 0);

        CopyTests.Near(new Vector3(0.5f, 1.25f, 0), label.position);
        Assert.Equal(180, label.eulerZ, 0.01f);
        // The label is turned back to face the screen, as enemies' labels are.
        label.rotation = Quaternion.Identity;
        Assert.Equal(0, label.eulerZ, 0.01f);
        CopyTests.Near(new Vector3(1, 1.25f, 0), mark.position);
        CopyTests.Near(new Vector3(0.5f, 0.25f, 0), enemy.InverseTransformPoint(new Vector3(0.5f, 1.25f, 0)));
        // Walking right again, the enemy takes its label's turn with it.
        enemy.rotation = Quaternion.Identity;
        CopyTests.Near(new Vector3(1.5f, 1.25f, 0), label.position);
        Assert.Equal(180, label.eulerZ, 0.01f);
    }
}
