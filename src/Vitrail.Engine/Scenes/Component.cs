namespace Vitrail.Engine.Scenes;

/// <summary>Behaviour attached to a node. It runs while it is enabled and its node is active in the scene.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public override Timeline Timeline => _node?.Timeline ?? MainLoop.Current.Game;

    /// <summary>Destroys this component alone. To destroy the whole object, destroy its <see cref="Node"/>.</summary>
    public override void Destroy()
    {
        RaiseDestroyed();
        _node?.Forget(this);
    }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to {_node}.");
        _node = node;
    }

    internal void Refresh() => SetRunning(Enabled && IsAlive && _node is { IsRunning: true });
}
