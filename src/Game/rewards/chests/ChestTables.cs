using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// The thirteen per-arena tables of what chests hold (content file "chests.json"): entry k - 1 serves
/// arena k. One set serves both the chest overlays and the chest information popups, so what a popup
/// lists is what the chest pays. The file also prices the shop's chests.
/// </summary>
public sealed class ChestTables
{
    public const string File = "chests.json";

    public InfoWood[] infoWood = [];
    public InfoSilver[] infoSilver = [];
    public InfoSilverBattlePass[] infoSilverBP = [];
    public InfoOak[] infoOak = [];
    public InfoOakBattlePass[] infoOakBP = [];
    public InfoGold[] infoGold = [];
    public InfoGoldBattlePass[] infoGoldBP = [];
    public InfoLegendary[] infoLegendary = [];
    public InfoBonus[] infoBonus = [];
    public InfoBonusBattlePass[] infoBonusBP = [];
    public InfoGiantChest[] infoGiant = [];
    public InfoMasterChest[] infoMaster = [];
    public InfoMagicalChest[] infoMagical = [];
    public ShopChestPrice[] shopChests = [];

    /// <summary>A shop chest's kind, ruby price and the first arena it opens in.</summary>
    public readonly record struct ShopChestPrice(ChestKind kind, int price, int opensInArena);

    /// <summary>The tables by their names, in the order of the file.</summary>
    public IEnumerable<(string Name, ChestContent[] Table)> Named()
    {
        yield return (nameof(infoWood), infoWood);
        yield return (nameof(infoSilver), infoSilver);
        yield return (nameof(infoSilverBP), infoSilverBP);
        yield return (nameof(infoOak), infoOak);
        yield return (nameof(infoOakBP), infoOakBP);
        yield return (nameof(infoGold), infoGold);
        yield return (nameof(infoGoldBP), infoGoldBP);
        yield return (nameof(infoLegendary), infoLegendary);
        yield return (nameof(infoBonus), infoBonus);
        yield return (nameof(infoBonusBP), infoBonusBP);
        yield return (nameof(infoGiant), infoGiant);
        yield return (nameof(infoMaster), infoMaster);
        yield return (nameof(infoMagical), infoMagical);
    }

    static ChestTables? shipped;

    /// <summary>The tables the game ships, read once.</summary>
    public static ChestTables Shipped => shipped ??= Parse(ContentFiles.Read(File));

    public static ChestTables Parse(string text)
    {
        var o = Json.ParseObject(text);
        T[] Rows<T>(string name) where T : ChestContent, new() => o[name] is JsonArray rows
            ? [.. rows.Select(r => Row<T>(r as JsonObject ?? throw new FormatException($"{File}: {name} holds a row that is no object")))]
            : throw new FormatException($"{File}: no table {name}");
        var prices = o["shopChests"] as JsonArray ?? [];
        return new ChestTables
        {
            infoWood = Rows<InfoWood>(nameof(infoWood)),
            infoSilver = Rows<InfoSilver>(nameof(infoSilver)),
            infoSilverBP = Rows<InfoSilverBattlePass>(nameof(infoSilverBP)),
            infoOak = Rows<InfoOak>(nameof(infoOak)),
            infoOakBP = Rows<InfoOakBattlePass>(nameof(infoOakBP)),
            infoGold = Rows<InfoGold>(nameof(infoGold)),
            infoGoldBP = Rows<InfoGoldBattlePass>(nameof(infoGoldBP)),
            infoLegendary = Rows<InfoLegendary>(nameof(infoLegendary)),
            infoBonus = Rows<InfoBonus>(nameof(infoBonus)),
            infoBonusBP = Rows<InfoBonusBattlePass>(nameof(infoBonusBP)),
            infoGiant = Rows<InfoGiantChest>(nameof(infoGiant)),
            infoMaster = Rows<InfoMasterChest>(nameof(infoMaster)),
            infoMagical = Rows<InfoMagicalChest>(nameof(infoMagical)),
            shopChests = [.. prices.Select(p => Price((JsonObject)p!))],
        };
    }

    static T Row<T>(JsonObject r) where T : ChestContent, new() => new()
    {
        coinFrom = r.GetInt("coinFrom"),
        coinTo = r.GetInt("coinTo"),
        coins = r.GetInt("coins"),
        commonCard = r.GetInt("commonCard"),
        rareCard = r.GetInt("rareCard"),
        epicCard = r.GetInt("epicCard"),
        legendaryCard = r.GetInt("legendaryCard", 1),
        currentLocation = r.GetInt("currentLocation"),
    };

    static ShopChestPrice Price(JsonObject p) =>
        Enum.TryParse<ChestKind>(p.GetString("kind"), out var kind)
            ? new(kind, p.GetInt("price"), p.GetInt("opensInArena", 1))
            : throw new FormatException($"{File}: a shop chest of no known kind");

    /// <summary>
    /// The entry that serves an arena. An arena beyond the table takes its last entry (and one before
    /// the first its first), and the log says so; an empty table serves an empty chest.
    /// </summary>
    public static ChestContent At(ChestContent[] table, int arena, string tableName, Action<string> log)
    {
        if (table.Length == 0)
        {
            log("The chest table " + tableName + " is empty: the chest holds nothing.");
            return new ChestContent { legendaryCard = 0 };
        }
        var i = arena - 1;
        if (i >= 0 && i < table.Length) return table[i];
        i = Math.Clamp(i, 0, table.Length - 1);
        log("Arena " + arena + " lies beyond the chest table " + tableName + ": entry " + i + " serves it.");
        return table[i];
    }

    /// <summary>The name of a table of this set.</summary>
    public string NameOf(ChestContent[] table)
    {
        foreach (var (name, t) in Named())
            if (ReferenceEquals(t, table)) return name;
        return "?";
    }
}
