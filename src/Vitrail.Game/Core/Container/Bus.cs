using Vitrail.Game.Composition;

namespace Vitrail.Game.Core.Container;

/// <summary>The container's events and commands, from anywhere.</summary>
/// <example><code>
/// Bus.On&lt;ComEventComebackApp&gt;(_ => Refresh()).Until(this);
/// Bus.Send(new ComEventLaunchDataUpdated(Success: true));
/// </code></example>
public static class Bus
{
    /// <inheritdoc cref="MainBus.SendEvent"/>
    public static void Send<TEvent>(TEvent busEvent) => MainBus.Interface.SendEvent(busEvent);

    /// <summary>Sends an event that has nothing to say but its type.</summary>
    public static void Send<TEvent>() where TEvent : new() => Send(new TEvent());

    /// <inheritdoc cref="MainBus.RegisterEvent"/>
    public static IDisposable On<TEvent>(Action<TEvent> handler) => MainBus.Interface.RegisterEvent(handler);

    /// <inheritdoc cref="MainBus.UnRegisterEvent"/>
    public static void Off<TEvent>(Action<TEvent> handler) => MainBus.Interface.UnRegisterEvent(handler);

    public static void Run<TCommand>() where TCommand : BaseCommand, new() => MainBus.Interface.SendCommand(new TCommand());
}
