namespace Gleamfort.Engine.Tests.UI;

public class EventListTests
{
    sealed class Shop : Component
    {
        public List<string> log = [];
        public void Buy(int index) => log.Add($"buy {index}");
        public void Close() => log.Add("close");
    }

    [Fact]
    public void A_button_runs_its_bound_operations_in_order_then_the_code_listeners()
    {
        var host = new HeadlessHost();
        var shop = new GameObject("shop").AddComponent<Shop>();
        var button = Ui.Add<Button>("buy");
        button.onClick.AddListener(() => shop.log.Add("listener"));
        button.onClick.Bind(shop, nameof(Shop.Buy), static s => s.Buy(3)).Bind(shop, nameof(Shop.Close), static s => s.Close());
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
        button.onClick.Bind(shop, nameof(Shop.Buy), static s => s.Buy(7)).Bind(template, nameof(GameObject.SetActive), static g => g.SetActive(false));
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
        var events = new EventList().Bind(gone, nameof(Shop.Close), static s => s.Close()).Bind(shop, nameof(Shop.Buy), static s => s.Buy(2));
        Objects.DestroyNow(gone.gameObject);
        events.Invoke();
        Assert.Empty(gone.log);
        Assert.Equal(["buy 2"], shop.log);
    }
}
