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
        foreach (var root in Engine.Current.Roots())
        {
            foreach (var o in root.Descendants())
            {
                if (o.Tag == tag && o.IsShown) list.Add(o);
            }
        }
        return list;
    }

    /// <summary>Like <see cref="FindByTag"/>, including hidden objects.</summary>
    public static List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in Engine.Current.Roots())
        {
            foreach (var o in root.Descendants())
            {
                if (o.Tag == tag && !o.Destroyed) list.Add(o);
            }
        }
        return list;
    }

    /// <summary>Keeps the object alive across scene loads.</summary>
    public static void KeepAlive(GameObject obj) => Engine.Current.KeepAlive(obj);
}
