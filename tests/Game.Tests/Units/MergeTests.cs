/*
 * Tests merging on the board by dragging one unit onto another through simulated pointer input. A
 * test places its units, lets the clock run so that they settle, drags with DragUnit and steps a
 * frame before it looks at field.Units, whose order is the order of placement. A merge removes
 * both units and appends a new one at the partner's place; without a partner the dragged unit
 * returns to where it stood. The last two tests cover the time while a unit is held.
 */
using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class MergeTests
{
    /// <summary>
    /// C lies only 0.3 above B, so a drop halfway between them is 0.15 from either and both are
    /// candidates.
    /// </summary>
    static readonly Vector3 A = new(-1, -2, 0), B = new(1, -2, 0), C = new(1, -1.7f, 0);

    /// <summary>
    /// A unit counts as grey if its skeleton's material or its level badge is, so a False needs
    /// both to be clear.
    /// </summary>
    static bool Grey(HeroUnit unit) =>
        unit.gameObject.GetComponent<Skeleton>()!.MaterialFor(unit.SkeletonMat!).greyscale || unit.level!.sharedMaterial.greyscale;

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Two_units_of_one_kind_and_level_up_to_6_merge_into_the_next_level(int boardLevel, bool merges)
    {
        var field = new UnitField();
        var moved = field.Place<Joker>(A, boardLevel);
        var stays = field.Place<Joker>(B, boardLevel);
        // Lets the drop-in finish; pressing a unit during it is a case of its own below.
        field.Host.RunSeconds(1);
        field.DragUnit(moved, B);
        field.Host.Step();
        if (!merges)
        {
            // Level 7 is the top: the pair stays two units and the dragged one goes back to A.
            Assert.Equal([moved, stays], field.Units);
            Assert.Equal(A, moved.transform.position);
            return;
        }
        var made = Assert.Single(field.Units);
        Assert.Equal(boardLevel + 1, made.currentHeroLevel);
        Assert.Equal(B, made.transform.position);
        Assert.Equal("Unit joker3", made.gameObject.name);
        // The new unit must not inherit the held state of the dragged one.
        Assert.False(made.stopAll);
        Assert.Equal("rank" + (boardLevel + 1), made.level!.sprite);
    }

    [Fact]
    public void Of_two_partners_within_reach_the_one_placed_earliest_wins()
    {
        var field = new UnitField();
        var moved = field.Place<Joker>(A);
        var earliest = field.Place<Joker>(B);
        var later = field.Place<Joker>(C);
        field.Host.RunSeconds(1);
        // Equally far from both partners, so distance cannot decide and only the order of
        // placement does.
        field.DragUnit(moved, (B + C) / 2);
        field.Host.Step();
        Assert.False(Objects.Alive(earliest));
        // The survivor moves up to index 0 and the merged unit is added behind it.
        Assert.Equal([later, field.Units[1]], field.Units);
        Assert.Equal(B, field.Units[1].transform.position);
    }

    // Board level of the merged pair; the record holds damage 30 and slowdown 5, and each merge adds
    // damageAdd 10 and goalSlowdownAdd 2 times the pair's level.
    [Theory]
    [InlineData(1, 40, 7f)]
    [InlineData(2, 50, 9f)]
    public void A_merged_unit_holds_its_record_plus_the_increments_times_the_pairs_level(int pairLevel, int damage, float slowdown)
    {
        var field = new UnitField();
        var moved = field.Place<Frozen>(A, pairLevel);
        field.Place<Frozen>(B, pairLevel);
        field.Host.RunSeconds(1);
        field.DragUnit(moved, B);
        field.Host.Step();
        var made = Assert.IsType<Frozen>(Assert.Single(field.Units));
        // For a pair of level 2: 30 + 10 * 2 = 50 and 5 + 2 * 2 = 9.
        Assert.Equal((damage, slowdown), (made.damage, made.goalSlowdown));
    }

    [Fact]
    public void Without_a_template_of_the_kind_there_is_no_partner_and_both_stay()
    {
        var field = new UnitField();
        // Cuts the list to one template, so a matching pair finds nothing to build the merged unit
        // from.
        field.Gm.heroes = [field.Gm.heroes[0]];
        var moved = field.Place<Frozen>(A);
        var other = field.Place<Frozen>(B);
        field.Host.RunSeconds(1);
        field.DragUnit(moved, B);
        field.Host.Step();
        Assert.Equal([moved, other], field.Units);
        Assert.Equal(A, moved.transform.position);
    }

    [Fact]
    public void While_a_unit_is_pressed_the_units_it_cannot_merge_with_are_grey()
    {
        var field = new UnitField();
        var pressed = field.Place<Joker>(A);
        var partner = field.Place<Joker>(B);
        var higher = field.Place<Joker>(C, 2);
        var otherKind = field.Place<Frozen>(new Vector3(0, 1, 0));
        field.Host.RunSeconds(1);
        // Taken once and used for press and release, so the pointer does not move and no merge can
        // follow.
        var at = field.Screen(pressed.transform.position);
        field.Host.PointerDown(at.X, at.Y);
        // Grey are the joker of level 2, for its level, and the Frozen, for its kind; the pressed
        // unit itself stays in colour.
        Assert.Equal([false, false, true, true], new HeroUnit[] { pressed, partner, higher, otherKind }.Select(Grey));
        field.Host.PointerUp(at.X, at.Y);
        Assert.All(field.Units, u => Assert.False(Grey(u)));
    }

    [Fact]
    public void A_unit_pressed_during_its_drop_in_stays_held_while_dragged()
    {
        var field = new UnitField(1);
        var unit = field.Place<Joker>(A);
        // Well short of the full second other tests wait, so the unit is still dropping in.
        field.Host.RunSeconds(0.3);
        var at = field.Screen(unit.transform.position);
        field.Host.PointerDown(at.X, at.Y);
        // Long enough for the drop-in to end under the pointer, which must not release the unit or
        // let it fire.
        field.Host.RunSeconds(3);
        Assert.True(unit.stopAll);
        Assert.Empty(field.Shots);
        field.Host.PointerUp(at.X, at.Y);
        Assert.False(unit.stopAll);
    }
}
