using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result;

/// <summary>
/// What the result screens share. One opens either right after the last fill, with the picture in memory, or from a list, and then
/// its first callback starts the load. The second callback, if any, runs when the screen has hidden.
/// </summary>
public abstract partial class ResultPage : OneShotPage
{
    private const float FadeInSeconds = 0.3f;

    private Action? _onShown;
    private Action? _actionHide;
    private ThumbnailItem? _thumbnail;
    private int? _loadCount;
    private bool _isClosing;

    protected ResultPage() => ReplayButton.Clicked += OnClickReplay;

    public ResultPicture Picture { get; } = new();

    /// <summary>The picture has loaded and the screen is not leaving. Until then every button but close does nothing.</summary>
    public bool IsReady => ResultLoadCompleted && !_isClosing;

    protected static GamingModel Model => GamingModel.Instance;

    /// <summary>A blank stands in where the page is only being laid out.</summary>
    protected LevelData Level { get; } = Model.CurrentLevelData ?? new LevelData();

    protected bool HasWatermark => !Level.Progress.LevelWatermarkDisabled;

    protected override bool CallsBackWhenHidden => true;

    private bool ResultLoadCompleted { get; set; }

    private GamingAreasRenderer Areas => Picture.Canvas.Areas;

    private bool HasAppeared => PageState is UIPageState.Shown or UIPageState.Hiding;

    /// <summary>The home page is back before this one has gone, so another picture may have come into memory.</summary>
    private bool IsOwnPictureInMemory => _loadCount == Model.LoadCount && Model.LoadedLevel is not null;

    public override Task Show(Action?[]? callbacks) =>
        Appear(() => (_onShown, _actionHide) = (callbacks?.FirstOrDefault(), callbacks?.ElementAtOrDefault(1)));

    public override void Back() => OnClickClose();

    public void OnClickClose() => Close().Forget();

    public void OnClickRestart()
    {
        if (IsReady)
            UtilUI.Show(PageType.RestartConfirm, () => GamingSystem.Instance.RestartLevel(Dismiss));
    }

    public void OnClickDelete()
    {
        if (IsReady)
            UtilUI.Show(PageType.DeleteConfirm, () => GamingSystem.Instance.DeleteLevel(OnClickClose).Forget());
    }

    /// <summary>The picture is in memory and the page has appeared; the replay is set up when this ends.</summary>
    protected virtual Task OnLoaded() => Task.CompletedTask;

    /// <param name="justFinished">The painting page has opened the screen, rather than a list.</param>
    protected abstract void OnReady(bool justFinished);

    protected override void OnShowing() => TryShowResult().Forget();

    protected override void OnShown() => _onShown?.Invoke();

    protected override void OnHiding() => (_isClosing, PlaybackIsPlaying) = (true, false);

    protected override Task AnimateIn()
    {
        Node.Alpha = 0;
        return Node.FadeTo(1, FadeInSeconds).Task;
    }

    protected override async Task AnimateOut()
    {
        await UIAnimHelper.SlideOutToRight(Node);
        _actionHide?.Invoke();
        GamingSystem.Instance.ClearLevelResult();
    }

    protected override void OnLateUpdate()
    {
        // Deleting frees the layers while the page is still in sight.
        if (!Picture.Canvas.Active || IsOwnPictureInMemory)
            return;
        Picture.Picture.KillTweens();
        (Picture.Canvas.Active, Picture.Picture.Alpha) = (false, 1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _thumbnail?.Release();
        Model.LetGo(this);
    }

    private async Task TryShowResult()
    {
        (_thumbnail = Level.Thumbnail).Retain();
        Model.Hold(this, Level.LevelUuid);
        var justFinished = Model.IsLoaded(Level) && Model.TextureResult is not null;
        if (justFinished)
            Picture.Picture.Texture = Model.TextureResult;
        else
            ShowThumb().Forget();

        // A close that has begun meanwhile lets the load it called off end first.
        await Wait.Until(() => HasAppeared && Model.LoadStatus != LevelLoadStatus.Loading, Lifetime);
        if (!Model.IsLoaded(Level))
            return;
        _loadCount = Model.LoadCount;
        await OnLoaded();
        if (!_isClosing && await InitPlayback(needCreateResult: !justFinished))
            OnReady(justFinished);
    }

    private async Task ShowThumb()
    {
        var texture = await Level.Thumbnail.GetTexture2DNoRef();
        Picture.Picture.Texture ??= texture;
    }

    private async Task<bool> InitPlayback(bool needCreateResult)
    {
        var (config, size) = (Model.GamingRenderConfig, new Vector2(ResultPicture.Side));
        await Areas.Init(
            Model.LevelAreas, config, size, Model.TextureStencil, Model.TextureColored,
            ConfigModel.Instance.GetCurrentHighlightTexture(), Model.LevelStencils);
        if (!IsAlive || _isClosing || Model.TextureStencil is not { } stencil)
            return false;

        // The painting page's mesh has gone with it, and removing the watermark draws the picture again.
        GameResultCloner.Instance.Init(config, size, stencil, Model.TextureColored, Model.TextureOutline, Areas.mesh);
        Picture.Canvas.ShowOutline(Model.TextureOutline);
        Picture.Canvas.Active = true;
        DrawAhead.All([.. Picture.Canvas.DrawsAhead(), .. GameResultCloner.Instance.DrawsAhead()]);
        if (needCreateResult)
            DrawResult();
        return ResultLoadCompleted = true;
    }

    private void DrawResult()
    {
        GamingSystem.Instance.CreateResultTexture(Areas);
        Picture.Picture.Texture = Model.TextureResult;
    }

    private async Task Close()
    {
        if (!IsOpen || _isClosing)
            return;
        (_isClosing, PlaybackIsPlaying) = (true, false);
        if (Model.LoadStatus == LevelLoadStatus.Loading)
            GamingSystem.Instance.AbortLoad();
        await Wait.NextFrame();
        UtilUI.ShowMain();
        Model.DataCleaning = true;
        Hide(() => GamingSystem.Instance.LetGoOfLevel(this)).Forget();
        EventTracker.ResultClickBack(Level.LevelUuid, Level.LevelAllCategories);
    }
}
