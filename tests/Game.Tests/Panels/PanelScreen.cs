using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Panels;
using Gleamfort.Units;
using Gleamfort.Screens;
using Gleamfort.Tests.Menu;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Panels;

/// <summary>A hero's info panel opened on the menu screen as its card opens it, for a stand-in hero that upgrades through the hub.</summary>
sealed class PanelScreen
{
    public readonly MenuScreen Menu;
    public readonly PanelHero Hero;
    public readonly PanelData Panel;

    /// <summary>The menu with a profile of this gold and critical damage, and a panel of the kind opened and played for a frame.</summary>
    public PanelScreen(string kind = "Acrimonious", int level = 3, int cards = 57, int coin = 1000, bool outsideDeck = true, params (string, float)[] differences)
    {
        Menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Coin"] = coin, ["Critical"] = 200 }));
        Hero = new PanelHero(kind, level, cards, differences) { Hub = Menu.Hub };
        var template = HeroPanelTemplates.Of(HeroKinds.ByName(kind)!);
        Panel = Open(template, Menu.Hub.heroInfoParent!, Hero, new HeroCardLink(null, outsideDeck));
        Hero.Upgraded = Panel.Refill;
        Menu.Host.Step();
    }

    /// <summary>A copy of the template placed as a record places it, filled from the stand-in hero.</summary>
    public static PanelData Open(GameObject template, Transform parent, IPanelHero hero, HeroCardLink card)
    {
        var copy = Objects.Copy(template, parent);
        copy.transform.SetSiblingIndex(Gleamfort.Progression.HeroRecord.PanelPlace(parent.childCount));
        var panel = copy.GetComponent<PanelData>()!;
        panel.Fill(hero, card);
        return panel;
    }

    public GameObject Object(string name) => Find(Panel.gameObject, name) ?? throw new InvalidOperationException("no " + name + " in the panel");

    static GameObject? Find(GameObject under, string name)
    {
        if (under.name == name) return under;
        foreach (var child in under.children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>The level-up screen's stat rows as they stand: y below the row template, and value.</summary>
    public List<(float Y, string Value)> Rows()
    {
        var template = Panel.featureExample!;
        var y = template.rectTransform.anchoredPosition.Y;
        return [.. template.transform.parent!.gameObject.children
            .Where(c => c != template && c.activeSelf && !c.IsPendingDestroy)
            .Select(c => (c.rectTransform.anchoredPosition.Y - y, c.GetChild(2).GetComponent<Text>()!.text))];
    }

    public bool MainContentShown => Menu.Hub.pager!.gameObject.activeSelf;
}
