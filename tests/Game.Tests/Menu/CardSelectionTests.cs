/*
 * Tests the selection rules alone, with fake cards in place of a running menu. A fake notes each
 * change of look and keeps the callbacks it is given for the end of a pop, so a test decides when
 * a pop ends, even after further taps. The selection reports through its constructor's callback
 * whether the grids may lay out, and the tests keep those reports in a list in the order they
 * come.
 */
using Gleamfort.Menu;

namespace Gleamfort.Tests.Menu;

/// <summary>The one selected card: taps on cards and elsewhere, late pop ends, locked and destroyed cards, and the grids' layout.</summary>
public class CardSelectionTests
{
    /// <summary>A card whose pops end when the test says.</summary>
    sealed class Card(string name, bool open = true) : ISelectableCard
    {
        /// <summary>
        /// More than one callback can wait here, as each showing of the plain look hands over its
        /// own.
        /// </summary>
        public readonly List<Action> pops = [];
        public bool alive = true;
        public bool IsAlive => alive;
        public bool IsDefaultLook => open;
        public bool OutsideDeck => true;
        public float WorldY => 0;
        public bool TapLocked() => !open;
        public void ShowSelected() => shown.Add(name + "+");
        public void ShowPlain(Action popEnded)
        {
            shown.Add(name + "-");
            pops.Add(popEnded);
        }
        public List<string> shown = [];
        public override string ToString() => name;
    }

    readonly List<bool> layout = [];
    readonly CardSelection selection;
    readonly Card a = new("a"), b = new("b"), locked = new("locked", open: false);

    public CardSelectionTests() => selection = new CardSelection(layout.Add);

    /// <summary>
    /// Runs the callbacks waiting from all earlier pops. In "a x a end-a" they include the one from
    /// before the last tap, which must not clear the card selected again.
    /// </summary>
    void EndPops(Card card)
    {
        foreach (var end in card.pops) end();
        card.pops.Clear();
    }

    /// <summary>Steps: a card name to tap it, "x" to tap elsewhere, "end a" to end a's pops, "kill a" to destroy it.</summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        { "a locked card never selects", "locked", null },
        { "a locked card leaves the selection alone", "a locked", "a" },
        { "a tap on another card moves the selection", "a b", "b" },
        { "a re-tap reselects the card", "a a", "a" },
        { "a tap elsewhere clears once the pop ended", "a x end-a", null },
        { "a tap elsewhere keeps it until the pop ended", "a x", "a" },
        { "a late pop end leaves a card selected meanwhile", "a x b end-a", "b" },
        { "a late pop end leaves the same card selected again", "a x a end-a", "a" },
        { "a destroyed card is no selection", "a kill-a", null },
        { "a tap after a destroyed card selects the new one", "a kill-a b", "b" },
        { "a card gone while selected is no selection", "a gone-a", null },
        { "another card gone leaves the selection", "a gone-b", "a" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_selection_follows_the_taps(string name, string steps, string? selected)
    {
        foreach (var step in steps.Split(' '))
        {
            // Null stands for a tap on something other than a card. "kill-" only marks the card
            // dead, so the selection has to notice by itself, while "gone-" also tells it.
            if (step == "x") selection.Tap(null);
            else if (step.StartsWith("end-", StringComparison.Ordinal)) EndPops(Named(step[4..]));
            else if (step.StartsWith("kill-", StringComparison.Ordinal)) Named(step[5..]).alive = false;
            else if (step.StartsWith("gone-", StringComparison.Ordinal)) Gone(Named(step[5..]));
            else selection.Tap(Named(step));
        }
        Assert.True(selected == selection.Selected?.ToString(), $"{name}: {selection.Selected}");
        // Whatever the steps, a locked card must never be asked to change its look.
        Assert.Empty(locked.shown);
    }

    void Gone(Card card)
    {
        card.alive = false;
        selection.Gone(card);
    }

    /// <summary>
    /// Any name but a and b gives the locked card, so a misspelt step would tap that one.
    /// </summary>
    Card Named(string name) => name switch { "a" => a, "b" => b, _ => locked };

    [Fact]
    public void A_re_tap_shows_the_card_plain_then_selected_and_the_grids_lay_out_only_while_nothing_is_selected()
    {
        selection.Tap(a);
        // The second tap lets the card go and selects it anew within one call, which is why the
        // layout goes true and then false again.
        selection.Tap(a);
        Assert.Equal(["a+", "a-", "a+"], a.shown);
        Assert.Equal([false, true, false], layout);
        a.alive = false;
        // The dead card is not asked to show itself plain, so its list stays at three entries, but
        // the layout is still switched on and off once more.
        selection.Tap(b);
        Assert.Equal([false, true, false, true, false], layout);
        Assert.Equal(["a+", "a-", "a+"], a.shown);
        // The selected card destroyed: the grids lay out again at once.
        b.alive = false;
        selection.Gone(b);
        Assert.Equal([false, true, false, true, false, true], layout);
    }

    /// <summary>
    /// Past the low limit the rows fit y + 2 and past the high one y - 3: -1.81 gives 0.19, -4
    /// gives -2 and 3.5 gives 0.5. At -1.8 and 3.3 the shift is still 0.
    /// </summary>
    [Theory]
    [InlineData(-1.8f, 0f)]
    [InlineData(-1.81f, 0.19f)]
    [InlineData(-4f, -2f)]
    [InlineData(3.3f, 0f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_card_near_the_edges_comes_to_rest_inside_the_cards_page(float y, float shift) =>
        Assert.Equal(shift, CardScroll.Shift(y), 3);
}
