namespace IndieDream.Platform;

/// <summary>
/// A scene object: a named node with a transform, an interface rectangle, components and children.
/// An object is shown when it and every ancestor are active and it lives in the running tree.
/// </summary>
public sealed class GameObject
{
    private static long nextSerial;
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool shown;
    private Vec2 position;
    private Vec2 size;
    private Vec2 pivot = Vec2.Half;
    private Vec2 scale = Vec2.One;
    private int? layer;
    // The world transform as last worked out, good while no transform anywhere has changed since.
    private long worldStamp = -1;
    private Vec2 worldScale;
    private Vec2 worldTopLeft;
    private bool worldSpace;
    private bool inWorld;

    /// <summary>Moves on whenever what is shown, or in which order, may have changed: the draw list is made again.</summary>
    internal static long TreeVersion;

    /// <summary>Moves on whenever any object's position, size, pivot, scale or parent changes.</summary>
    private static long transformVersion;

    // The kinds of component found through ComponentsBelow: each is told of every component of any tree that is
    // added, removed, or carried in or out with its object, and moves its own number on when the component is of its kind.
    private static Action<Component>[] watchedKinds = Array.Empty<Action<Component>>();
    private static readonly object watchLock = new();
    private static long nextTreeStamp;
    // On the top object of a tree: a new number whenever an object joins or leaves the tree or a component is added
    // to it or removed. Numbers are never given twice, so a find that kept this tree's number knows the tree is as it was.
    private long treeStamp = Interlocked.Increment(ref nextTreeStamp);

