/*
 * Runs the menu hub's wallet operations one at a time from the same opening balance and checks
 * everything each one leaves behind. A row pairs a delegate with the final gold, rubies and
 * critical, and with the text of the dialog it should open. The test seeds a profile, hands the
 * hub two dialog templates, runs the delegate, then compares the hub's values, the stored profile,
 * the dialog and the store-purchase quest. The templates must be in place before the delegate
 * runs, because the dialog check tells a copy from its template by comparing game objects.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// Expected triples are final totals, not differences, so every row depends on the opening 100, 20
/// and 200. BuyGoldForGem(500, 10), for instance, must end at 100 + 500 = 600 gold and 20 - 10 = 10
/// rubies, while a refused LoseCoin(101) must leave all three as they were. Changing a seed means
/// working the rows out again.
/// </summary>
public class WalletTests
{
    /// <summary>A stand-in not-enough dialog: its fields are screen data, copied with the template.</summary>
    sealed class Dialog : Component, INotEnoughDialog
    {
        /// <summary>
        /// The mode flags: ShownText turns them into "ruby", "gold" or "missing ...", which is how
        /// a row tells apart dialogs that share this one component type.
        /// </summary>
        public bool missingGold, moreGold, moreRuby;
        public MenuManager? hub;
        /// <summary>
        /// For BuyMissingGold(6, null!, 40) the expected text "missing 6 for 40" needs price to be
        /// 6 and missing to be 40, so swapping the two fails that row.
        /// </summary>
        public int price, missing;
        public Button? button;

        /// <summary>
        /// Explicit implementations forward to the public fields, so what is written through the
        /// interface is what ShownText reads back from the copy.
        /// </summary>
        bool INotEnoughDialog.buyMissingGold { get => missingGold; set => missingGold = value; }
        bool INotEnoughDialog.buyMoreGold { get => moreGold; set => moreGold = value; }
        bool INotEnoughDialog.buyMoreRuby { get => moreRuby; set => moreRuby = value; }
        MenuManager? INotEnoughDialog.menuManager { get => hub; set => hub = value; }
        int INotEnoughDialog.currentPrice { get => price; set => price = value; }
        int INotEnoughDialog.notEnoughGold { get => missing; set => missing = value; }
        Button? INotEnoughDialog.btn { get => button; set => button = value; }
    }

    /// <summary>
    /// Name is more than a label: the test derives the expected quest progress from its "ruby
    /// exchange" prefix, so renaming a row can change what is asserted. Run may hold assertions of
    /// its own, as the rows that check a returned bool do.
    /// </summary>
    public sealed record Operation(string Name, Action<MenuManager> Run);

    /// <summary>From 100 gold, 20 rubies and 200 critical: what each operation leaves, and which dialog it opened.</summary>
    public static TheoryData<Operation, (int Coin, int Gem, int Critical), string> Operations => new()
    {
        { new("gold in", h => h.BuyCoin(40)), (140, 20, 200), "" },
        { new("gold out, enough", h => h.LoseCoin(30)), (70, 20, 200), "" },
        { new("gold out, exact", h => h.LoseCoin(100)), (0, 20, 200), "" },
        { new("gold out, not enough", h => Assert.False(h.LoseCoin(101))), (100, 20, 200), "" },
        { new("gold out, below 0", h => Assert.False(h.LoseCoin(-50))), (100, 20, 200), "" },
        { new("gold in, below 0", h => h.BuyCoin(-50)), (100, 20, 200), "" },
        { new("gold in, past the top", h => h.BuyCoin(int.MaxValue)), (int.MaxValue, 20, 200), "" },
        { new("rubies out, not enough", h => Assert.False(h.LoseGem(21))), (100, 20, 200), "" },
        { new("rubies out, exact", h => h.LoseGem(20)), (100, 0, 200), "" },
        { new("critical up", h => h.CriticalAdd(15)), (100, 20, 215), "" },
        { new("pay rubies, enough", h => Assert.True(h.PayGems(7))), (100, 13, 200), "" },
        { new("pay rubies, exact", h => Assert.True(h.PayGems(20))), (100, 0, 200), "" },
        { new("pay rubies, not enough", h => Assert.False(h.PayGems(21))), (100, 20, 200), "ruby" },
        { new("ruby exchange, enough", h => h.BuyGoldForGem(500, 10)), (600, 10, 200), "" },
        { new("ruby exchange, exact", h => h.BuyGoldForGem(1000, 20)), (1100, 0, 200), "" },
        { new("ruby exchange, not enough", h => h.BuyGoldForGem(1000, 21)), (100, 20, 200), "ruby" },
        { new("gold pack past the gold's top", h => h.BuyGold(int.MaxValue, 5)), (100, 20, 200), "" },
        { new("more gold offered", h => h.BuyMoreGold()), (100, 20, 200), "gold" },
        { new("missing gold offered", h => h.BuyMissingGold(6, null!, 40)), (100, 20, 200), "missing 6 for 40" },
    };

    /// <summary>
    /// Refused operations are checked as strictly as accepted ones: their rows repeat the opening
    /// balance, so a partial payment or a stray save of other numbers fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Wallet_operations_change_the_profile_and_save_it(Operation operation, (int Coin, int Gem, int Critical) after, string dialog)
    {
        var menu = new MenuScreen(() =>
        {
            // These three numbers are the starting point of every expected triple in Operations.
            MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 100, ["Gem"] = 20, ["Critical"] = 200 });
            // The quest has to be active before the operation, since the last assertion reads its
            // stored progress and expects 0 or 1 there.
            MenuScreen.ActiveQuest("StorePurchase");
        });
        var hub = menu.Hub;
        // Two separate templates of the same component type; the mode flags on the copy, not the
        // template it came from, decide the text that is compared.
        var gold = new GameObject("NotEnoughGold").AddComponent<Dialog>();
        var ruby = new GameObject("NotEnoughRuby").AddComponent<Dialog>();
        (hub.notEnoughGold, hub.notEnoughRuby) = (gold.gameObject, ruby.gameObject);

        // An assertion inside the delegate, such as a refused LoseGem(21) returning false, fails
        // here before any balance is compared.
        operation.Run(hub);

        // Checks the hub's values in memory first; the stored copy is read separately below, so a
        // change that was made but not saved fails there.
        Assert.Equal(after, (hub.coin, hub.gem, hub.critical));
        var stored = Json.ParseObject(menu.StoredProfile()!);
        Assert.Equal(after, (stored.GetInt("Coin"), stored.GetInt("Gem"), stored.GetInt("Critical")));
        // ShownText makes assertions too, so this also fails when more than one dialog was copied
        // or when the copy has a different hub.
        Assert.Equal(ShownText(hub), dialog);
        // Only an exchange that went through completes the store-purchase quest.
        var bought = operation.Name.StartsWith("ruby exchange", StringComparison.Ordinal) && dialog.Length == 0;
        // BuyGoldForGem(1000, 20) has the prefix and no dialog, so 1 is expected; with 21 rubies
        // the dialog is "ruby", so 0 is. The gold pack row lacks the prefix and expects 0 as well.
        Assert.Equal(bought ? 1 : 0, Json.ParseObject(menu.Stored("/Quests/StorePurchase.json")!).GetInt("CurrentValue"));
    }

    /// <summary>The dialog opened as a copy, by the mode its template was given.</summary>
    static string ShownText(MenuManager hub)
    {
        // The search can return the two templates as well as copies, so both are left out by their
        // game objects.
        var copies = Objects.FindAll<Dialog>().Where(d => d.gameObject != hub.notEnoughGold && d.gameObject != hub.notEnoughRuby).ToList();
        // Empty text stands for no dialog and matches the rows whose last value is "".
        if (copies.Count == 0) return "";
        // Single throws when there are two or more copies, so an operation that opens its dialog
        // twice fails.
        var d = copies.Single();
        // The opened copy must refer to this very hub, not merely to an equal one.
        Assert.Same(hub, d.hub);
        if (d.moreRuby) return "ruby";
        if (d.moreGold) return "gold";
        // A copy with no mode set gives "?", which no row expects, so a dialog opened without its
        // mode fails instead of passing as no dialog.
        return d.missingGold ? $"missing {d.price} for {d.missing}" : "?";
    }
}
