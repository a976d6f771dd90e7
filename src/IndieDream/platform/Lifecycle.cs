namespace IndieDream.Platform;

/// <summary>Fires the load, show, hide and removal hooks exactly once per change.</summary>
public sealed class Lifecycle
{
    private readonly HashSet<Component> showing = new(ReferenceEqualityComparer.Instance);

    internal void Enter(Component c)
    {
        if (c.Removed || !c.GameObject.IsShown || showing.Contains(c)) return;
        if (!c.Loaded)
        {
            c.Loaded = true;
            c.OnLoad();
            if (c.Removed || !c.GameObject.IsShown) return;
        }
        showing.Add(c);
        c.Showing = true;
        c.OnShow();
    }

    internal void Leave(Component c, bool removal)
    {
        if (showing.Remove(c))
        {
            c.Showing = false;
            c.Routines?.Clear();
            c.OnHide();
        }
        if (removal && !c.Removed)
        {
            c.Removed = true;
            c.GameObject.ComponentChanged(c);
            if (c.Loaded) c.OnRemoval();
        }
    }

    // Asked of every component every frame: the component carries the answer, no set is searched.
    internal bool IsShowing(Component c) => c.Showing;

    /// <summary>Runs the show hook again on every shown component of the tree, as if it had just come into view.</summary>
    internal void ShowAgain(GameObject root)
    {
        foreach (var o in root.Descendants().Prepend(root).ToArray())
        {
            foreach (var c in o.Components.ToArray())
            {
                if (!c.Removed && o.IsShown && showing.Contains(c)) c.OnShow();
            }
        }
    }
}
