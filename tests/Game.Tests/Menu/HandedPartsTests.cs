using System.Reflection;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// The screen builders hand each menu component the narrow parts it uses (the wallet, the chest table,
/// the layers, the pages, the collection, the notices, the deck tabs, the road's door), never the hub:
/// outside the screen builders no type takes the hub as a field, a property or a parameter, but the
/// fields the game's design names the hub in.
/// </summary>
public class HandedPartsTests
{
    /// <summary>The fields the design names the hub in, kept (a narrower type the hub stands behind may take the hub's place).</summary>
    static readonly string[] NamedByDesign =
    [
        "AdsManager.menuManager", "AvaAndFrame.menuManager", "BattlePass.menuManager", "BtnScroll.menuManager",
        "ChestOpen.menuManager", "ConfirmPurchase.menuManager", "ConfirmPurchaseGold.menuManager", "GoldAndRuby.menuManager",
        "GoldToTop.menuManager", "HeroDeck.menuManager", "HeroRecord.menuManager", "HeroesPanel.menuManager",
        "InfoChestBattlePass.menuManager", "LocationsSlider.menuManager", "NotEnoughGoldOrRuby.menuManager",
        "PanelData.menuManager", "ShopChest.menuManager",
        // The dialogs' side of the not-enough dialog's field, which the hub's opener sets.
        "INotEnoughDialog.menuManager",
    ];

    /// <summary>The hub's own code: the page tracking, in a class of its own.</summary>
    static readonly string[] HubsOwn = ["PageTracking(hub)"];

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static bool IsHub(Type type) => type == typeof(MenuManager);

    /// <summary>Every field, property, constructor parameter and method parameter of the hub's type, outside the hub and the screen builders.</summary>
    static SortedSet<string> TakersOfTheHub()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(MenuManager).Assembly.GetTypes())
        {
            if (type.Namespace == "Gleamfort.Screens" || IsHub(type) || IsHub(type.DeclaringType ?? typeof(object))) continue;
            // The compiler's closures and iterators carry what their method took; it is found there.
            if (type.Name.StartsWith('<')) continue;
            var name = Spelled(type);
            // A property's backing field and a primary constructor's captured parameter are found as the property and the parameter.
            foreach (var field in type.GetFields(Declared))
                if (IsHub(field.FieldType) && !field.Name.StartsWith('<')) found.Add($"{name}.{field.Name}");
            foreach (var property in type.GetProperties(Declared))
                if (IsHub(property.PropertyType)) found.Add($"{name}.{property.Name.Split('.')[^1]}");
            foreach (var constructor in type.GetConstructors(Declared))
                foreach (var parameter in constructor.GetParameters())
                    if (IsHub(parameter.ParameterType)) found.Add($"{name}({parameter.Name})");
            foreach (var method in type.GetMethods(Declared))
                if (!method.Name.StartsWith('<') && !method.IsSpecialName)
                    foreach (var parameter in method.GetParameters())
                        if (IsHub(parameter.ParameterType)) found.Add($"{name}.{method.Name}({parameter.Name})");
        }
        return found;
    }

    static string Spelled(Type type) => type.DeclaringType is { } outer ? Spelled(outer) + "." + type.Name : type.Name;

    [Fact]
    public void No_component_outside_the_screen_builders_takes_the_hub_but_where_the_design_names_it()
    {
        var takers = TakersOfTheHub();
        takers.ExceptWith(NamedByDesign.Concat(HubsOwn));
        Assert.True(takers.Count == 0, "Handed the hub where its parts would do:\n" + string.Join("\n", takers));
    }

    [Fact]
    public void The_lists_hold_only_what_still_takes_the_hub()
    {
        var takers = TakersOfTheHub();
        var stale = HubsOwn.Where(entry => !takers.Contains(entry)).ToList();
        Assert.True(stale.Count == 0, "Narrowed already, to be struck off the list:\n" + string.Join("\n", stale));
    }
}
