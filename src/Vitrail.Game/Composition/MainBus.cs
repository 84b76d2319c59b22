namespace Vitrail.Game.Composition;

/// <summary>
/// The process-wide container: the models and systems of the whole game and the start-up that registers them. Everyday code
/// reaches it through <c>SomeModel.Instance</c> and <see cref="Bus"/>. Main loop only.
/// </summary>
public sealed partial class MainBus : BaseContainer
{
    private readonly List<Func<Task>> _criticalInitFactories = [];
    private readonly List<Func<Task>> _deferredInitFactories = [];

    /// <summary>The container, created on first use.</summary>
    public static MainBus Interface => (MainBus)Current;

    protected override void Init() => InitModel(new AppModel(), critical: false);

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
}
