using Vitrail.Game.Ads;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Painting.Canvas.Gestures;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Painting.Result;
using Vitrail.Game.Painting.Swatches;
using Vitrail.Game.Prayer;
using Vitrail.Game.Prayer.Faith;

namespace Vitrail.Game.Painting.Playing;

/// <summary>
/// One visit to the painting page. It sets up in two stages: the canvas and palette before it shows, the numbers and the guide once it
/// has the screen. It ends by being closed, or by handing the finished picture to the result page.
/// </summary>
public sealed partial class GamingController(GamingView view) : CompUIBase
{
    private const int ResultDelayMilliseconds = 400;

    private readonly GameMgr _gameMgr = new();
    private readonly OperationRecord _operationRecord = new(LoadedLevel, Model.LevelAreas.Count);
    private readonly int _loadCount = Model.LoadCount;
    private bool _loadingCompleted;

    public GamingView View => view;

    /// <summary>Set up in full and not leaving: the page counts as shown once its second stage of set-up has finished.</summary>
    public bool IsReady => IsOpen;

    public OperationRecord Record => _operationRecord;

    private static GamingModel Model => GamingModel.Instance;

    private static ConfigModel Config => ConfigModel.Instance;

    private static AdSystemBridge Ads => AdSystemBridge.Instance;

    /// <summary>A blank stands in where the page is only being laid out.</summary>
    private static LevelData LoadedLevel => Model.LoadedLevel ?? new LevelData();

    private LevelData Level => _operationRecord.Level;

    private GamingAreasRenderer Areas => view.Canvas.Areas;

    private GamingScrollController Scroll => view.Canvas.Scroll;

    private int WholePercent => (int)_operationRecord.Percent;

    /// <summary>Leaving for good, or gone: taps, hints and the banner are ignored.</summary>
    private bool IsLeaving => PageState == UIPageState.Hiding || !IsAlive;

    public override async Task Show(Action?[]? callbacks)
    {
        if (PageState != UIPageState.Idle)
            return;
        var painting = ModelGaming.Instance;
        (PageState, painting.GamingLoading) = (UIPageState.Showing, true);
        try
        {
            await ShowGame();
            await Appear();
            callbacks?.FirstOrDefault()?.Invoke();
            if (Model.EntryStyle == EntryStyle.Directly)
                DelayInit().Forget();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            AppModel.Instance.InGaming = false;
            GamingSystem.Instance.ClearLevelMemory(leave: false);
            Model.SetLoadStatus(LevelLoadStatus.FileFailed, $"ShowGame_{error}");
            Node.Destroy();
        }
        finally
        {
            painting.GamingLoading = false;
        }
    }

    public override async Task Hide(Action? callback)
    {
        if (!IsReady)
            return;
        PageState = UIPageState.Hiding;

        // The last fill waits a moment before it hands the picture to its result page, and whatever hides the page meanwhile must
        // not keep the picture from counting as finished.
        var isFinished = _operationRecord.GameComplete;
        if (isFinished)
            OnCompleted();
        await LeaveLevelAsync(isFinished);
        Model.DataCleaning = true;
        await UIAnimHelper.SlideOutToRight(Node);
        DestroyGaming(isFinish: false);
    }

    public override void Back() => OnClickClose();

    public void OnClickClose() => CloseWhenSetUp().Forget();

    protected override void OnCreated()
    {
        base.OnCreated();
        view.Debug.Active = AppModel.DebugMode;
        GamingSystem.Instance.GamingDelayInit = () => DelayInit().Forget();
        Model.Hold(this, Level.LevelUuid);
        StartBannerTimer();
        Screen.Resized += OnResized;
    }

    protected override void OnPause(bool paused)
    {
        if (paused && ModelGaming.Instance.ProgressDirty)
            GameProgressSave(saveThumb: false).Forget();
    }

