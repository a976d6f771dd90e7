using System.Reflection;

namespace IndieDream.Platform;

/// <summary>Creating copies of templates, destroying objects and finding them by tag.</summary>
public static class Objects
{
    /// <summary>
    /// Copies a template tree with its components. References that point inside the copied tree
    /// are remapped to the copy; references outside stay as they are. Each component's own data
    /// (lists, arrays, dictionaries, sets) is copied too, and a component whose data every copy would
    /// share unsafely is refused here (see <see cref="TemplateCopy"/>).
    /// </summary>
    public static GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component c) TemplateCopy.Adopt(c, map);
        }
        var under = parent ?? Engine.Current.ActiveScene?.Root
            ?? throw new InvalidOperationException("no scene to place the copy in");
        under.AddChild(copy);
        return copy;
    }

    /// <summary>
    /// Shows an object that is already up anew: its show hooks run again, so what they work out (a price,
    /// whether a row can be pressed) is read afresh, as when it first came into view.
    /// </summary>
    public static void ShowAgain(GameObject obj) => Engine.Current.Lifecycle.ShowAgain(obj);

    public static T Instantiate<T>(T templateComponent, GameObject? parent = null) where T : Component
    {
        var copy = Instantiate(templateComponent.GameObject, parent);
        var index = 0;
        foreach (var c in templateComponent.GameObject.Components)
        {
            if (ReferenceEquals(c, templateComponent)) break;
            index++;
        }
        return (T)copy.Components[index];
    }

    private static GameObject CloneTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name);
        copy.AdoptClone(source);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            if (c.Removed) continue;
            var cc = (Component)CloneMethod.Invoke(c, null)!;
            cc.ResetRuntimeState();
            copy.AttachClonedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children)
        {
            if (child.Destroyed) continue;
            var cchild = CloneTree(child, map);
            copy.AddChild(cchild);
        }
        return copy;
    }

    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Destroys the object at the end of this frame (or after a delay). It stops ticking at once.</summary>
    public static void Destroy(GameObject? obj, float delay = 0)
    {
        if (obj == null || obj.Destroyed) return;
        if (delay > 0)
        {
            Engine.Current.Scheduler.After(delay, () => Destroy(obj));
            return;
        }
        Engine.Current.RequestDestroy(obj);
    }

    /// <summary>Every shown object with this tag in the active scene and among the kept-alive objects.</summary>
    public static List<GameObject> FindByTag(string tag)
    {
        var list = new List<GameObject>();
        EachRoot(root => Collect(root, tag, shownOnly: true, list));
        return list;
    }

    /// <summary>Like <see cref="FindByTag"/>, including hidden objects.</summary>
    public static List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        EachRoot(root => Collect(root, tag, shownOnly: false, list));
        return list;
    }

    /// <summary>Whether any shown object has this tag: <see cref="FindByTag"/> without the list, for checks made every second.</summary>
    public static bool AnyShownWithTag(string tag)
    {
        var engine = Engine.Current;
        return (engine.ActiveScene is { } scene && AnyShown(scene.Root, tag)) || AnyShown(engine.Persistent, tag);
    }

    private static void EachRoot(Action<GameObject> visit)
    {
        var engine = Engine.Current;
        if (engine.ActiveScene is { } scene) visit(scene.Root);
        visit(engine.Persistent);
    }

    // Walked over the child lists themselves: a nested iterator a level, as Descendants makes, is garbage
    // of a few hundred bytes for every object of the scene.
    private static void Collect(GameObject parent, string tag, bool shownOnly, List<GameObject> into)
    {
        var children = parent.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i];
            if (o.Tag == tag && (shownOnly ? o.IsShown : !o.Destroyed)) into.Add(o);
            // What is under a hidden object is hidden too.
            if (!shownOnly || o.IsShown) Collect(o, tag, shownOnly, into);
        }
    }

    private static bool AnyShown(GameObject parent, string tag)
    {
        var children = parent.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i];
            if (!o.IsShown) continue;
            if (o.Tag == tag || AnyShown(o, tag)) return true;
        }
        return false;
    }

    /// <summary>Keeps the object alive across scene loads.</summary>
    public static void KeepAlive(GameObject obj) => Engine.Current.KeepAlive(obj);
}
