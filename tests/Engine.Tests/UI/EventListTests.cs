/*
 * Checks calls bound to a target object: how they are labelled, which forms are refused, and how a
 * list of them behaves when clicked, copied or left with a destroyed target. Shop is the target
 * throughout, and its log shows which operations ran and in which order. The theory data holds
 * functions rather than finished calls, because each test binds on a shop it makes itself.
 */
namespace Gleamfort.Engine.Tests.UI;

public class EventListTests
{
    public sealed class Shop : Component
    {
        public List<string> log = [];
        public void Buy(int index) => log.Add($"buy {index}");
        public void Close() => log.Add("close");
        public void Note(string text) => log.Add(text);
    }

    /// <summary>Bindings as screens write them, and the label each reads from its call.</summary>
    public static TheoryData<Func<Shop, EventCall>, string> Bound => new()
    {
        { static shop => EventCall.To(shop, it => it.Close()), "Close" },
        { static shop => EventCall.To(shop, static it => it.Buy(3)), "Buy" },
        { static shop => Captured(shop, 4), "Buy" },
        { static shop => EventCall.To(shop, static (it) => it.Note("a (quoted) \")\" text")), "Note" },
        { static shop => EventCall.To(shop, static it => it
            .Close()), "Close" },
    };

    /// <summary>
    /// The lambda captures index and so cannot be static; it must still be accepted and labelled
    /// "Buy".
    /// </summary>
    static EventCall Captured(Shop shop, int index) => EventCall.To(shop, it => it.Buy(index));

    [Theory, MemberData(nameof(Bound))]
    public void A_binding_is_labelled_with_the_operation_it_calls(Func<Shop, EventCall> bind, string label)
    {
        var host = new HeadlessHost();
        var shop = new GameObject("shop").AddComponent<Shop>();
        var call = bind(shop);
        Assert.Equal(label, call.label);
        // Each bound operation writes one log entry, so a single entry shows that binding ran
        // nothing and Invoke ran it once.
        call.Invoke();
        Assert.Single(shop.log);
    }

    static readonly Action<Shop> CloseShop = static it => it.Close();

    /// <summary>Calls that are not one operation on their own target, refused as they are bound.</summary>
    public static TheoryData<Func<Shop, EventCall>> Refused => new()
    {
        static shop => EventCall.To(shop, CloseShop), // a delegate made elsewhere: no call to read
        static shop => EventCall.To(shop, static it => it.log.Clear()), // an operation of a part of the target
        static shop => EventCall.To(shop, static it => { it.Buy(1); it.Close(); }),
        static shop => EventCall.To(shop, it => shop.Close()), // not on the target it is given
        static shop => new EventList().Bind(shop, static it => ((Shop)it).Close()).calls[0],
    };

    [Theory, MemberData(nameof(Refused))]
    public void A_binding_that_is_not_one_operation_on_its_target_is_refused(Func<Shop, EventCall> bind)
    {
        var host = new HeadlessHost();
        var shop = new GameObject("shop").AddComponent<Shop>();
        // The binding itself must throw, before any Invoke, and the empty log shows that the
        // delegate was not run to find out. A call has to act only on the target it is given,
        // because a copied list hands it another one.
        var refused = Assert.Throws<ArgumentException>(() => bind(shop));
        Assert.Contains("one operation on its target", refused.Message);
        Assert.Empty(shop.log);
    }

    [Fact]
    public void A_button_runs_its_bound_operations_in_order_then_the_code_listeners()
    {
        var host = new HeadlessHost();
        var shop = new GameObject("shop").AddComponent<Shop>();
        var button = Ui.Add<Button>("buy");
        button.onClick.AddListener(() => shop.log.Add("listener"));
        // Bound after the listener was added, yet run before it: the two kinds are kept apart, and
        // calls lists only the bound ones.
        button.onClick.Bind(shop, static s => s.Buy(3)).Bind(shop, static s => s.Close());
        button.Click();
        button.Click();
        Assert.Equal(["buy 3", "close", "listener", "buy 3", "close", "listener"], shop.log);
        Assert.Equal(["Buy", "Close"], button.onClick.calls.Select(c => c.label));
    }

    [Fact]
    public void A_copy_calls_its_own_parts_and_drops_code_listeners()
    {
        var host = new HeadlessHost();
        var template = Templates.New("Offer");
        var shop = template.AddComponent<Shop>();
        var button = template.AddComponent<Button>();
        // One target is a component, the other the template object itself; in the copy both must
        // point to the copy's own counterparts. The listener is not carried over, so codeCalls
        // stays 0.
        button.onClick.Bind(shop, static s => s.Buy(7)).Bind(template, static g => g.SetActive(false));
        var codeCalls = 0;
        button.onClick.AddListener(() => codeCalls++);

        var copy = Objects.Copy(template);
        copy.GetComponent<Button>()!.Click();
        Assert.Equal(["buy 7"], copy.GetComponent<Shop>()!.log);
        Assert.False(copy.activeSelf);
        Assert.Empty(shop.log);
        Assert.Equal(0, codeCalls);
        Assert.True(template.activeSelf);
    }

    [Fact]
    public void A_call_on_a_destroyed_target_is_skipped_and_the_rest_still_run()
    {
        var host = new HeadlessHost();
        var gone = new GameObject("gone").AddComponent<Shop>();
        var shop = new GameObject("shop").AddComponent<Shop>();
        var events = new EventList().Bind(gone, static s => s.Close()).Bind(shop, static s => s.Buy(2));
        // The destroyed shop comes first in the list, so the entry in the second one's log shows
        // that Invoke goes on past it.
        Objects.DestroyNow(gone.gameObject);
        events.Invoke();
        Assert.Empty(gone.log);
        Assert.Equal(["buy 2"], shop.log);
    }
}
