using System.Collections;

namespace Vitrail.Engine.Scenes;

/// <summary>
/// A rectangle in the scene tree, with children and components. Later children are drawn, and hit, above earlier ones.
/// Trees are written as collection initialisers and placed with <see cref="Placement"/>.
/// </summary>
public partial class Node : SceneObject, IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Timeline? _timeline;
    private bool _leaving;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>An inactive node and everything under it is not drawn, hit, updated or given room by a layout.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            Redraw();
            field = value;
            InvalidateMeasure();
            RefreshRunning();
            Redraw();
        }
    } = true;

    /// <summary>Whether the node is in the scene, with itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => Active && IsAlive && !_leaving && (IsRoot || Parent is { ActiveInHierarchy: true });

    /// <summary>Multiplies the opacity of the node and everything under it. A transparent node still takes input.</summary>
    public float Alpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through this node and everything under it.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>Whether the node's own rectangle stops the pointer. Off by default; controls and backdrops turn it on.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>How far beyond its rectangle the node can be hit.</summary>
    public float HitMargin { get; set; }

    public Clip? Clip { get; set => SetVisual(ref field, value); }

    /// <summary>Keeps a child of the scene's root when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public override Timeline Timeline => _timeline ?? Parent?.Timeline ?? MainLoop.Current.Game;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            InvalidateMeasure();
            Redraw();
        }
    }

    private bool IsRoot { get; init; }

    /// <summary>Makes a node the last child, taking it from its former parent. Null is skipped, which suits optional parts.</summary>
    public virtual void Add(Node? child) => Insert(_children.Count, child);

    public void Add(IEnumerable<Node?> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void Add(Component component)
    {
        component.AttachTo(this);
        if (!IsAlive)
        {
            component.RaiseDestroyed();
            return;
        }
        _components.Add(component);
        if (!IsCreated)
            return;
        component.RaiseCreated();
        component.Refresh();
    }

    /// <summary>Adds a child and hands it back.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        Add(child);
        return child;
    }

    /// <summary>Adds a component and hands it back.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Add(component);
        return component;
    }

    public void Insert(int index, Node? child)
    {
        if (child is not { IsAlive: true })
            return;
        if (!IsAlive)
        {
            child.Destroy();
            return;
        }
        child.Unlink();
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        child.InvalidateMeasure();
        if (IsCreated)
            child.CreateTree();
        child.RefreshRunning();
        child.Redraw();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Takes the node out of its parent without destroying it.</summary>
    public void Detach()
    {
        Unlink();
        RefreshRunning();
    }

    /// <summary>Destroys the node, its components and its children, at once. Their tweens die with them.</summary>
    public override void Destroy()
    {
        if (_leaving)
            return;
        Redraw();
        _leaving = true;
        RefreshRunning();
        foreach (var component in _components.ToArray())
            component.RaiseDestroyed();
        RaiseDestroyed();
        DestroyChildren();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, where the layout is known to have one.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> at or above this node.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every node and component at or under this node that is a <typeparamref name="T"/>, in drawing order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        if (!Active && !includeInactive)
            return [];
        return _components.Prepend<SceneObject>(this).OfType<T>().Concat(_children.SelectMany(child => child.FindAll<T>(includeInactive)));
    }

    public bool IsAtOrUnder(Node ancestor) => this == ancestor || Parent?.IsAtOrUnder(ancestor) == true;

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    /// <summary>A living node without a parent: the top of the scene, or of a tree that is only drawn off screen.</summary>
    internal static Node CreateRoot(string name, Timeline timeline, Vector2 size)
    {
        var root = new Node(name) { IsRoot = true, _timeline = timeline, Pivot = Vector2.Zero, SizeDelta = size };
        root.RaiseCreated();
        root.RefreshRunning();
        return root;
    }

    internal void UseTimeline(Timeline timeline) => _timeline = timeline;

    internal void Forget(Component component) => _components.Remove(component);

    /// <summary>Asks for the screen to be drawn again, if this node is on it.</summary>
    protected void Redraw()
    {
        if (IsRunning)
            Scene.RequestRedraw();
    }

    /// <summary>Sets a field that changes how the node looks, and answers whether it changed.</summary>
    protected bool SetVisual<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        Redraw();
        return true;
    }

    private void Unlink()
    {
        if (Parent is not { } parent)
            return;
        Redraw();
        InvalidateMeasure();
        parent._children.Remove(this);
        Parent = null;
    }

    // Hooks may add and remove nodes, so these walks work on copies.
    private void CreateTree()
    {
        if (IsCreated)
            return;
        foreach (var child in _children.ToArray())
            child.CreateTree();
        RaiseCreated();
        foreach (var component in _components.ToArray())
            component.RaiseCreated();

        // A child's hook may have added a sibling while this node was not created yet.
        foreach (var child in _children.ToArray())
            child.CreateTree();
    }

    private void RefreshRunning()
    {
        var running = Active && IsCreated && !_leaving && (IsRoot || Parent is { IsRunning: true });
        if (running == IsRunning)
            return;
        SetRunning(running);
        foreach (var component in _components.ToArray())
            component.Refresh();
        foreach (var child in _children.ToArray())
            child.RefreshRunning();
    }
}
