namespace Vitrail.Game.Core.Container;

/// <summary>The container's events and commands, from anywhere.</summary>
/// <example><code>
/// Bus.On&lt;ComEventComebackApp&gt;(_ => Refresh()).Until(this);
/// Bus.Send(new ComEventLaunchDataUpdated(Success: true));
/// </code></example>
public static class Bus
{
    /// <inheritdoc cref="BaseContainer.SendEvent"/>
    public static void Send<TEvent>(TEvent busEvent) => BaseContainer.Current.SendEvent(busEvent);

    /// <summary>Sends an event that has nothing to say but its type.</summary>
    public static void Send<TEvent>() where TEvent : new() => Send(new TEvent());

    /// <inheritdoc cref="BaseContainer.RegisterEvent"/>
    public static IDisposable On<TEvent>(Action<TEvent> handler) => BaseContainer.Current.RegisterEvent(handler);

    /// <inheritdoc cref="BaseContainer.UnRegisterEvent"/>
    public static void Off<TEvent>(Action<TEvent> handler) => BaseContainer.Current.UnRegisterEvent(handler);

    public static void Run<TCommand>() where TCommand : BaseCommand, new() => BaseContainer.Current.SendCommand(new TCommand());
}
