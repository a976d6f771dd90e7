/*
 * Pins down when the engine calls a component's hooks and what survives changes to the object
 * tree. Probes write entries such as "t:load" to the fixture's journal, so a test compares the
 * exact calls and their order. Other tests cover scene loading, copying a template, labels bound
 * to a value, and finding objects by tag. Load and show follow at once when a visible object
 * enters the tree, whereas first-frame hooks, destruction and LoadScene take effect in a frame.
 */
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_first_frame_waits_for_the_first_update()
    {
        var f = new EngineFixture();
        var obj = new GameObject("Thing");
        f.Probe(obj, "t");
        f.Root.AddChild(obj);
        // No frame has run yet, so both hooks come from AddChild itself.
        Assert.Equal(new[] { "t:load", "t:show" }, f.Journal);

        f.Frame(2);
        Assert.Equal(new[] { "t:load", "t:show", "t:first", "t:frame", "t:frame" }, f.Journal);

        obj.SetActive(false);
        obj.SetActive(true);
        Objects.Destroy(obj);
        f.Frame();
        // Hiding and showing again repeats neither load nor first. The last frame adds no
        // "t:frame", because the object was destroyed before it; hide comes ahead of removal.
        Assert.Equal(new[] { "t:load", "t:show", "t:first", "t:frame", "t:frame", "t:hide", "t:show", "t:hide", "t:removal" }, f.Journal);
    }

    [Fact]
    public void Hidden_objects_do_not_tick_and_a_hidden_object_loads_only_when_first_shown()
    {
        var f = new EngineFixture();
        var obj = new GameObject("Hidden");
        obj.SetActive(false);
        var p = f.Probe(obj, "h");
        f.Root.AddChild(obj);
        f.Frame(3);
        // Entering the tree while hidden calls nothing, not even load. Showing the object later
        // makes up for it in the normal order.
        Assert.Empty(f.Journal);
        Assert.Equal(0, p.Frames);

        obj.SetActive(true);
        f.Frame();
        Assert.Equal(new[] { "h:load", "h:show", "h:first", "h:frame" }, f.Journal);
    }

    [Fact]
    public void Toggling_a_parent_shows_and_hides_its_children_once_each()
    {
        var f = new EngineFixture();
        var parent = new GameObject("Parent", f.Root);
        var child = new GameObject("Child", parent);
        var hiddenChild = new GameObject("HiddenChild", parent);
        hiddenChild.SetActive(false);
        f.Probe(child, "c");
        f.Probe(hiddenChild, "x");
        // Probe c was added to a shown object and has already written its load and show; clearing
        // the journal leaves just the toggles to compare.
        f.Journal.Clear();

        parent.SetActive(false);
        // The second call changes nothing and must not write a second hide.
        parent.SetActive(false);
        Assert.False(child.IsShown);
        Assert.Equal(new[] { "c:hide" }, f.Journal);

        parent.SetActive(true);
        Assert.True(child.IsShown);
        // HiddenChild was switched off on its own account, so showing the parent does not bring it
        // back, and its probe writes nothing at all.
        Assert.False(hiddenChild.IsShown);
        Assert.Equal(new[] { "c:hide", "c:show" }, f.Journal);
    }

    [Fact]
    public void Adding_and_removing_inside_hooks_is_safe_and_removed_objects_stop_ticking_at_once()
    {
        var f = new EngineFixture();
        var a = new GameObject("A", f.Root);
        var b = new GameObject("B", f.Root);
        var pb = f.Probe(b, "b");
        var spawned = 0;
        // A was added before B, so its hook runs first and B is destroyed ahead of its turn in the
        // same frame; that is why B's count stays 0. The hook runs again in the second frame, so
        // destroying an object that is already gone must do no harm, while the counter keeps New
        // from being made twice.
        f.Probe(a, "a").OnFrameDo = p =>
        {
            // Remove a sibling that comes later in this very frame, and add a new object.
            Objects.Destroy(b);
            if (spawned++ == 0) f.Probe(new GameObject("New", f.Root), "n");
        };
        f.Frame();
        Assert.Equal(0, pb.Frames);
        Assert.Null(f.Root.Find("B"));
        Assert.NotNull(f.Root.Find("New"));
        Assert.Contains("b:removal", f.Journal);

        // New is given a second frame before its first-frame hook is looked for; whether it
        // already ran in the frame that made it is left open.
        f.Frame();
        Assert.Contains("n:first", f.Journal);
    }

    [Fact]
    public void Loading_a_scene_removes_its_objects_but_keeps_the_kept_alive_ones()
    {
        var f = new EngineFixture();
        var stays = new GameObject("Stays", f.Root);
        var pk = f.Probe(stays, "k");
        var goes = new GameObject("Goes", f.Root);
        f.Probe(goes, "g");
        Objects.KeepAlive(stays);
        f.Frame();

        // LoadScene only asks for the change: the active name is still "A" until the next frame
        // carries it out, unlike LoadSceneNow.
        f.Engine.LoadScene("B");
        Assert.Equal("A", f.Engine.ActiveSceneName);
        f.Frame();
        Assert.Equal("B", f.Engine.ActiveSceneName);
        Assert.Contains("g:removal", f.Journal);
        Assert.DoesNotContain("k:removal", f.Journal);
        var before = pk.Frames;
        f.Frame();
        // Exactly one more tick shows that the kept object is still run, and that it is not run
        // twice after the move between scenes.
        Assert.Equal(before + 1, pk.Frames);
        Assert.Same(stays, f.Engine.FindPath("Stays"));
    }

    [Fact]
    public void Template_copies_remap_inner_references_and_keep_outer_ones()
    {
        var f = new EngineFixture();
        var outside = new GameObject("Outside", f.Root);
        var template = new GameObject("Card");
        var face = new GameObject("Face", template);
        var back = new GameObject("Back", template);
        var p = f.Probe(template, "tpl");
        var inner = f.Probe(face, "face");
        p.Friend = face;
        p.Buddy = inner;
        p.Items = new List<GameObject> { back, outside };
        // The delegate is bound to the inner probe, so copying has to redirect its target just as
        // it does the plain references.
        p.Handler = inner.Poke;

        var copy = Objects.Instantiate(template, f.Root);
        var cp = copy.Require<Probe>();
        Assert.NotSame(p, cp);
        Assert.Same(copy.Find("Face"), cp.Friend);
        Assert.Same(copy.Find("Face")!.Require<Probe>(), cp.Buddy);
        Assert.Same(copy.Find("Back"), cp.Items[0]);
        // Outside is not part of the template, so there is no copy of it to point at and the
        // reference stays as it was.
        Assert.Same(outside, cp.Items[1]);
        Assert.NotSame(p.Items, cp.Items);

        // Lists are copied with the object, so the copy keeps its own journal.
        var copiedFace = copy.Find("Face")!.Require<Probe>();
        // Calling the copy's handler must poke the copied face; the entry would land in the
        // template's journal if the delegate still pointed there.
        cp.Handler!();
        Assert.Contains("face:poke", copiedFace.Journal);
        Assert.DoesNotContain("face:poke", inner.Journal);
        // Copying must leave the template itself untouched, and it stays out of sight since it was
        // never put in the tree.
        Assert.Same(face, p.Friend);
        Assert.False(template.IsShown);
    }

    [Fact]
    public void A_bound_label_reads_its_value_when_shown_and_follows_it_only_while_shown()
    {
        var f = new EngineFixture();
        var value = "0年";
        var reads = 0;
        var o = new GameObject("Date");
        o.SetActive(false);
        var label = o.Add(new Label { Text = "built" }).Bind(() =>
        {
            reads++;
            return value;
        });
        f.Root.AddChild(o);
        value = "1年";
        f.Frame(2);
        // Neither binding nor two frames while hidden read the value: the label keeps its built
        // text and the count is 0.
        Assert.Equal(("built", 0), (label.Text, reads));
        o.SetActive(true);
        // Showing the label reads the value at once, with no frame in between, so the old text is
        // never seen.
        Assert.Equal("1年", label.Text);
        value = "2年";
        f.Frame();
        Assert.Equal("2年", label.Text);
        o.SetActive(false);
        var before = reads;
        f.Frame(3);
        // The count of reads proves that a hidden label stops asking, which its unchanged text
        // alone would not.
        Assert.Equal(before, reads);
    }

    [Fact]
    public void Tags_and_look_ups_find_shown_objects()
    {
        var f = new EngineFixture();
        var menu = new GameObject("Menu", f.Root) { Tag = "VerticalLayOut" };
        var inner = new GameObject("Button", menu);
        var probe = f.Probe(inner, "i");
        var hidden = new GameObject("Hidden", f.Root) { Tag = "VerticalLayOut" };
        hidden.SetActive(false);
        // Tagged under a hidden parent: hidden too, yet found among all.
        var buried = new GameObject("Buried", hidden) { Tag = "VerticalLayOut" };
        // FindByTag leaves out hidden objects, while FindAllByTag includes them and goes through
        // the tree from parent to child.
        Assert.Equal(new[] { menu }, Objects.FindByTag("VerticalLayOut"));
        Assert.Equal(new[] { menu, hidden, buried }, Objects.FindAllByTag("VerticalLayOut"));
        Assert.True(Objects.AnyShownWithTag("VerticalLayOut"));
        menu.SetActive(false);
        // Hiding Menu leaves no shown object with the tag, although three still carry it.
        Assert.False(Objects.AnyShownWithTag("VerticalLayOut"));
        Assert.Empty(Objects.FindByTag("VerticalLayOut"));
        menu.SetActive(true);
        Assert.Same(probe, menu.GetComponentInChildren<Probe>());
        Assert.Same(probe, inner.GetComponentInParent<Probe>());
        Assert.Same(inner, menu.GetChild(0));
        // The path starts below the scene's root, whose own name is not part of it.
        Assert.Equal("Menu/Button", inner.Path);
    }
}
