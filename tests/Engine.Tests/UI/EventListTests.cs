namespace Gleamfort.Engine.Tests.UI;

public class EventListTests
{
    sealed class Shop : Component
    {
        public List<string> log = [];
        public void Buy(int index) => log.Add($"buy {index}");
        void Close() => log.Add("close");
        public void Volume(float v) => log.Add($"volume {v}");
        public void Music(bool on) => log.Add($"music {on}");
        public void Say(string text) => log.Add($"say {text}");
        public void Buy() => log.Add("buy nothing");
    }

    [Theory]
    [InlineData(CallArgument.Int, "buy 3")]
    [InlineData(CallArgument.None, "close")]
    [InlineData(CallArgument.Float, "volume 0.5")]
    [InlineData(CallArgument.Bool, "music True")]
    [InlineData(CallArgument.Text, "say hello")]
    public void A_button_calls_an_operation_bound_by_name(CallArgument kind, string expected)
    {
        var host = new HeadlessHost();
        var shop = new GameObject("shop").AddComponent<Shop>();
        var button = Ui.Add<Button>("buy");
        _ = kind switch
        {
            CallArgument.Int => button.onClick.Bind(shop, "Buy", 3),
            CallArgument.None => button.onClick.Bind(shop, "Close"),
            CallArgument.Float => button.onClick.Bind(shop, "Volume", 0.5f),
            CallArgument.Bool => button.onClick.Bind(shop, "Music", true),
            _ => button.onClick.Bind(shop, "Say", "hello"),
        };
        button.Click();
        button.Click();
        Assert.Equal([expected, expected], shop.log);
    }

    [Fact]
    public void A_copy_calls_its_own_parts_and_drops_code_listeners()
    {
        var host = new HeadlessHost();
        var template = Templates.New("Offer");
        var shop = template.AddComponent<Shop>();
        var button = template.AddComponent<Button>();
        button.onClick.Bind(shop, "Buy", 7).Bind(template, "SetActive", false);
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
    public void A_missing_operation_is_logged_and_the_rest_still_run()
    {
        var log = new Gleamfort.Engine.Services.CollectingLog();
        var host = new HeadlessHost(services: Platform.InMemory(log: log));
        var shop = new GameObject("shop").AddComponent<Shop>();
        var events = new EventList().Bind(shop, "Sell", 1).Bind(shop, "Buy", 2);
        events.Invoke();
        Assert.Equal(["buy 2"], shop.log);
        Assert.Contains(log.Lines, l => l.Contains("Shop has no operation Sell(int)"));
    }
}