    protected override void OnQuit() => ModelGaming.Instance.ApplicationQuit();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Screen.Resized -= OnResized;
        Clear();
        Model.LetGo(this);
        ModelGaming.Instance.IsDelayIniting = false;
        if (ModelGaming.Instance.curOperationRecord == _operationRecord)
            ModelGaming.Instance.Clear();
    }

    private Task GameProgressSave(bool saveThumb = true, bool whilePainting = false)
    {
        if (saveThumb)
            LendCanvasToCloner();
        return ModelGaming.Instance.GameProgressSave(saveProgress: true, saveThumb, immediate: false, whilePainting);
    }

    private async Task ShowGame()
    {
        ModelLowPhone.Instance.CheckClearOtherThumbnail();
        AppModel.Instance.InGaming = true;
        GamingSystem.Instance.InitGamingTempData();
        await StartPaintingCore();
        view.Palette.Init(Model.LevelGroups, OnGameViewPlanItemFocused);
        InitTreasure();
        InitHalfAd();
        InitOutline();

        // Behind the loading screen, rather than in the frames in which the player paints, asks for a hint or finishes. The hint's tip
        // has its letters and its shadow drawn once, too, and the button that fits the view again, which a hint's glide fades in, as
        // it shows and as it fades; and the clear that the paper becomes once a glide zooms it in beyond the window's edges.
        DrawAhead.All(
        [
            .. view.Canvas.DrawsAhead(), .. GamingGroupItemController.DrawsAhead, .. GameResultCloner.Instance.DrawsAhead(),
            .. ResultPicture.DrawsAhead(), .. PrayerPlusMgr.Instance.IsFunctionActive ? PrayerFaithAnimationLayout.DrawsAhead : [],
            DrawAhead.Of(view.Guide.HintTip), DrawAhead.Of(view.Reset) with { Alpha = 1 },
            DrawAhead.Of(view.Reset) with { Alpha = DrawAhead.FadingAlpha }, DrawAhead.ClearOfPart,
        ]);
        _gameMgr.StartSaveSchedule(() => GameProgressSave(whilePainting: true));
        _gameMgr.StartGameTimer(CheckDoubleAD);
        OnEnterLevel();
        if (PendingRewardManager.Instance.IsFunctionActive)
            PendingRewardManager.Instance.CheckAndGrantPendingTreasure(Level.LevelUuid);
        InitBannerAsync().Forget();
        _loadingCompleted = true;
    }

    private async Task StartPaintingCore()
    {
        var (config, zoom) = (Model.GamingRenderConfig, AppModel.Instance.GamingScaleDefault);
        var listeners = new GamingScrollCallbackParams
        {
            ClickCallback = OnGameViewRendererClick,
            LongTouchCallback = OnGameViewRendererLongTouch,
            ZoomChangedCallback = OnGameViewRendererZoomChanged,
            TranslationEndCallback = OnGameContentTransformChange,
        };
        Scroll.Init(config.minScale, config.maxScale, Vector2.Zero, listeners, zoom);
        Scroll.ResetScroll(zoom, immediate: true);
        Scroll.ClearCallback = HandleScrollClear;

        // The window may have changed shape since the layout was chosen.
        Refit();

        await Areas.Init(
            Model.LevelAreas, config, Model.RendererSize, Model.TextureStencil, Model.TextureColored,
            Config.GetCurrentHighlightTexture(), Model.LevelStencils);
        Lifetime.ThrowIfCancellationRequested();
        if (Model.TextureStencil is null)
            throw new InvalidOperationException("The picture has left memory.");
        LendCanvasToCloner();
        Areas.EnableSplatterEffect = Config.SettingPaintAnimation;
        ApplyPreviousOperation();
    }

    /// <summary>
    /// The cloner draws from one page's mesh at a time, and a result page may have taken it over meanwhile. Without the picture in
    /// memory it is left alone, to refuse as it does.
    /// </summary>
    private void LendCanvasToCloner()
    {
        if (Model.TextureStencil is { } stencil)
        {
            GameResultCloner.Instance.Init(
                Model.GamingRenderConfig, Model.RendererSize, stencil, Model.TextureColored, Model.TextureOutline, Areas.mesh);
        }
    }

    private async Task Appear()
    {
        if (Model.EntryStyle == EntryStyle.Directly)
        {
            Node.Active = true;
            await UIAnimHelper.SlideInFromRight(Node);
            return;
        }
        await Wait.Until(() => Model.LoadingPageShown, Lifetime);
        Node.Active = true;
        await Wait.Frames(1, Lifetime);
    }

    private async Task DelayInit()
    {
        if (!IsAlive)
            return;
        ModelGaming.Instance.IsDelayIniting = true;
        view.Palette.DelayInit();
        await Wait.Frames(1, Lifetime);
        await view.Canvas.Numbers.GenerateNumbers(Model.LevelAreas, Model.GamingRenderConfig.stencilTextureSize, Model.RendererSize);
        await NumberMeshDoFadeOn(Scroll.GetNormalizedScale());
        Lifetime.ThrowIfCancellationRequested();
        FinishShow();
        ModelGaming.Instance.IsDelayIniting = false;
        view.Guide.CheckAndEnterGuide(HasSelectedGroup, ScrollToAreaAndShowHand);
    }

    /// <summary>
    /// The page cannot hide before it is set up, so an early close waits for that rather than bringing the home page back alone.
    /// </summary>
    private async Task CloseWhenSetUp()
    {
        if (!_loadingCompleted)
            return;
        await Wait.Until(() => PageState != UIPageState.Showing, Lifetime);

        // A finished picture leaves through its result page, even where nothing has sent it there yet.
        if (IsLeaving)
            return;
        if (_operationRecord.GameComplete)
            GamingCompleteCheck().Forget();
        else
            UtilUI.HideGamingPage();
    }

    private async Task GamingCompleteCheck()
    {
        if (!_operationRecord.GameComplete || IsLeaving)
            return;
        PageState = UIPageState.Hiding;
        OnCompleted();
        await LeaveLevelAsync(completed: true);
        Lifetime.ThrowIfCancellationRequested();
        if (!IsOwnPictureInMemory)
        {
            LeaveFinishedWithoutResult();
            return;
        }
        LendCanvasToCloner();
        GamingSystem.Instance.CreateResultTexture(Areas);

        // The page may be destroyed, or its picture cleared, while the result waits.
        await Wait.Milliseconds(ResultDelayMilliseconds, Lifetime);
        if (!IsOwnPictureInMemory)
        {
            GamingSystem.Instance.ClearLevelResult();
            LeaveFinishedWithoutResult();
            return;
        }
        UtilUI.Show(GamingSystem.GetResultPageType(Model.OpenFromPage), () => DestroyGaming(isFinish: true), () =>
        {
            if (Config.NeedShowAdLeave())
                Ads.ShowADInterWhenResultLeave().Forget();
        });
    }

    /// <summary>The picture may have been cleared from memory meanwhile, when another began to load.</summary>
    private bool IsOwnPictureInMemory =>
        Model.LoadCount == _loadCount && Model.TextureStencil is not null && Areas.mesh is { IsAlive: true };

    /// <summary>
    /// Without its picture in memory the finished picture cannot be drawn. It has been saved as completed, so the library shows it.
    /// </summary>
    private void LeaveFinishedWithoutResult()
    {
        Log.Warning("The finished picture left memory before its result could be drawn.");
        UtilUI.ShowMain();
        Node.Destroy();
    }

    private Task LeaveLevelAsync(bool completed)
    {
        AppModel.Instance.InGaming = false;
        Clear();
        TrackLeaveLevelEvent();
        HideBanner();
        return Task.WhenAll(Scroll.ResetForExit(completed), GameProgressSave());
    }

    /// <param name="isFinish">The picture then stays in memory, for the result page; else it goes, unless another page wants it.</param>
    private void DestroyGaming(bool isFinish)
    {
        Node.Destroy();
        if (isFinish)
            return;
        GamingSystem.Instance.LetGoOfLevel(this);
        Ads.ShowADInterWhenLeave().Forget();
    }

    private void Clear()
    {
        _gameMgr.StopAll();
        view.DoubleAd.Release();
        _bannerInitCancellation.Cancel();
    }
}
