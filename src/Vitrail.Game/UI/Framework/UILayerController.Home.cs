namespace Vitrail.Game.UI.Framework;

// The home area: the navigation bar, the current home page, and the back key that leads to it and out of the app.
public sealed partial class UILayerController : IBackHandler
{
    private const int QuitWindowMilliseconds = 3000;

    private bool _lockSwitchHomePage;
    private bool _wannaQuit;
    private bool _isHomeHidden;

    public NavigationBar? NavigationController { get; private set; }

    /// <summary>Whether the late start-up has run; until then the back key is ignored.</summary>
    public required Func<bool> IsStarted { get; init; }

    /// <summary>Reports that the home page is on screen.</summary>
    public required Action ReportMainPage { get; init; }

    /// <summary>Sends the reports that wait, since the player may be about to leave.</summary>
    public required Action FlushReports { get; init; }

    /// <summary>Runs once the home area is back after a picture or its result.</summary>
    public required Action HomeRestored { get; init; }

    /// <summary>Shown at start-up, and where the back key leads.</summary>
    public PageType FirstPage { get; init; } = PageType.Library;

    public bool ExistTheme { get; init; }

    /// <summary>Whether the other home pages are created at start-up.</summary>
    public bool PreLoadPage { get; init; } = true;

    private static PageType CurrentPage { get => AppModel.Instance.CurrentPageType; set => AppModel.Instance.CurrentPageType = value; }

    /// <summary>A request that comes while another switch runs is dropped.</summary>
    public async Task SwitchHomePage(PageType target)
    {
        if (_lockSwitchHomePage || CurrentPage == target || _factory.Ensure(target, MainLayer) is null)
            return;
        _lockSwitchHomePage = true;
        try
        {
            var previous = CurrentPage;
            await Task.WhenAll(ShowUI(target, MainLayer), HideUI(previous));
            NavigationController?.SelectButton(target);
            CurrentPage = target;
        }
        finally
        {
            _lockSwitchHomePage = false;
        }
    }

    public void TryBack()
    {
        if (!IsStarted())
            return;
        if (_wannaQuit)
            NativeUtil.Quit();
        else if ((IsHasPopupView ? PopupLayer : GameLayer).Children is [.., var topmost])
            topmost.Get<UIBaseController>()?.Back();
        else if (CurrentPage != FirstPage)
            SwitchHomePage(FirstPage).Forget();
        else
            OfferToQuit().Forget();
    }

    bool IBackHandler.OnBack()
    {
        TryBack();
        return true;
    }

    private async Task OfferToQuit()
    {
        UtilUI.ShowToast("toast/QuitAppConfirm");
        Bus.Send<ComEventPauseApp>();
        FlushReports();
        _wannaQuit = true;
        await Wait.Milliseconds(QuitWindowMilliseconds);
        _wannaQuit = false;
    }

    private async Task OnComEventShowMainPage()
    {
        await RestoreHome();
        HomeRestored();
    }

    private async Task RestoreHome()
    {
        _isHomeHidden = false;
        ReportMainPage();
        await ShowUI(CurrentPage, MainLayer);
        NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.MainPageShown, "123");
        if (!_isHomeHidden && NavigationController is { } bar)
            await bar.Show(callbacks: null);
    }

    private async Task OnComEventHideMainPage()
    {
        _isHomeHidden = true;
        await HideUI(CurrentPage);
        if (_isHomeHidden && NavigationController is { } bar)
            await bar.Hide(null);
    }

    private async Task BuildHome()
    {
        await Wait.NextFrame();
        LoadNavigationUI();
        await LoadFirstPage();
        await AppGlobals.FrameworkReady;
        NavigationController?.SelectButton(FirstPage);
        CurrentPage = FirstPage;
        ReportMainPage();
    }

    private void LoadNavigationUI()
    {
        NavigationLayer.DestroyChildren();
        if (LoadLayout("Navigation") is not { } build)
        {
            UtilLog.LogError("Failed to load Navigation UI prefab!");
            return;
        }
        NavigationController = NavigationLayer.AddChild(build()).Get<NavigationBar>();
        if (NavigationController is null)
            UtilLog.LogError("NavigationController component not found on Navigation prefab!");
    }

    private async Task LoadFirstPage()
    {
        PageType[] homePages = ExistTheme ? [PageType.Library, PageType.Daily, PageType.Theme] : [PageType.Library, PageType.Daily];
        if (homePages.Contains(FirstPage))
            await ShowUI(FirstPage, MainLayer);
        foreach (var page in homePages.Where(page => PreLoadPage && page != FirstPage).Append(PageType.Gallery))
            await ShowUI(page, MainLayer, needShow: false);
    }
}
