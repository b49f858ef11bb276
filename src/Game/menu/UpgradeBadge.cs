using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>The upgrade badge counts the collection's heroes that can be upgraded now; it shows while no hero is new.</summary>
sealed class UpgradeBadge(CardCollection collection, Wallet wallet)
{
    /// <summary>The badge's number, found once, and the count it shows (none yet: the saved count may not be its text).</summary>
    Text? label;
    int shown = -1;

    public void Count()
    {
        var count = 0;
        var cards = collection.instantiatedCards;
        for (var i = 0; i < cards.Count; i++)
            if (cards[i].isUpgrade) count++;
        wallet.CountUpgradable(count);
        if (collection.upgradeHero is not { } badge) return;
        badge.SetActive(collection.newHeroesCount <= 0 && count > 0);
        label ??= badge.childCount > 0 ? badge.GetChild(0).GetComponent<Text>() : null;
        if (label is null || count == shown) return;
        label.text = NumberText.Integer(count);
        shown = count;
    }
}