    // The components of one kind below this object as last gathered, for the finds asked every frame.
    private Dictionary<Type, (long KindStamp, long TreeStamp, object List)>? keptFinds;

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Serial = Interlocked.Increment(ref nextSerial);
        parent?.AddChild(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Position of the pivot in the parent's rectangle, measured from its top-left corner.</summary>
    public Vec2 Position
    {
        get => position;
        set => SetTransform(ref position, value);
    }

    public Vec2 Size
    {
        get => size;
        set => SetTransform(ref size, value);
    }

    /// <summary>Pivot inside the own rectangle, 0 .. 1 on each axis (0.5, 0.5 is the centre).</summary>
    public Vec2 Pivot
    {
        get => pivot;
        set => SetTransform(ref pivot, value);
    }

    public Vec2 Scale
    {
        get => scale;
        set => SetTransform(ref scale, value);
    }

    // A change of place, size, pivot or scale moves the object's rectangle: the version tells the caches.
    private void SetTransform(ref Vec2 field, Vec2 value)
    {
        if (field == value) return;
        field = value;
        Interlocked.Increment(ref transformVersion);
    }

    /// <summary>Rotation about the pivot in degrees, clockwise.</summary>
    public float Rotation { get; set; }
    /// <summary>Mirrors the drawing horizontally (a figure turning round).</summary>
    public bool FlipX { get; set; }

    /// <summary>Draw layer; null inherits the parent's. Higher layers are drawn above lower ones.</summary>
    public int? Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            Interlocked.Increment(ref TreeVersion);
        }
    }
    /// <summary>Marks the root of an interface canvas: everything below counts as an interface element.</summary>
    public bool IsCanvas { get; set; }
    /// <summary>Marks a subtree that moves with the scene camera (the room, its furniture and people).</summary>
    public bool WorldSpace
    {
        get => worldSpace;
        set
        {
            if (worldSpace == value) return;
            worldSpace = value;
            Interlocked.Increment(ref transformVersion);
        }
    }
    /// <summary>Marks a subtree that is still drawn but takes no pointer: the pointer reaches what lies under it.</summary>
    public bool Inert { get; set; }

    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    // The lists themselves, for the engine's walks of every frame: no interface call per element.
    internal List<GameObject> ChildList => children;
    internal List<Component> ComponentList => components;
    internal long Serial { get; private set; }
    public bool Destroyed { get; internal set; }
    internal bool IsTreeRoot { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown: active itself, every ancestor active, and part of the running tree.</summary>
    public bool IsShown => shown;

    public int EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? 0;

    public bool IsInterface => IsCanvas || (Parent?.IsInterface ?? false);

    public bool InWorldSpace
    {
        get
        {
            Transform();
            return inWorld;
        }
    }

    public bool IsInert => Inert || (Parent?.IsInert ?? false);

    public GameObject Root => Parent == null ? this : Parent.Root;

    public float X { get => Position.X; set => Position = new Vec2(value, Position.Y); }
    public float Y { get => Position.Y; set => Position = new Vec2(Position.X, value); }

    public string Path
    {
        get
        {
            if (Parent == null || Parent.IsTreeRoot) return Name;
            return Parent.Path + "/" + Name;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshShown();
    }

    public void AddChild(GameObject child)
    {
        if (child.Parent == this) return;
        var from = child.Parent;
        from?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        from?.TreeChanged();
        TreeChanged();
        child.Moved();
        Interlocked.Increment(ref TreeVersion);
        Interlocked.Increment(ref transformVersion);
        child.RefreshShown();
    }

    public void SetParent(GameObject? parent)
    {
        if (parent != null)
        {
            parent.AddChild(this);
            return;
        }
        var from = Parent;
        from?.children.Remove(this);
        Parent = null;
        from?.TreeChanged();
        TreeChanged();
        Moved();
        Interlocked.Increment(ref TreeVersion);
        Interlocked.Increment(ref transformVersion);
        RefreshShown();
    }

    public int IndexInParent => Parent?.children.IndexOf(this) ?? 0;

    public GameObject GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in node.children)
            {
                if (c.Name == part && !c.Destroyed) { next = c; break; }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Finds the first descendant (depth first) with this name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Destroyed) continue;
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public IEnumerable<GameObject> Descendants()
    {
        foreach (var c in children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component already attached");
        component.GameObject = this;
        components.Add(component);
        ComponentChanged(component);
        if (shown) Engine.Current.Lifecycle.Enter(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        ComponentChanged(component);
        Engine.Current.Lifecycle.Leave(component, removal: true);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Removed) return t;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>The component on this object or the first found among its descendants (shown or not).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(this, list);
        return list;

        static void Collect(GameObject o, List<T> into)
        {
            foreach (var c in o.components)
            {
                if (c is T t && !c.Removed) into.Add(t);
            }
            foreach (var ch in o.children) Collect(ch, into);
        }
    }

    /// <summary>
    /// The same as <see cref="GetComponentsInChildren{T}"/>, for the reads of every frame: the list is kept and handed out
    /// again while nothing joins or leaves this object's tree, or while no <typeparamref name="T"/> anywhere is added,
    /// removed or carried into or out of a tree with its object. Read it, do not change it; a change while it is read
    /// leaves it as it was (the next find gathers anew).
    /// </summary>
    public IReadOnlyList<T> ComponentsBelow<T>() where T : class
    {
        var kindStamp = Kind<T>.Stamp;
        var treeStamp = Top().treeStamp;
        keptFinds ??= new Dictionary<Type, (long, long, object)>();
        if (keptFinds.TryGetValue(typeof(T), out var kept) && (kept.KindStamp == kindStamp || kept.TreeStamp == treeStamp))
        {
            if (kept.KindStamp != kindStamp || kept.TreeStamp != treeStamp) keptFinds[typeof(T)] = (kindStamp, treeStamp, kept.List);
            return (List<T>)kept.List;
        }
        var list = GetComponentsInChildren<T>();
        keptFinds[typeof(T)] = (kindStamp, treeStamp, list);
        return list;
    }

    // The number of one kind of component, moved on at every change to where components of that kind are.
    private static class Kind<T> where T : class
    {
        // Starts at 1, so no object's first find is taken as kept; the first find of the kind has it watched from then on.
        internal static long Stamp = Watch();

        private static long Watch()
        {
            lock (watchLock) watchedKinds = [.. watchedKinds, c => { if (c is T) Interlocked.Increment(ref Stamp); }];
            return 1;
        }
    }

    /// <summary>A component was added here, removed or marked removed: the finds kept for its tree and its kind no longer hold.</summary>
    internal void ComponentChanged(Component c)
    {
        TreeChanged();
        KindChanged(c);
    }

    private static void KindChanged(Component c)
    {
        var kinds = watchedKinds;
        for (var i = 0; i < kinds.Length; i++) kinds[i](c);
    }

    private void TreeChanged() => Top().treeStamp = Interlocked.Increment(ref nextTreeStamp);

    private GameObject Top()
    {
        var top = this;
        while (top.Parent != null) top = top.Parent;
        return top;
    }

    // This object and what lies under it went into or out of a tree.
    private void Moved()
    {
        if (watchedKinds.Length == 0) return;
        for (var i = 0; i < components.Count; i++) KindChanged(components[i]);
        for (var i = 0; i < children.Count; i++) children[i].Moved();
    }

    /// <summary>The component on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool IsLive
    {
        get
        {
            var r = Root;
            return r.IsTreeRoot && !Destroyed;
        }
    }

    internal void RefreshShown()
    {
        var now = activeSelf && !Destroyed && (Parent == null ? IsTreeRoot : Parent.shown);
        if (now == shown)
        {
            return;
        }
        shown = now;
        Interlocked.Increment(ref TreeVersion);
        var life = Engine.CurrentOrNull?.Lifecycle;
        if (now)
        {
            if (life != null)
            {
                foreach (var c in components.ToArray()) life.Enter(c);
            }
            foreach (var ch in children.ToArray()) ch.RefreshShown();
        }
        else
        {
            foreach (var ch in children.ToArray()) ch.RefreshShown();
            if (life != null)
            {
                foreach (var c in components.ToArray()) life.Leave(c, removal: false);
            }
        }
    }

    // --- rectangles -------------------------------------------------------

    internal Vec2 WorldScale
    {
        get
        {
            Transform();
            return worldScale;
        }
    }

    /// <summary>Where the pivot lies on the canvas, before the camera offset.</summary>
    internal Vec2 WorldPivotRaw
    {
        get
        {
            if (Parent == null) return Position;
            return Parent.WorldTopLeftRaw + Position * Parent.WorldScale;
        }
    }

    internal Vec2 WorldTopLeftRaw
    {
        get
        {
            Transform();
            return worldTopLeft;
        }
    }

    /// <summary>
    /// Works out the world scale and top-left corner, once for all the reads until a transform changes
    /// anywhere: a frame's hit tests and drawing read every rectangle, each up its chain of parents.
    /// </summary>
    private void Transform()
    {
        var version = Volatile.Read(ref transformVersion);
        if (worldStamp == version) return;
        if (Parent == null)
        {
            worldScale = scale;
            worldTopLeft = position - pivot * size * scale;
            inWorld = worldSpace;
        }
        else
        {
            Parent.Transform();
            worldScale = Parent.worldScale * scale;
            worldTopLeft = Parent.worldTopLeft + position * Parent.worldScale - pivot * size * worldScale;
            inWorld = worldSpace || Parent.inWorld;
        }
        worldStamp = version;
    }

    /// <summary>The object's rectangle on the canvas (camera applied), as top-left and size.</summary>
    public (Vec2 TopLeft, Vec2 Size) ScreenRect
    {
        get
        {
            Transform();
            var s = worldScale;
            var tl = worldTopLeft;
            if (inWorld && Engine.CurrentOrNull?.ActiveScene is { } scene) tl -= scene.Camera;
            var size = Size * s;
            // A negative scale still covers the same area.
            if (size.X < 0) { tl = new Vec2(tl.X + size.X, tl.Y); size = new Vec2(-size.X, size.Y); }
            if (size.Y < 0) { tl = new Vec2(tl.X, tl.Y + size.Y); size = new Vec2(size.X, -size.Y); }
            return (tl, size);
        }
    }

    /// <summary>The scale the object grows to when it pops up: one, or the player's interface scale for a pop-up.</summary>
    public Vec2 FullScale { get; set; } = Vec2.One;

    /// <summary>The rectangle the object covers once grown in: a pop-up opening or folding is still measured where it stands open.</summary>
    public (Vec2 TopLeft, Vec2 Size) FullScreenRect
    {
        get
        {
            var scale = Scale;
            Scale = FullScale;
            var rect = ScreenRect;
            Scale = scale;
            return rect;
        }
    }

    public Vec2 ScreenCenter
    {
        get
        {
            var (tl, size) = ScreenRect;
            return tl + size * 0.5f;
        }
    }

    public bool ContainsScreenPoint(Vec2 p)
    {
        var (tl, size) = ScreenRect;
        return p.X >= tl.X && p.Y >= tl.Y && p.X < tl.X + size.X && p.Y < tl.Y + size.Y;
    }

    internal void AdoptClone(GameObject source)
    {
        Tag = source.Tag;
        Position = source.Position;
        Size = source.Size;
        Pivot = source.Pivot;
        Scale = source.Scale;
        Rotation = source.Rotation;
        FlipX = source.FlipX;
        Layer = source.Layer;
        IsCanvas = source.IsCanvas;
        WorldSpace = source.WorldSpace;
        Inert = source.Inert;
        activeSelf = source.activeSelf;
    }

    internal void AttachClonedComponent(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        ComponentChanged(c);
    }

    internal void DetachFromParentForRemoval()
    {
        var from = Parent;
        from?.children.Remove(this);
        Parent = null;
        from?.TreeChanged();
        TreeChanged();
        Moved();
        Interlocked.Increment(ref TreeVersion);
        Interlocked.Increment(ref transformVersion);
    }

    public override string ToString() => Path;
}
