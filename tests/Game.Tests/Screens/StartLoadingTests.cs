/*
 * Tests the way from the loading screen to the menu, the tutorial or an error panel, and the ways
 * back to it. The constructor gives the host a scripted web service that answers both start-up
 * checks; a test then changes the device, preferences, files or answers before it loads a screen.
 * After that the host is stepped by hand, so waits and time limits are checked in simulated
 * seconds. Results are read from the active screen, the stored preferences, the log and the list
 * of requested addresses.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Screens;

public class StartLoadingTests
{
    const string Probe = "https://probe.test/";
    /// <summary>
    /// Register is given only the base address; the loading code asks for this full one, so the
    /// scripted answer must be stored under it.
    /// </summary>
    const string Time = "https://time.test/Gleamfort/timeCurrent.php";

    readonly ScriptedHttp http = new();
    readonly HeadlessHost host;
    FakeDevice Device => (FakeDevice)host.Services.Device;
    IPreferences Prefs => host.Services.Preferences;
    List<string> Log => ((CollectingLog)host.Services.Log).Lines;

    public StartLoadingTests()
    {
        host = new HeadlessHost(services: Platform.InMemory(http));
        GameScreens.Register(host.World, new ServiceAddresses(Probe, "https://time.test"));
        http.Answer(Probe, HttpReply.Ok("<html></html>"));
        http.Answer(Time, HttpReply.Ok("2026-12-18-10-00-00"));
    }

    /// <summary>
    /// One launch: Stored holds preferences written beforehand (int or string), Profile adds a data
    /// file, Online sets the device's reachability, and ServerUp false makes the time service fail.
    /// </summary>
    public sealed record Start(
        string Name, DeviceLanguage Device, (string Key, object Value)[] Stored, bool Profile = false,
        bool Online = true, bool ServerUp = true);

    /// <summary>
    /// A null number means that the preference must be absent, which differs from 0. Shown is the
    /// name of the next screen, or of the error panel that keeps the loading screen open.
    /// </summary>
    public sealed record Outcome(string Lang, int? CurrentLang, int? Training, int? TrainingStep, string Shown);

    static readonly (string, object)[] None = [];

    /// <summary>
    /// Dutch and simplified Chinese devices end with "EN" but no CurrentLang, while an English
    /// device stores 0. A launch with multiLanguageStart already set keeps its stored language
    /// whatever the device says. A profile file or a TrainingStep of 2 leads to the menu instead of
    /// the tutorial.
    /// </summary>
    public static TheoryData<Start, Outcome> Cases => new()
    {
        { new("Ukrainian device", DeviceLanguage.Ukrainian, None), new("RU", 1, null, 1, "Training") },
        { new("Dutch device", DeviceLanguage.Dutch, None), new("EN", null, null, 1, "Training") },
        { new("simplified Chinese device", DeviceLanguage.ChineseSimplified, None), new("EN", null, null, 1, "Training") },
        { new("Korean device", DeviceLanguage.Korean, None), new("KO", 6, null, 1, "Training") },
        {
            new("second launch after the device language changed", DeviceLanguage.Japanese,
                [("multiLanguageStart", 1), ("Lang", "DE"), ("CurrentLang", 4), ("TrainingStep", 1)]),
            new("DE", 4, null, 1, "Training")
        },
        { new("profile without TrainingStep", DeviceLanguage.English, None, Profile: true), new("EN", 0, 1, null, "Menu") },
        { new("TrainingStep 2", DeviceLanguage.English, [("TrainingStep", 2)]), new("EN", 0, null, 2, "Menu") },
        { new("tutorial finished", DeviceLanguage.English, [("Training", 1), ("TrainingStep", 2)], Profile: true), new("EN", 0, 1, 2, "Menu") },
        { new("offline", DeviceLanguage.English, None, Online: false), new("EN", 0, null, 1, "InternetLost") },
        { new("time service down", DeviceLanguage.English, None, ServerUp: false), new("EN", 0, null, 1, "TechBreak") },
    };

    /// <summary>
    /// GetInt alone could not tell a missing key from a stored value.
    /// </summary>
    int? IntOrNull(string key) => Prefs.HasKey(key) ? Prefs.GetInt(key) : null;

    /// <summary>
    /// Single throws unless exactly one active loading screen exists, so each use also checks that
    /// there is no second one.
    /// </summary>
    LoadingStart Loading => Objects.FindAll<LoadingStart>().Single();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_loading_screen_chooses_the_language_and_the_next_screen(Start start, Outcome outcome)
    {
        Device.Language = start.Device;
        Device.Reachable = start.Online;
        foreach (var (key, value) in start.Stored)
        {
            if (value is int i) Prefs.SetInt(key, i);
            else Prefs.SetString(key, (string)value);
        }
        if (start.Profile) host.Services.AppFolder.WriteAllText("/Data.json", "7B7D");
        // Replaces the good answer set in the constructor, so it must come before the load.
        if (!start.ServerUp) http.Answer(Time, HttpReply.Fail("HTTP/1.1 503 Service Unavailable"));

        host.Load(ScreenNames.StartLoading);
        // Kept from the start because its percent text is still read after the next screen has
        // taken over.
        var loading = Loading;
        var panel = outcome.Shown switch { "InternetLost" => loading.internetLost, "TechBreak" => loading.techBreak, _ => null };
        if (panel is not null)
        {
            // The two waits bracket the panel's delay: still hidden at 0.6 s, shown by 0.8 s.
            host.RunSeconds(0.6);
            Assert.False(panel.activeSelf, $"{start.Name}: the panel shows before 0.7 s");
            host.RunSeconds(0.2);
            Assert.True(panel.activeSelf, $"{start.Name}: no panel");
            Assert.Equal(ScreenNames.StartLoading, host.World.Screens.ActiveName);
            Assert.Contains(outcome.Shown == "TechBreak" ? LoadingStart.ServerLog : LoadingStart.InternetLog, Log);
            // With the time service down, the probe must be asked first and the time second; later
            // requests are cut off by Take. For an offline start both sides are empty.
            Assert.Equal(start.Online ? [Probe, .. start.ServerUp ? [] : new[] { Time }] : [], http.Requested.Take(start.Online ? 2 : 0));
        }
        else
        {
            Assert.True(host.RunUntil(() => host.World.Screens.ActiveName != ScreenNames.StartLoading, 600), start.Name);
            Assert.Equal(outcome.Shown, host.World.Screens.ActiveName);
            Assert.Equal("100%", loading.percentTxt!.text);
        }
        // The third value is the same for all cases: multiLanguageStart must be 1 after any
        // launch, even one that ends at an error panel.
        Assert.Equal(
            (outcome.Lang, outcome.CurrentLang, 1, outcome.Training, outcome.TrainingStep),
            (Prefs.GetString("Lang"), IntOrNull("CurrentLang"), Prefs.GetInt("multiLanguageStart"), IntOrNull("Training"), IntOrNull("TrainingStep")));
        // A missing Training counts as not 1, so new players must end with music and sound
        // switched on.
        if (outcome.Training != 1) Assert.Equal((1, 1), (Prefs.GetInt("Music"), Prefs.GetInt("Sound")));
    }

    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void The_bar_is_full_at_0_9(float progress, float fill, string percent)
    {
        host.Load(ScreenNames.StartLoading);
        var loading = Loading;
        LoadingBar.Show(loading.slider, loading.isPercent, loading.percentTxt, progress);
        // The fill is progress divided by 0.9 and held at 1: 0.45 gives 0.5, and 1 would give 1.11
        // but shows as full. Five decimals absorb the float rounding.
        Assert.Equal(fill, loading.slider!.GetComponent<Image>()!.fillAmount, 5);
        Assert.Equal(percent, loading.percentTxt!.text);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void A_check_that_gets_no_answer_fails_after_10_seconds(double serviceTimeout)
    {
        http.TimeoutSeconds = serviceTimeout;
        // Without a scripted answer the probe stays open until something gives up. The two service
        // limits show that the wait is 10 seconds even when the service itself would hold on for
        // 60.
        http.Forget(Probe);
        host.Load(ScreenNames.StartLoading);
        var panel = Loading.internetLost!;
        // The panel's delay of about 0.7 s comes on top of the 10 s limit, so it is still hidden
        // at 10.5 s and shown by 10.8 s.
        host.RunSeconds(10.5);
        Assert.False(panel.activeSelf);
        host.RunSeconds(0.3);
        Assert.True(panel.activeSelf);
        Assert.Contains(LoadingStart.InternetLog, Log);
        // The time service must not be asked once the probe has failed.
        Assert.Equal([Probe], http.Requested);
    }

    [Fact]
    public void Retry_starts_afresh_and_the_loading_screen_leaves_after_the_load()
    {
        Prefs.SetInt("Training", 1);
        Device.Reachable = false;
        host.Load(ScreenNames.StartLoading);
        host.RunSeconds(1);
        var first = Loading;
        Assert.True(first.internetLost!.activeSelf);

        // The connection has to be back before the click, or the new attempt would end at the same
        // panel.
        Device.Reachable = true;
        first.internetLost.GetComponentInChildren<Button>()!.Click();
        host.Step(2);
        // Retrying replaces the loading screen instead of resuming it, so the old reference is
        // dead and Loading finds another object.
        Assert.False(Objects.Alive(first));
        Assert.NotSame(first, Loading);
        Assert.True(host.RunUntil(() => host.World.Screens.ActiveName == ScreenNames.Menu, 600));

        // The surviving loading screen fades out over the menu and is gone with its end.
        Assert.Single(Objects.FindAll<LoadingStart>());
        host.RunSeconds(1);
        Assert.Empty(Objects.FindAll<LoadingStart>(includeInactive: true));
    }

    [Theory]
    [InlineData(0, "Training")]
    [InlineData(1, "Game")]
    public void Play_on_the_menu_loads_the_battle_or_the_tutorial_through_the_overlay(int training, string screen)
    {
        Prefs.SetInt("Training", training);
        // The step is 2 in both cases, so only the Training value decides between the tutorial and
        // the battle.
        Prefs.SetInt("TrainingStep", 2);
        host.Load(ScreenNames.Menu);
        host.Step();
        Assert.Single(Objects.FindAll<MultiLangStart>());
        Objects.Find<MenuManager>()!.battleBtn!.GetComponent<Button>()!.Click();
        Assert.True(host.RunUntil(() => host.World.Screens.ActiveName == screen, 600));
        // The overlay outlives the switch and must still be there when the new screen becomes
        // active, then be gone, not merely hidden, 1.1 s later.
        Assert.Single(Objects.FindAll<CanvasLoading>());
        host.RunSeconds(1.1);
        Assert.Empty(Objects.FindAll<CanvasLoading>(includeInactive: true));
        // The menu's language applier hands its fonts to the next screen's applier and goes.
        if (Objects.FindAll<MultiLangStart>().Count(m => !m.menu) == 1) Assert.DoesNotContain(Objects.FindAll<MultiLangStart>(includeInactive: true), m => m.menu);
    }

    [Fact]
    public void The_preference_reset_then_leads_an_existing_profile_to_the_menu()
    {
        Prefs.SetInt("Training", 1);
        Prefs.SetInt("TrainingStep", 2);
        // The reset clears preferences but not this file, and the file is what leads the next
        // launch to the menu instead of the tutorial.
        host.Services.AppFolder.WriteAllText("/Data.json", "7B7D");
        host.Load(ScreenNames.Menu);
        Objects.Find<MenuManager>()!.DeleteAllPreferences();
        Assert.False(Prefs.HasKey("Training") || Prefs.HasKey("TrainingStep") || Prefs.HasKey("Music"));
        host.Load(ScreenNames.StartLoading);
        Assert.True(host.RunUntil(() => host.World.Screens.ActiveName != ScreenNames.StartLoading, 600));
        Assert.Equal(ScreenNames.Menu, host.World.Screens.ActiveName);
    }

    [Fact]
    public void A_language_change_reloads_the_loading_screen_once()
    {
        Prefs.SetString("Lang", "EN");
        // Marks the language as already chosen, so that the device's language does not replace the
        // stored "EN".
        Prefs.SetInt("multiLanguageStart", 1);
        host.Load(ScreenNames.Menu);
        var menu = Objects.Find<MenuManager>()!;
        // Choosing the current language only logs a message; the next call, with another one,
        // stores it and goes back to the loading screen.
        menu.ChangeLanguage("EN");
        Assert.Contains("This language already set", Log);
        menu.ChangeLanguage("TR");
        host.Step();
        Assert.Equal((ScreenNames.StartLoading, "TR"), (host.World.Screens.ActiveName, Prefs.GetString("Lang")));
        // The translated text is looked for one step after the screen has become active.
        host.Step();
        Assert.Contains(Objects.FindAll<Text>(), t => t.text == "Yükleniyor...");
    }
}
