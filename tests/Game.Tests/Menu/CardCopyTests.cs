/*
 * Checks that a prepared copy of a hero card equals its template without sharing the template's
 * own data. The test first pairs each object, transform and component of the template with its
 * counterpart in the copy, then compares the components' fields by reflection. That order is
 * needed because a field may point to a part anywhere in the card, and the right answer is then
 * the paired part.
 */
using System.Collections;
using System.Reflection;
using Gleamfort.Engine;
using Gleamfort.Menu;

// The copy rules follow the [NonSerialized] markings of the screen data.
#pragma warning disable SYSLIB0050

namespace Gleamfort.Tests.Menu;

/// <summary>
/// The hero cards the menu copies fifteen at a time as it wakes, copied through their prepared copies:
/// every field of every component as the template holds it, references into the card on the copy's own
/// parts, records, arrays and lists equal but the copy's own.
/// </summary>
public class CardCopyTests
{
    [Fact]
    public void A_prepared_hero_card_copies_every_field_of_its_template()
    {
        var menu = new MenuScreen();
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        Assert.Equal(15, menu.Hub.cards.Length);
        foreach (var card in menu.Hub.cards)
        {
            var template = card.gameObject;
            // The empty loop enumerates the preparation to its end, so that the copy below is made
            // from a finished one.
            foreach (var _ in Objects.PrepareCopies(template)) { }
            var copy = Objects.Copy(template, shelf.transform);
            var parts = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            Pair(template, copy, parts);
            foreach (var (from, to) in parts)
                if (from is Component c)
                    foreach (var f in ScreenData(c.GetType()))
                        Same(f.GetValue(c), f.GetValue(to), parts, $"{template.name}/{c.GetType().Name}.{f.Name}", []);
        }
    }

    static void Pair(GameObject from, GameObject to, Dictionary<object, object> parts)
    {
        parts[from] = to;
        parts[from.transform] = to.transform;
        var (own, copied) = (from.GetComponents<Component>(), to.GetComponents<Component>());
        Assert.Equal(own.Count, copied.Count);
        for (var i = 0; i < own.Count; i++) parts[own[i]] = copied[i];
        Assert.Equal(from.childCount, to.childCount);
        for (var i = 0; i < from.childCount; i++) Pair(from.GetChild(i), to.GetChild(i), parts);
    }

    /// <summary>
    /// Climbs from the component's type to just below Component, one level at a time, because
    /// reflection does not return a base class's private fields with those of a derived type.
    /// Readonly and nonserialized fields are left out, and private ones count only when marked.
    /// </summary>
    static IEnumerable<FieldInfo> ScreenData(Type type)
    {
        for (var t = type; t != typeof(Component); t = t.BaseType!)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && !f.IsNotSerialized && (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))))
                    yield return f;
    }

    /// <summary>
    /// Walks two values side by side; "where" grows into the path shown on failure, and "seen"
    /// stops records that refer back to themselves from recursing forever.
    /// </summary>
    static void Same(object? template, object? copy, Dictionary<object, object> parts, string where, HashSet<object> seen)
    {
        switch (template)
        {
            case null:
                Assert.True(copy is null, where);
                return;
            case Delegate or IDictionary:
                return;
            case GameObject or Transform or Component:
                // A reference into the card must lead to the copy's own part; one to anything
                // outside the card has no pair and must stay the same object.
                Assert.True(ReferenceEquals(parts.TryGetValue(template, out var own) ? own : template, copy), where);
                return;
            case string:
                Assert.Equal(template, copy);
                return;
        }
        var type = template.GetType();
        Assert.True(copy is not null && copy.GetType() == type, where);
        // Primitives, enums and structs not marked serializable are compared whole; a serializable
        // struct goes on to the field walk below.
        if (type.IsValueType && (type.IsPrimitive || type.IsEnum || !type.IsSerializable))
        {
            Assert.True(Equals(template, copy), where);
            return;
        }
        // Arrays come here too, as they implement IList.
        if (template is IList list)
        {
            var copied = (IList)copy!;
            Assert.False(ReferenceEquals(list, copied), where + " is the template's own");
            Assert.True(list.Count == copied.Count, where);
            for (var i = 0; i < list.Count; i++) Same(list[i], copied[i], parts, $"{where}[{i}]", seen);
            return;
        }
        if (!type.IsSerializable)
        {
            Assert.True(ReferenceEquals(template, copy), where + " is shared");
            return;
        }
        if (!type.IsValueType)
        {
            Assert.False(ReferenceEquals(template, copy), where + " is the template's own");
            // A record met before is already being compared or done.
            if (!seen.Add(template)) return;
        }
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Same(f.GetValue(template), f.GetValue(copy), parts, where + "." + f.Name, seen);
    }
}
