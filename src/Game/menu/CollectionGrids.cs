using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The card collection's two grids: the owned heroes and, under its heading, the heroes not found or
/// locked by arena; built from the templates in rarity order, regrouped after a grant.
/// </summary>
sealed class CollectionGrids(CardCollection collection)
{
    GridLayoutGroup? ownedGrid;

    /// <summary>A copy of each template, then by rarity and template order into the owned grid or the other.</summary>
    public void Rebuild(int location)
    {
        var cards = collection.instantiatedCards;
        foreach (var old in cards)
            if (Objects.Alive(old)) Objects.Destroy(old.gameObject);
        cards.Clear();
        if (collection.cardCollection is not { } owned) return;
        var copies = new List<HeroDeck>(collection.cards.Length);
        var rarities = new List<int>(collection.cards.Length);
        foreach (var template in collection.cards)
        {
            if (template is null) continue;
            var copy = Objects.Copy(template.gameObject, owned.transform).GetComponent<HeroDeck>()!;
            copy.outsideDeck = true;
            copies.Add(copy);
            rarities.Add((int)copy.rarity);
        }
        foreach (var i in CollectionOrder.Order(rarities))
        {
            var card = copies[i];
            var place = CollectionOrder.PlaceOf(card.opensInArena, location, card.currentCardsCount, card.currentLevel, (int)card.rarity, card.index);
            var grid = place == CardPlace.Owned ? owned : collection.cardNotFound ?? owned;
            card.transform.SetParent(grid.transform, false);
            card.transform.SetAsLastSibling();
            if (place == CardPlace.Locked) card.ArenaOpen();
            else if (place == CardPlace.NotFound) card.NotFound();
            cards.Add(card);
        }
    }

    /// <summary>The owned grid by rarity again, each rarity in its present order (a found hero joins the end of its rarity).</summary>
    public void Regroup(GameObject owned)
    {
        var listed = new List<GameObject>(owned.childCount);
        for (var i = 0; i < owned.childCount; i++) listed.Add(owned.GetChild(i));
        foreach (var card in listed) card.SetActive(false);
        for (var r = 0; r <= 3; r++)
            foreach (var card in listed)
                if (card.GetComponent<HeroDeck>() is { } hero && (int)hero.rarity == r)
                {
                    card.SetActive(true);
                    card.transform.SetAsLastSibling();
                }
    }

    /// <summary>Each frame while the owned grid lays its cards out, the heading follows its height.</summary>
    public void FollowOwnedGrid()
    {
        if (collection.cardCollection is null) return;
        ownedGrid ??= collection.cardCollection.GetComponent<GridLayoutGroup>();
        if (ownedGrid is { enabled: true }) PlaceHeading();
    }

    /// <summary>The heading over the second grid, the collection's indent below the owned grid (sized to its rows first).</summary>
    public void PlaceHeading()
    {
        if (collection.labelNotFound is not { } heading || collection.cardCollection?.transform is not RectTransform owned) return;
        if (collection.cardCollection.GetComponent<GridLayoutGroup>() is { } grid)
        {
            var height = GridRows.Height(grid);
            if (owned.sizeDelta.Y != height) owned.sizeDelta = new Vector2(owned.sizeDelta.X, height);
        }
        heading.anchoredPosition = new Vector2(0, owned.anchoredPosition.Y - (owned.sizeDelta.Y + collection.indent));
    }
}
