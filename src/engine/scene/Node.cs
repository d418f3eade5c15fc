namespace Tolvek.Engine;

/// <summary>A named place in the scene tree that carries components. A tree is inert until it joins a scene.</summary>
public sealed partial class Node
{
    private static int _lastInstanceId;

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _held;
    private bool _spawned;

    /// <summary>How the tree stood when it was built, kept once the tree itself is taken, so that its copies do not follow it.</summary>
    private (bool Active, Quaternion Rotation, Vector3 Scale, Vector3? Position)? _asBuilt;

    public Node(string name, params ReadOnlySpan<Node?> children)
    {
        Name = name;
        foreach (var child in children)
            child?.SetParent(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The container that injects this node's components and the copies made under it.</summary>
    public Container? Container => OwnContainer ?? (Parent is null ? Scene?.Container : Parent.Container);

    internal Container? OwnContainer { get; set; }
    internal Func<Node>? Builder { get; set; }
    internal bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>
    /// Puts these children first, in this order, and the others after them in the order they had, as giving each its sibling index
    /// in turn does, but moving each child once and telling of the change once: a long list that lost one child in its middle no
    /// longer moves every child after it. False, changing nothing, where one of them is not a child of this node.
    /// </summary>
    public bool PlaceChildrenFirst(IReadOnlyList<Node> first)
    {
        var inPlace = true;
        for (var i = 0; i < first.Count; i++)
        {
            if (first[i].Parent != this)
                return false;
            inPlace &= i < _children.Count && _children[i] == first[i];
        }
        if (inPlace)
            return true;
        var placed = new HashSet<Node>(first, ReferenceEqualityComparer.Instance);
        if (placed.Count != first.Count)
            return false;
        var rest = _children.Where(child => !placed.Contains(child)).ToArray();
        _children.Clear();
        _children.AddRange(first);
        _children.AddRange(rest);
        NotifyChildrenChanged();
        return true;
    }

    /// <summary>Builds a node that remembers its builder, so that <see cref="Copy"/> can make more of it.</summary>
    public static Node Template(Func<Node> build)
    {
        var node = build();
        node.Builder = build;
        return node;
    }

    /// <summary>
    /// A template that its owner reads for nothing else: the first instance asked of it through <see cref="CopyOrTake"/> is the
    /// tree itself, which spares building it a second time in the frame that first shows it.
    /// </summary>
    public bool IsSpare { get; set; }

    /// <summary>Builds this node again, with its name, place and active flag. <paramref name="prepare"/> runs before the copy wakes.</summary>
    public Node Copy(Node? parent, Container? container = null, Action<Node>? prepare = null)
    {
        var copy = Template(
            Builder ?? throw new InvalidOperationException($"{Path} cannot be copied: build it with Node.Template.")
        );
        var (active, rotation, scale, position) = _asBuilt ?? Standing();
        copy.Name = Name;
        copy.ActiveSelf = active;
        (copy.LocalRotation, copy.LocalScale) = (rotation, scale);
        if (position is { } place)
            copy.LocalPosition = place;
        return copy.Spawn(parent, container, prepare);
    }

    /// <summary>
    /// Spawns a spare template itself the first time, as its first instance; any other time, or for a template that is not spare,
    /// makes a <see cref="Copy"/>. Copies made after the tree was taken are made as it was built, not as it stands then.
    /// </summary>
    public Node CopyOrTake(Node? parent, Container? container = null, Action<Node>? prepare = null)
    {
        if (!IsSpare || _spawned || Parent is not null || Scene is not null || IsDestroyed)
            return Copy(parent, container, prepare);
        if (Builder is null)
            throw new InvalidOperationException($"{Path} cannot be taken as a copy: build it with Node.Template.");
        _asBuilt = Standing();
        return Spawn(parent, container, prepare);
    }

    // A rectangle finds its place by its anchors, which suit any parent, so only other nodes pass their position on.
    private (bool, Quaternion, Vector3, Vector3?) Standing() =>
        (ActiveSelf, LocalRotation, LocalScale, Get<Ui.Rect>() is null ? LocalPosition : null);

    /// <summary>Puts an inert tree under a parent, or into the active scene: injects it, prepares it, then wakes it.</summary>
    public Node Spawn(Node? parent = null, Container? container = null, Action<Node>? prepare = null)
    {
        OwnContainer = container ?? OwnContainer;
        _spawned = true;
        _held = true;
        try
        {
            if (parent is null)
                Scenes.Active.Add(this);
            else
                SetParent(parent);
            prepare?.Invoke(this);
        }
        finally
        {
            _held = false;
        }
        RefreshActivity();
        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Moves the node. With no parent it becomes a root of the scene that it is in.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"{Name} cannot go under {parent.Name}, which is destroyed.");
        if (parent?.IsInside(this) == true)
            throw new InvalidOperationException($"{Name} cannot go under itself.");
        var world = keepWorld ? WorldMatrix : default;
        Move(parent, parent is null ? Scene : parent.Scene);
        if (keepWorld)
            SetWorldMatrix(world);
        Settle();
    }

    /// <summary>Makes the node a root of the project's own scene, which no scene load ends.</summary>
    public void KeepAcrossScenes() => Scenes.Project.Add(this);

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        if (Scene is { IsInstalled: true })
            Container!.InjectOnce(component);
        component.Wake();
        component.RefreshEnabled();
        return component;
    }

    public Node With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => FrameLoop.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        _held = true;
        RefreshActivity();
        var nodes = new List<Node>(SelfAndDescendants());
        foreach (var node in nodes)
        foreach (var component in node._components.ToArray())
            component.End();
        Move(null, null);
        foreach (var node in nodes)
            node.IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on {component.Node.Path}.");
        component.Node = this;
        _components.Add(component);
        component.OnAttached();
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void Move(Node? parent, Scene? scene)
    {
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        InvalidateWorld();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        NotifyParentChanged();
    }

    internal void Settle()
    {
        if (Scene is { IsInstalled: true })
            InjectTree(Container!);
        RefreshActivity();
    }

    // Indexed loops, because injection may add components and children as it goes.
    internal void InjectTree(Container container)
    {
        container = OwnContainer ?? container;
        for (var i = 0; i < _components.Count; i++)
            container.InjectOnce(_components[i]);
        for (var i = 0; i < _children.Count; i++)
            _children[i].InjectTree(container);
    }

    internal void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        using var change = ActivityChange.Begin();
        CollectActivity(change.Components);
    }

    internal void CollectActivity(List<Component> changed)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.CollectActivity(changed);
    }

    private bool ShouldBeActive => ActiveSelf && !_held && (Parent?.ActiveInHierarchy ?? Scene?.IsAwake ?? false);

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnChildrenChanged();
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnParentChanged();
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyParentChanged();
    }
}
