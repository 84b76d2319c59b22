/*
 * Shows one picture in progress with its thumbnail and percentage, and runs the timer that
 * dismisses it. The Show that takes the UI event fills the card; the one that takes the page
 * arguments records the level, reports it and starts the watch that OnUpdate drives. A tap opens
 * the picture, while a dismissal by the watch is reported as a close. Close stops the watch and
 * gives back the thumbnail, on hiding and on destruction alike.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Progression.Reminder;

/// <summary>Offers one picture in progress. It goes by itself after a moment, or as soon as the library is left.</summary>
public sealed class InprogressDialogView : UIBaseController, IUIPage
{
    private const float StaySeconds = 3.5f;

    /// <summary>
    /// Set only once the page is shown; until then a tap does nothing.
    /// </summary>
    private LevelData? _levelData;
    /// <summary>
    /// The thumbnail that this card has retained. It also tells BindThumbnail whether its result is
    /// still wanted.
    /// </summary>
    private ThumbnailItem? _thumbnail;
    private bool _dismissWatchActive;
    private float _elapsed;

    public required Text TextProgress { get; init; }

    public required ProgressBar Bar { get; init; }

    public required TextureImage ImageFinished { get; init; }

    public required Node Loading { get; init; }

    private static InprogressAnalysis Analysis => InprogressMgr.Instance.Analysis;

    /// <summary>Fills the card before it slides in, so that it never appears empty.</summary>
    public override Task Show(ComEventShowUI data)
    {
        // A thumbnail in hand means that the card is already filled; filling it again would retain
        // another without releasing the first.
        if (_thumbnail is null && data.Parameter is LevelData level)
            Fill(level);
        return base.Show(data);
    }

    public Task Show(UIShowArgs args)
    {
        if (args.Data is LevelData level && PageState == UIPageState.Shown)
        {
            _levelData = level;
            Analysis.LibraryInprogressDialogShow(level.LevelUuid, level.Progress.LevelRate);
        }

        StartDismissWatch();
        return Task.CompletedTask;
    }

    public Task Hide(UIHideArgs args)
    {
        Close();
        return Task.CompletedTask;
    }

    public override void Back() => CloseSelf();

    public void StartDismissWatch() => (_dismissWatchActive, _elapsed) = (true, 0);

    public void StopDismissWatch() => _dismissWatchActive = false;

    public void OnClickEntry()
    {
        // Ignores a tap while the card is leaving, so that a double tap does not open the picture
        // twice.
        if (_levelData is not { } level || PageState == UIPageState.Hiding)
            return;

        Analysis.LibraryInprogressDialogClick(level.LevelUuid, level.Progress.LevelRate);
        CloseSelf();
        // Uses the local level, because Close clears the field.
        InprogressMgr.Instance.EnterLevel(level);
    }

    public void CloseSelfIfVisible()
    {
        // OnUpdate calls this on every frame once the time is up. The watch flag, cleared below,
        // lets only the first call report and close.
        if (!_dismissWatchActive || PageState == UIPageState.Hiding)
            return;

        StopDismissWatch();
        if (_levelData is { } level)
            Analysis.LibraryInprogressDialogClose(level.LevelUuid, level.Progress.LevelRate);
        CloseSelf();
    }

    public void Close()
    {
        // May run more than once, from Hide and from OnDestroyed. Nulling the fields ensures that
        // the thumbnail is released only once.
        StopDismissWatch();
        _thumbnail?.UnReference();
        (_levelData, _thumbnail) = (null, null);
    }

    protected override void OnUpdate()
    {
        // Also runs while no watch is active, which does no harm: StartDismissWatch sets it back
        // to 0, and CloseSelfIfVisible checks the flag.
        _elapsed += GameTime.Delta;
        if (_elapsed >= StaySeconds || InprogressModel.ShouldDismissDialog(AppModel.Instance))
            CloseSelfIfVisible();
    }

    protected override void OnDestroyed() => Close();

    private void Fill(LevelData level)
    {
        // A rate of 75 gives the text 75% and a bar value of 0.75.
        var rate = level.Progress.LevelRate;
        (TextProgress.Value, Bar.Value) = (FormattableString.Invariant($"{rate}%"), rate / 100f);
        BindThumbnail(_thumbnail = level.Thumbnail).Forget();
    }

    private async Task BindThumbnail(ThumbnailItem thumbnail)
    {
        // Pairs with UnReference in Close. It comes before the await, so Close has a reference to
        // give back even while the texture loads.
        thumbnail.Retain();
        var texture = await thumbnail.GetTexture2DNoRef(Loading);
        // Close may have dropped the thumbnail during the wait; the late texture is then ignored.
        if (_thumbnail == thumbnail)
            (ImageFinished.Texture, Loading.Active) = (texture, false);
    }
}
