/*
 * Polls the state of the load in GamingModel on every update and turns it into a moving bar, a
 * retry, a failure panel or the handover to the painting page. ResetLoading starts each attempt by
 * clearing the flags that OnUpdate, OnClickClose and Hide consult. When the load is complete and
 * the bar is full, AdvanceBar opens the painting page, whose callback runs HideInGame to fade this
 * page out and destroy it. A close, or a hide from outside, aborts the load instead.
 */
using System.Globalization;
using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Progression.Journeys;

namespace Vitrail.Game.Painting.Opening;

/// <summary>
/// Covers the screen while a picture loads, then opens the painting page behind itself and fades away. Its bar moves by itself,
/// since a load reports no progress. The first failure is retried without asking.
/// </summary>
public sealed class LoadingController : SlidingPage
{
    private const float SlowSeconds = 5;
    private const float GiveUpSeconds = 15;
    private const float FadeSeconds = 0.3f;

    // In per cent a second.
    private const float StartSpeed = 50;
    private const float FinishSpeed = 500;
    /// <summary>
    /// Added to the speed on each update while the files are local, so the bar accelerates.
    /// </summary>
    private const float CachedSpeedUp = 40;

    private readonly CompStopwatch _stopwatchShowed = new();
    private ThumbnailItem? _thumbnail;
    private Action? _onShown;
    private float _progressSpeed;
    private float _loadingTimer;
    /// <summary>
    /// Set by a close, an outside hide or the handover. OnUpdate then rests, unless the load ends
    /// in FileFailed.
    /// </summary>
    private bool _loadingStop;
    private bool _loadingError;
    private bool _loadingLongTime;
    private bool _hasRetried;
    /// <summary>
    /// True from the request for the painting page until a failure or a reset. Meanwhile neither
    /// OnClickClose nor Hide may take this page away, as HideInGame will.
    /// </summary>
    private bool _isHandingOver;

    public required LoadingView View { get; init; }

    public float ProgressCurrent
    {
        get;
        set
        {
            // The cast cuts the fraction off, so 99.9 shows as 99% and only a full bar shows 100%.
            field = value;
            (View.Bar.Value, View.Percent.Value) = (value / 100, string.Create(CultureInfo.InvariantCulture, $"{(int)value}%"));
        }
    }

    private static GamingModel Model => GamingModel.Instance;

    public override Task Show(Action?[]? callbacks) => Appear(() => _onShown = callbacks?.FirstOrDefault());

    public override void Back() => OnClickClose();

    /// <summary>A load that is decoding cannot be called off, and is about to end anyway.</summary>
    public void OnClickClose()
    {
        if (!IsOpen || _isHandingOver || !(Model.Cancelable || _loadingError))
            return;
        // With this set, a Hide that follows does not abort the load a second time.
        _loadingStop = true;
        GamingSystem.Instance.AbortLoad();
        DownloadMgr.Instance.Abort();
        UtilUI.ShowMain();
        Dismiss();
    }

    public void OnClickRetry()
    {
        if (!_loadingError)
            return;
        // After a timeout the old load may still be running, so it is aborted before a new one
        // starts.
        GamingSystem.Instance.AbortLoad();
        Retry();
    }

    protected override void OnShowing()
    {
        ModelLoading.Instance.IsShowLoading = true;
        // Paired with LetGo in OnDestroyed.
        Model.Hold(this, ModelLoading.Instance.LevelUUID);
        if (GetLevelData() is not { } level)
            return;
        ShowAuthor(level);
        LoadThumbAsync(_thumbnail = level.Thumbnail).Forget();
    }

    protected override void OnStart()
    {
        ResetLoading(immediate: true);
        AdSystemBridge.Instance.ShowADInterWhenEnter().Forget();
    }

    protected override void OnShown()
    {
        UtilUI.HideMain();
        Model.LoadingPageShown = true;
        _onShown?.Invoke();
        EventTracker.ShowLoading();
    }

