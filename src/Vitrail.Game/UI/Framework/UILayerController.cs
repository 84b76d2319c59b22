/*
 * Receives page requests from the bus and carries them out on pages that the factory creates or
 * finds again. A show goes through Announce, which ensures the page and sends PageShown, and then
 * runs the page's own Show; HideUI runs its Hide and sends PageHidden if the page stayed down.
 * Requests for main-layer pages go to SwitchHomePage instead, which swaps the current home page.
 * OnCreated publishes Instance, subscribes to the bus and starts building the home area.
 */
namespace Vitrail.Game.UI.Framework;

/// <summary>Owns the three page layers, and opens, closes and switches pages as the bus asks.</summary>
public sealed partial class UILayerController : Component
{
    private readonly UIControllerFactory _factory;

    /// <summary>
    /// The factory only keeps the two methods here. The layer nodes are set after the constructor,
    /// and LayerNode reads them when a page is created.
    /// </summary>
    public UILayerController() => _factory = new UIControllerFactory(LayerNode, LoadLayout);

    /// <summary>None until the main scene has been loaded.</summary>
    public static UILayerController? Instance { get; private set; }

    public required Node MainLayer { get; init; }

    public required Node NavigationLayer { get; init; }

    public required Node GameLayer { get; init; }

    public required Node PopupLayer { get; init; }

    /// <summary>
    /// Counts nodes, not shown pages, so a popup that is still animating out counts too.
    /// </summary>
    public bool IsHasPopupView => PopupLayer.Children.Count > 0;

    /// <summary>
    /// Without needShow the page is created and left inactive, which is how home pages are
    /// preloaded; PageShown is sent even then.
    /// </summary>
    public async Task ShowUI(PageType target, Node? parent = null, Action?[]? callbacks = null, bool needShow = true, bool instant = false)
    {
        if (Announce(target, parent) is { } page && needShow)
            await (instant ? page.ShowInstant() : page.Show(callbacks));
    }

    /// <summary>
    /// Only pages that ShouldUseEventShow accepts get the whole request with its parameter; the
    /// others get just its callbacks.
    /// </summary>
    public async Task ShowUI(PageType target, Node? parent, ComEventShowUI request)
    {
        if (Announce(target, parent) is not { } page)
            return;
        if (request.Instant)
            await page.ShowInstant();
        else
            await (UILayerResolver.ShouldUseEventShow(page) ? page.Show(request) : page.Show(request.OnCompleted));
    }

    /// <summary>
    /// Does nothing, callback included, when the type has no live page.
    /// </summary>
    public async Task HideUI(PageType target, Action? callback = null, bool instant = false)
    {
        if (_factory.Get(target) is not { } page)
            return;
        await (instant ? page.HideInstant() : page.Hide(callback));
        // A page can be up after the wait, because a newer show overrode the hide or a one-shot
        // page refused it while appearing. Then PageHidden would be untrue.
        if (!page.IsUp)
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.PageHidden, target);
    }

    public void Close(PageType target) => HideUI(target).Forget();

    public void CloseInstant(PageType target) => HideUI(target, instant: true).Forget();

    /// <summary>The type's page, if it exists now.</summary>
    public UIBaseController? Find(PageType type) => _factory.Get(type);

    /// <summary>
    /// False while the page is still animating in or out.
    /// </summary>
    public bool IsActive(PageType type) => _factory.Get(type)?.PageState == UIPageState.Shown;

    /// <summary>
    /// An existing page's own layer wins; before creation the type alone has to decide.
    /// </summary>
    public bool IsMainPage(PageType type) => (_factory.Get(type)?.Layer ?? UILayerResolver.Resolve(type)) == UILayer.Main;

    public bool IsExistUI(PageType type) => _factory.Get(type) is not null || UILayoutLoader.Exists(type.ToString());

    /// <summary>Hides every popup, without the notifications that <see cref="HideUI"/> sends.</summary>
    public Task TaskCloseAllPopup() =>
        Task.WhenAll(_factory.GetAll().Where(page => page.Layer == UILayer.Popup).ToList().Select(page => page.Hide(null)));

    protected override void OnCreated()
    {
        Instance = this;
        // The handlers start their work without waiting for it, so requests can overlap; the page
        // states and the home switch lock settle which one counts.
        Bus.On<ComEventShowUI>(request => OnComEventShowUI(request).Forget());
        Bus.On<ComEventHideUI>(request => OnComEventHideUI(request).Forget());
        Bus.On<ComEventShowMainPage>(_ => OnComEventShowMainPage().Forget());
        Bus.On<ComEventHideMainPage>(_ => OnComEventHideMainPage().Forget());
        Bus.On<ComEventDeepLinkShowUI>(request => OnComEventDeepLinkShowUI(request).Forget());
        Bus.On<ComEventCloseAllPopup>(_ => OnComEventCloseAllPopup().Forget());
        BuildHome().Forget();
    }

    /// <summary>
    /// The display mode is read at each load, so a page that already exists keeps the layout it was
    /// built with.
    /// </summary>
    private static Func<Node>? LoadLayout(string name) => UILayoutLoader.Load(name, AppModel.Instance.CurrentDisplayMode);

    private Node LayerNode(UILayer layer) => layer switch
    {
        UILayer.Main => MainLayer,
        UILayer.Game => GameLayer,
        _ => PopupLayer,
    };

    /// <summary>
    /// The parent matters only when the page is created here; null means the node of the page's
    /// layer. The notification goes out before any animation, and again for a page that is already
    /// up.
    /// </summary>
    private UIBaseController? Announce(PageType target, Node? parent)
    {
        var page = _factory.Ensure(target, parent);
        if (page is not null)
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.PageShown, target);
        return page;
    }

    private async Task OnComEventShowUI(ComEventShowUI request)
    {
        var type = request.PageType;
        // Creating the page first lets IsMainPage read the layer from the page itself. Legacy
        // types skip this and are judged by type.
        if (!UILayerResolver.IsLegacy(type) && _factory.Ensure(type) is null)
            return;
        await (IsMainPage(type) ? SwitchHomePage(type) : ShowUI(type, null, request));
    }

    private Task OnComEventHideUI(ComEventHideUI request) => HideUI(request.PageType, request.OnCompleted, request.Instant);

    private Task OnComEventCloseAllPopup() => TaskCloseAllPopup();

    private async Task OnComEventDeepLinkShowUI(ComEventDeepLinkShowUI request)
    {
        // Awaited so that a popup of the requested type is gone before its new show; a one-shot
        // page that is still hiding would ignore it.
        await TaskCloseAllPopup();

        // The loading and result pages hide the home area, and a link may just have closed one of them. A dialog that is still
        // appearing refuses to close, such as the one that counts the faith a finished picture earned, and the home comes back under it.
        if (_isHomeHidden && GameLayer.Children.Count == 0)
            await RestoreHome();
        await OnComEventShowUI(new ComEventShowUI(request.PageType));
    }
}
