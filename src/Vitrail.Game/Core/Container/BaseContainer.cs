namespace Vitrail.Game.Core.Container;

/// <summary>
/// What every part of the game asks of the container: its models and systems by type, its bus events and its commands. The game's
/// container derives from it and adds the start-up; <see cref="Create"/> is how the floor makes it without knowing it. Main loop only.
/// </summary>
public abstract class BaseContainer
{
    private static BaseContainer? _current;

    private readonly Dictionary<Type, BaseModel> _models = [];
    private readonly Dictionary<Type, BaseSystem> _systems = [];
    private readonly Dictionary<Type, Registration[]> _handlers = [];

    /// <summary>Makes the game's container. It is filled in as the game's code is loaded, before anything can ask for it.</summary>
    internal static Func<BaseContainer> Create { private get; set; } =
        () => throw new InvalidOperationException("The game has not said how to make its container.");

    /// <summary>The container, created on first use.</summary>
    public static BaseContainer Current
    {
        get
        {
            if (_current is null)
            {
                _current = Create();
                _current.Init();
            }

            return _current;
        }
    }

    public void RegisterModel<TModel>(TModel model) where TModel : BaseModel
    {
        model.SetArchitecture(this);
        _models[typeof(TModel)] = model;
        model.Init();
    }

    public void RegisterSystem<TSystem>(TSystem system) where TSystem : BaseSystem
    {
        system.SetArchitecture(this);
        _systems[typeof(TSystem)] = system;
        system.Init();
    }

    /// <summary>The model registered under exactly this type, if any.</summary>
    public TModel? GetModel<TModel>() where TModel : BaseModel => (TModel?)_models.GetValueOrDefault(typeof(TModel));

    /// <summary>The system registered under exactly this type, if any.</summary>
    public TSystem? GetSystem<TSystem>() where TSystem : BaseSystem => (TSystem?)_systems.GetValueOrDefault(typeof(TSystem));

    public void SendCommand(BaseCommand command)
    {
        command.SetArchitecture(this);
        command.Execute();
    }

    /// <summary>
    /// Calls the handlers that are registered at this moment, in the order of registration. An exception ends the delivery and
    /// reaches the sender.
    /// </summary>
    public void SendEvent<TEvent>(TEvent busEvent)
    {
        foreach (var registration in HandlersOf(typeof(TEvent)))
        {
            ((Action<TEvent>)registration.Handler)(busEvent);
        }
    }

    /// <summary>Disposing of the result ends exactly this registration.</summary>
    public IDisposable RegisterEvent<TEvent>(Action<TEvent> handler)
    {
        var registration = new Registration(this, typeof(TEvent), handler);
        _handlers[typeof(TEvent)] = [.. HandlersOf(typeof(TEvent)), registration];
        return registration;
    }

    /// <summary>Ends the latest registration of an equal handler, if there is one.</summary>
    public void UnRegisterEvent<TEvent>(Action<TEvent> handler) =>
        Array.FindLast(HandlersOf(typeof(TEvent)), registration => registration.Handler.Equals(handler))?.Dispose();

    /// <summary>The container's own set-up, run once as it is created.</summary>
    protected abstract void Init();

    // An array is replaced, never changed, so a delivery under way keeps the handlers it began with.
    private Registration[] HandlersOf(Type eventType) => _handlers.GetValueOrDefault(eventType, []);

    private sealed class Registration(BaseContainer container, Type eventType, Delegate handler) : IDisposable
    {
        public Delegate Handler => handler;

        public void Dispose() =>
            container._handlers[eventType] = Array.FindAll(container.HandlersOf(eventType), other => other != this);
    }
}
