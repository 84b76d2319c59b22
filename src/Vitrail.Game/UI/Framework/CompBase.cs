namespace Vitrail.Game.UI.Framework;

/// <summary>A view that is not a page, with view notifications that it hears while it is enabled.</summary>
public abstract class CompBase : Component
{
    private readonly CompNotify _notify = new();

    public bool IsDestroy => !IsAlive;

    protected void InitViewListener(NotifyKey key, NotifyHandler handler) => _notify.AddListener(key, handler);

    protected void InitViewListener<T>(NotifyKey key, NotifyHandler<T> handler) => _notify.AddListener(key, handler);

    protected override void OnEnabled() => _notify.Open();

    protected override void OnDisabled() => _notify.Hide();
}
