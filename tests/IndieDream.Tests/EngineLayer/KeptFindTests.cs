/*
 * Checks ComponentsBelow, which keeps its result between calls, against GetComponentsInChildren,
 * which serves as the true answer. A kept list must be replaced when the matching components under
 * that object change, and must be the very same list when they do not. A list already handed out
 * is never altered, so code still reading it is not disturbed.
 */
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

/// <summary>The finds kept for every frame's reads never hand out a list the tree has left behind.</summary>
public sealed class KeptFindTests
{
    [Fact]
    public void A_kept_find_follows_every_change_to_where_its_kind_of_component_is()
    {
        var f = new EngineFixture();
        var shelf = new GameObject("Shelf", f.Root);
        f.Probe(new GameObject("First", shelf), "a");
        var inner = new GameObject("Box", shelf);
        // The steps run in this order on one tree and build on each other. Probe a is joined by b
        // and c, a moves out of the shelf, b is taken off, the box is copied with its c, the box
        // is destroyed, and the copy, by then the root's last child, is taken out.
        var steps = new (string What, Action Change)[]
        {
            ("a component added", () => f.Probe(inner, "b")),
            ("a tree built apart, then put in", () =>
            {
                var loose = new GameObject("Loose");
                f.Probe(new GameObject("Deep", loose), "c");
                inner.AddChild(loose);
            }),
            ("an object moved to another place in the tree", () => f.Root.AddChild(shelf.Children[0])),
            ("a component taken off", () => inner.RemoveComponent(inner.Components[0])),
            ("a copy made", () => Objects.Instantiate(inner, f.Root)),
            ("an object destroyed (gone after the frame)", () =>
            {
                Objects.Destroy(inner);
                f.Frame();
            }),
            ("an object taken out of the tree", () => f.Root.Children[^1].SetParent(null)),
            ("a scene loaded", () => f.Engine.LoadSceneNow("B")),
        };
        var root = f.Root;
        Assert.Equal(root.GetComponentsInChildren<Probe>(), root.ComponentsBelow<Probe>());
        foreach (var (what, change) in steps)
        {
            // Both finds are asked for before the change, so that there is a kept list which could
            // go stale.
            var before = root.ComponentsBelow<Probe>();
            _ = shelf.ComponentsBelow<Probe>();
            change();
            Assert.True(root.GetComponentsInChildren<Probe>().SequenceEqual(root.ComponentsBelow<Probe>()), what);
            Assert.True(shelf.GetComponentsInChildren<Probe>().SequenceEqual(shelf.ComponentsBelow<Probe>()), what + " (below the shelf)");
            // A new list is required, not the old one brought up to date.
            Assert.NotSame(before, root.ComponentsBelow<Probe>());
        }
    }

    [Fact]
    public void A_change_to_other_kinds_keeps_the_find_and_a_list_being_read_is_left_as_it_was()
    {
        var f = new EngineFixture();
        var holder = new GameObject("Holder", f.Root);
        f.Probe(holder, "a");
        var kept = f.Root.ComponentsBelow<Probe>();
        new GameObject("Caption", holder).Add(new Label { Text = "x" });
        holder.SetActive(false);
        holder.Position = new Vec2(5, 5);
        // Adding a Label, hiding the holder and moving it leave the probes as they were, so the
        // same list must come back. Hidden objects therefore stay in the find.
        Assert.Same(kept, f.Root.ComponentsBelow<Probe>());

        // One of the kind coming to another tree leaves this tree's find as it is, and that tree's is made anew.
        var aside = f.Engine.Persistent.ComponentsBelow<Probe>();
        f.Probe(new GameObject("Kept", f.Engine.Persistent), "k");
        Assert.Same(kept, f.Root.ComponentsBelow<Probe>());
        Assert.Empty(aside);
        Assert.Single(f.Engine.Persistent.ComponentsBelow<Probe>());

        f.Probe(new GameObject("Second", f.Root), "b");
        // The tree now holds two probes while the earlier list still has one: a change makes a new
        // list and leaves the old one alone.
        Assert.Single(kept);
        Assert.Equal(2, f.Root.ComponentsBelow<Probe>().Count);
    }
}
