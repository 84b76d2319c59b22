namespace Vitrail.Engine.Input;

internal static class Handlers
{
    /// <summary>Calls a node, and each of its components, that is a running <typeparamref name="THandler"/>.</summary>
    public static void Send<THandler, TEvent>(Node? target, TEvent data, Action<(THandler Handler, TEvent Event)> call)
        where THandler : class
    {
        if (target is not { IsRunning: true })
            return;
        if (target is THandler self)
            Guard.Run((self, data), call);
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is THandler handler and Component { IsRunning: true })
                Guard.Run((handler, data), call);
        }
    }
}
