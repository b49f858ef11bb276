/*
 * Checks the object tree: how reparenting changes places, sibling order and active flags, and
 * which objects and components the searches return. The tests mostly build a small tree, change
 * one thing and read the result back at once, without stepping a frame, because these changes
 * apply inside the call. Templates recur as a special case: whatever hangs under one counts as
 * inactive, so it gets no hooks and is found only when inactive objects are asked for.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests;

public class HierarchyTests : WorldTest
{
    sealed class Marker : Component { }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_asked_not_to()
    {
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(3, 4, 0);
        parent.eulerZ = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("Child").transform;
        child.position = new Vector3(1, 1, 0);
        child.eulerZ = 10;

        // The world values stay, so the local ones must absorb the parent: the angle is 10 - 90 =
        // -80, read as 280, and the scale is 1 / 2. The offset (-2, -3) turned back by 90 degrees
        // and halved gives a local position of (-1.5, 1).
        child.SetParent(parent);
        Assert.Same(parent, child.parent);
        CopyTests.Near(new Vector3(1, 1, 0), child.position);
        Assert.Equal(10, child.eulerZ, 0.01f);
        Assert.Equal(280, child.localEulerZ, 0.01f);
        CopyTests.Near(new Vector3(0.5f, 0.5f, 1), child.localScale);

        var local = child.localPosition;
        // Without keeping the world place, the local numbers are taken over as they are, so the
        // child jumps to (-1.5, 1).
        child.SetParent(null, worldPositionStays: false);
        CopyTests.Near(local, child.position);
        // A transform cannot be its own parent; the call throws instead of making a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }

    [Fact]
    public void Sibling_indexes_read_and_move()
    {
        var root = new GameObject("Root");
        var (a, b, c) = (new GameObject("a", root), new GameObject("b", root), new GameObject("c", root));
        // Reads the children afresh at each call, so every check below sees the current order.
        string Order() => string.Concat(root.children.Select(x => x.name));
        Assert.Equal((0, 1, 2, 3), (a.transform.GetSiblingIndex(), b.SiblingIndex, c.SiblingIndex, root.childCount));
        c.transform.SetSiblingIndex(0);
        Assert.Equal("cab", Order());
        c.transform.SetAsLastSibling();
        Assert.Equal("abc", Order());
        // An index past the end is not an error; it means the last place.
        a.transform.SetSiblingIndex(99);
        Assert.Equal("bca", Order());
        // Moving b under c also takes it out of the root's children, which closes the gap.
        b.transform.SetParent(c.transform);
        Assert.Equal("ca", Order());
        Assert.Same(b, c.GetChild(0));
        Assert.Same(c.transform, root.transform.Find("c"));
        var top = new GameObject("Top");
        // Objects without a parent are siblings of each other: Root has index 0 and Top, made
        // later, 1.
        Assert.Equal(1, top.SiblingIndex);
        top.transform.SetAsFirstSibling();
        Assert.Equal(0, top.SiblingIndex);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parent()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root);
        var hidden = new GameObject("Hidden", root);
        hidden.SetActive(false);
        var deep = new GameObject("Deep", hidden).AddComponent<Marker>();
        var own = child.AddComponent<Marker>();
        var second = child.AddComponent<Marker>();

        // The search goes down from the root, which has no Marker itself, and returns the first in
        // hierarchy order.
        Assert.Same(own, root.GetComponentInChildren<Marker>());
        Assert.Equal([own, second], root.GetComponentsInChildren<Marker>());
        // With inactive objects included, deep comes last because Hidden was made after Child.
        Assert.Equal([own, second, deep], root.GetComponentsInChildren<Marker>(includeInactive: true));
        // The leaf has no Marker, so the search climbs to Child and takes the first one there.
        Assert.Same(own, new GameObject("Leaf", child).GetComponentInParent<Marker>());
        Assert.True(child.HasComponent<Marker>() && !root.HasComponent<Marker>());
        Assert.Equal(2, child.GetComponents<Marker>().Count);
        Objects.DestroyNow(own);
        Assert.Same(second, child.GetComponent<Marker>());
    }

    [Fact]
    public void Finds_of_a_type_tag_and_name()
    {
        // Four markers, and only the first is plainly findable: the others sit on a disabled
        // component, under an inactive parent and on a template.
        var active = new GameObject("Active") { tag = "Tile" };
        var a = active.AddComponent<Marker>();
        var off = new GameObject("Off");
        off.AddComponent<Marker>().enabled = false;
        var inactive = new GameObject("Inactive") { tag = "Tile" };
        var b = new GameObject("Inner", inactive).AddComponent<Marker>();
        inactive.SetActive(false);
        var template = Templates.New("T");
        var c = template.AddComponent<Marker>();
        var second = new GameObject("Second") { tag = "Tile" };
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();

        Assert.Same(a, Objects.Find<Marker>());
        Assert.Equal([a], Objects.FindAll<Marker>());
        var all = Objects.FindAll<Marker>(includeInactive: true);
        Assert.Equal(4, all.Count);
        Assert.Contains(b, all);
        Assert.Contains(c, all);
        Assert.Same(active, Objects.FindWithTag("Tile"));
        // The inactive object carries the same tag but is left out, and tags are compared with
        // case.
        Assert.Equal([active, second], Objects.FindAllWithTag("Tile"));
        Assert.Empty(Objects.FindAllWithTag("tile"));
        Assert.True(active.CompareTag("Tile") && !active.CompareTag("tile"));
        Assert.Same(second, Objects.FindByName("Second"));
        Assert.Null(Objects.FindByName("Inner"));
        Assert.Null(Objects.FindByName("T"));
        Assert.Same(camera, Objects.MainCamera);

        // Including inactive objects and templates, the first find is the first of the full list.
        Assert.Same(all[0], Objects.Find<Marker>(includeInactive: true));
        // Removing the candidates one at a time shows the order of the full search: the one under
        // the inactive object comes before the one on the template.
        Objects.DestroyNow(active);
        Objects.DestroyNow(off);
        Assert.Null(Objects.Find<Marker>());
        Assert.Same(b, Objects.Find<Marker>(includeInactive: true));
        Objects.DestroyNow(inactive);
        Assert.Same(c, Objects.Find<Marker>(includeInactive: true));
    }

    [Fact]
    public void Active_flags_follow_the_parents()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root);
        root.SetActive(false);
        Assert.Equal((true, false, false), (child.activeSelf, child.activeInHierarchy, root.activeSelf));
        // Only the parent held the child back; its own flag stayed true, so detaching makes it
        // active again.
        child.transform.SetParent(null);
        Assert.True(child.activeInHierarchy);

        var template = Templates.New("T");
        var part = new GameObject("Part", template);
        Assert.False(part.activeInHierarchy);
        // Nothing is logged yet, because the part is under a template. Its created hook waits
        // until the move to an active parent.
        Probe(part, "P");
        part.transform.SetParent(child.transform);
        Assert.True(part.activeInHierarchy);
        Assert.Equal(["P.created", "P.enabled"], Journal.Take());
        // Going back under the template only disables the part; it is not destroyed and can still
        // be found among inactive objects.
        part.transform.SetParent(template.transform);
        Assert.Equal(["P.disabled"], Journal.Take());
        Assert.False(part.activeInHierarchy);
        Assert.Empty(Objects.FindAll<Probe>());
        Assert.Single(Objects.FindAll<Probe>(includeInactive: true));
    }
}