    protected override void OnHiding() => ModelLoading.Instance.IsShowLoading = false;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Repeated here because HideInGame destroys the node without going through Hide.
        ModelLoading.Instance.IsShowLoading = false;
        _thumbnail?.Release();
        Model.LetGo(this);
    }

    /// <summary>A hide from outside, as by a link, also calls the load off.</summary>
    public override Task Hide(Action? callback)
    {
        if (IsOpen && !_loadingStop)
        {
            _loadingStop = true;
            GamingSystem.Instance.AbortLoad();
        }
        // During the handover the request is answered at once, and the callback is not called.
        return _isHandingOver ? Task.CompletedTask : base.Hide(callback);
    }

    protected override void OnUpdate()
    {
        // A file failure is let through even after the handover began, so it can still bring up a
        // retry or the failure panel.
        if (_loadingError || PageState == UIPageState.Hiding || (_loadingStop && Model.LoadStatus != LevelLoadStatus.FileFailed))
            return;
        _loadingTimer += GameTime.Delta;
        AdvanceBar();
        if (!_loadingLongTime && _loadingTimer > SlowSeconds)
        {
            _loadingLongTime = true;
            View.SlowHint.FadeTo(1, FadeSeconds);
        }

        // ResetLoading leaves _hasRetried alone, so the page retries by itself once; later
        // failures show the panel. That sets _loadingError, which stops the updates and so reports
        // each failure once.
        if (Model.HasLoadFailed && !_hasRetried)
        {
            _hasRetried = true;
            Retry();
        }
        else if (Model.HasLoadFailed)
        {
            SetCanvasFailedShow();
            EventTracker.StartGamingFailed(
                ModelLoading.Instance.LevelUUID, $"network error {Model.LoadError}", NativeUtil.GetNetworkType());
        }
        else if (!_loadingStop && _loadingTimer > GiveUpSeconds)
        {
            // Giving up does not abort the load, but its result goes unnoticed, since OnUpdate now
            // returns early. The player has to retry or close.
            SetCanvasFailedShow();
        }
    }

    private void AdvanceBar()
    {
        var isLoaded = Model.LoadStatus == LevelLoadStatus.Completed;
        // An unfinished download runs to 50 in about a second, then slows as it nears 99: at 59 it
        // moves 40 per cent a second. Once loaded, even an empty bar fills in 0.2 seconds.
        _progressSpeed = isLoaded ? FinishSpeed
            : Model.LocalFile ? _progressSpeed + CachedSpeedUp
            : ProgressCurrent < 50 ? StartSpeed
            : 99 - ProgressCurrent;
        ProgressCurrent = Math.Min(ProgressCurrent + _progressSpeed * GameTime.Delta, 100);
        if (ProgressCurrent < 100 || !isLoaded)
            return;
        // Set before the page is opened, so that the next update does not open it again.
        _loadingStop = _isHandingOver = true;
        ModelGaming.Instance.OpenGaming(StartHideInGame);
    }

    private void Retry()
    {
        GamingSystem.Instance.OnRetryLoading().Forget();
        ResetLoading(immediate: false);
    }

    private void ResetLoading(bool immediate)
    {
        (_progressSpeed, _loadingTimer, ProgressCurrent) = (StartSpeed, 0, Model.LocalFile ? 100 : 0);
        // _loadingError must be false before SetCanvasFailedHide, whose fade reads it on
        // completion to decide whether the panel stays active.
        _loadingStop = _loadingError = _loadingLongTime = _isHandingOver = false;
        (View.SlowHint.Alpha, View.Progress.Alpha) = (0, Model.LocalFile ? 0 : 1);
        SetCanvasFailedHide(immediate);
    }

    private void SetCanvasFailedHide(bool immediate)
    {
        View.Loading.FadeTo(1, immediate ? 0 : FadeSeconds);
        View.Failed.FadeTo(0, immediate ? 0 : FadeSeconds).OnComplete(() => View.Failed.Active = _loadingError);
    }

    private void SetCanvasFailedShow()
    {
        (_loadingError, _isHandingOver, View.Failed.Active) = (true, false, true);
        View.FailedHint.Value = Texts.Get(Model.LoadFailedOnDisk ? "loading/noRoomHint" : "loading/failedHint");
        // Fades still running from a reset would otherwise work against the new ones.
        View.Loading.KillTweens();
        View.Failed.KillTweens();
        View.Loading.FadeTo(0, FadeSeconds);
        View.Failed.FadeTo(1, FadeSeconds);
    }

    private void ShowAuthor(LevelData level) => View.Author.Value = $"From {AuthorVirtual.GetAuthor(level.LevelUuid)}";

    /// <summary>The gallery's record of the picture, or else the journey's.</summary>
    private static LevelData? GetLevelData()
    {
        // The journey is searched only if the picture was opened from its page; otherwise the
        // result may be null, and the page shows no author or thumbnail.
        var journey = GamingModel.Instance.OpenFromPage == ShowInPage.Journey ? JourneyMgr.Instance.Model.Current : null;
        return ModelLoading.Instance.GetCurrentLevelData()
            ?? journey?.LevelList.DataList.Find(level => level.LevelUuid == ModelLoading.Instance.LevelUUID);
    }

    private async Task LoadThumbAsync(ThumbnailItem thumbnail) => View.Frame.Picture.Texture = await thumbnail.GetTexture2D();

    private void StartHideInGame()
    {
        HideInGame().Forget();
        EventTracker.LoadedLevel((int)_stopwatchShowed.ElapsedMilliseconds, ModelLoading.Instance.LevelUUID);
    }

    /// <summary>The thumbnail grows into the canvas that waits behind it.</summary>
    private async Task HideInGame()
    {
        // The painting page can be ready while this one is still appearing.
        await Wait.Until(() => IsOpen, Lifetime);
        var picture = View.Frame.Picture;
        // The canvas width on screen, divided by the picture's present width, gives the scale:
        // 1200 over 400 enlarges the frame three times.
        var canvasWidth = PaintingCanvas.Side * AppModel.Instance.GamingScaleDefault * (UtilEngine.Canvas?.ScaleFactor ?? 1);
        View.Frame.ScaleTo(canvasWidth / picture.WorldRect.Width, 0.25f, Ease.InOutQuad).Forget();
        View.Frame.Mat.FadeTo(0, 0.14f).Forget();
        View.Loading.FadeTo(0, 0.15f).Forget();
        View.Close.FadeTo(0, 0.15f).Forget();
        View.Ground.FadeTo(0, 0.2f).After(0.15f).Forget();
        // This fade starts last and ends at 0.45 seconds, after the growth at 0.25 and the
        // ground's fade at 0.35.
        await Node.FadeTo(0, 0.2f).After(0.25f);
        Node.Destroy();
        // Runs only once this page is gone. ModelGaming invokes it itself when it restores a
        // painting page without a loading page.
        GamingSystem.Instance.GamingDelayInit?.Invoke();
    }
}
