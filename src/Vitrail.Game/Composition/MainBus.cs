namespace Vitrail.Game.Composition;

/// <summary>
/// The process-wide container: it owns the models and systems, carries the bus events and runs the start-up. Everyday code
/// reaches it through <c>SomeModel.Instance</c> and <see cref="Bus"/>. Main loop only.
/// </summary>
public sealed partial class MainBus
{
    private static MainBus? _interface;

    private readonly Dictionary<Type, BaseModel> _models = [];
    private readonly Dictionary<Type, BaseSystem> _systems = [];
    private readonly Dictionary<Type, Registration[]> _handlers = [];
    private readonly List<Func<Task>> _criticalInitFactories = [];
    private readonly List<Func<Task>> _deferredInitFactories = [];

    /// <summary>The container, created on first use.</summary>
    public static MainBus Interface
    {
        get
        {
            if (_interface is null)
            {
                _interface = new MainBus();
                _interface.Init();
            }

            return _interface;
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

    private void Init() => InitModel(new AppModel(), critical: false);

    private void InitModel<TModel>(TModel model, bool critical) where TModel : BaseModel
    {
        RegisterModel(model);
        model.OnInit();
        QueueAsyncInit(model, critical);
    }

    private void InitSystem<TSystem>(TSystem system, bool critical) where TSystem : BaseSystem
    {
        RegisterSystem(system);
        QueueAsyncInit(system, critical);
    }

    private void QueueAsyncInit(BusService service, bool critical) =>
        (critical ? _criticalInitFactories : _deferredInitFactories).Add(service.AsyncInit);

    // An array is replaced, never changed, so a delivery under way keeps the handlers it began with.
    private Registration[] HandlersOf(Type eventType) => _handlers.GetValueOrDefault(eventType, []);

    private sealed class Registration(MainBus bus, Type eventType, Delegate handler) : IDisposable
    {
        public Delegate Handler => handler;

        public void Dispose() => bus._handlers[eventType] = Array.FindAll(bus.HandlersOf(eventType), other => other != this);
    }
}
