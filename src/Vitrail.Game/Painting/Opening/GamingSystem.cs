using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Painting.Opening;

/// <summary>Opens pictures: chooses the page for each, loads it, and writes its progress back.</summary>
public sealed partial class GamingSystem : BaseSystem
{
    private readonly DebugLogger _debugLogger = new("GamingSystem");
    private CancellationTokenSource? _cts;
    private bool _retryLoading;

    /// <summary>The painting page's second stage of setting up, run once it has the screen to itself.</summary>
    public Action? GamingDelayInit { get; set; }

    public bool IsCancel => _cts?.IsCancellationRequested == true;

    private static GamingModel Model => GamingModel.Instance;

    private static ModelGaming Painting => ModelGaming.Instance;

    /// <summary>The result page for a picture that was opened from a list; the ordinary one where that list has none.</summary>
    public static PageType GetResultPageType(ShowInPage from)
    {
        var own = from switch
        {
            ShowInPage.CollectionsPage => PageType.CollectionsResult,
            ShowInPage.Journey => PageType.JourneyResult,
            _ => PageType.Result,
        };
        return UILayoutLoader.Exists(own.ToString()) ? own : PageType.Result;
    }

    public static bool IsVaildTask(long taskId) => taskId == Painting.curTaskId;

    /// <param name="onHideResultCallback">Run when painting is entered; not for a finished picture.</param>
    public void OnClickLevelItem(LevelData? levelData, ShowInPage fromPage, string category, int index, Action? onHideResultCallback = null)
    {
        if (levelData is null || IsLoadingPageUp)
            return;
        if (PaintingPage() is { } painting)
        {
            OpenInPlaceOf(painting, levelData, () => OnClickLevelItem(levelData, fromPage, category, index, onHideResultCallback)).Forget();
            return;
        }
        var level = ModelUserLevelData.Instance.ConvertToUserLevelData(levelData);
        _debugLogger.Log($"level item click {level.LevelUuid}");
        (Model.OpenFromCategory, Model.LocalFile, Model.OpenFromPage, Model.LevelItemIndex) = (category, false, fromPage, index);
        if (level.Progress.IsCompleted)
        {
            Model.CurrentLevelData = level;
            LoadAndEnterResult(level, () => LoadLevelAlways(level));
        }
        else if (level.Progress.IsNoProgress || AppModel.Instance.CurrentPageType != PageType.Gallery)
        {
            EnterPainting();
        }
        else
        {
            Model.CurrentLevelData = level;
            EnterContinue(EnterPainting);
        }

        void EnterPainting()
        {
            Painting.EnterGamingAndLoadingByLevelDataAsync(level);
            onHideResultCallback?.Invoke();
        }
    }

    internal static GamingController? PaintingPage() =>
        UILayerController.Instance?.GameLayer.Children.Select(page => page.Get<GamingController>()).OfType<GamingController>()
            .FirstOrDefault();

    /// <summary>A picture that is on its way in keeps the screen, as one that is being painted does.</summary>
    internal static bool IsLoadingPageUp => UILayerController.Instance?.Find(PageType.Loading) is not null;

    /// <summary>
    /// A dialog over the painting page may offer a picture. The page and that picture cannot share what is loaded, so the page saves
    /// and leaves first. One that shows this picture already, or is still setting up, keeps the screen.
    /// </summary>
    internal static async Task OpenInPlaceOf(GamingController painting, LevelData level, Action open)
    {
        if (!painting.IsReady || painting.Record.Level.LevelUuid == level.LevelUuid)
            return;
        UtilUI.HideGamingPage();
        await Wait.Until(() => painting.IsDestroy);
        open();
    }

    public void LoadAndEnterResult(LevelData level, Action onLoadAsync)
    {
        var page = GetResultPageType(Model.OpenFromPage);
        UtilUI.Show(page, () =>
        {
            // A link may have opened another picture while the page appeared, when it could not be closed yet.
            if (Model.LevelUuid != level.LevelUuid)
            {
                UtilUI.Hide(page);
                return;
            }
            UtilUI.HideMain();
            onLoadAsync();
        });
    }

    public void EnterContinue(Action onContinue) => UtilUI.Show(PageType.Continue, onContinue);

    /// <summary>Opens the painting page: at once for a picture that is in memory, else behind the loading page.</summary>
    public void LoadAndEnterGame(LevelData levelData)
    {
        Model.CurrentLevelData = levelData;
        if (Model.IsLoaded(levelData))
        {
            Model.EntryStyle = EntryStyle.Directly;
            Painting.OpenGaming(UtilUI.HideMain);
            return;
        }
        (Model.EntryStyle, Model.LoadingPageShown) = (EntryStyle.Loading, false);
        ModelLoading.Instance.LevelUUID = levelData.LevelUuid;
        GalleryModel.Instance.PreAddLevel(levelData);
        UtilUI.Show(PageType.Loading);
    }

    /// <summary>Starts to load a picture, unless it is in memory already.</summary>
    public void LoadLevelAlways(LevelData levelData)
    {
        GalleryModel.Instance.PreAddLevel(levelData);
        if (!Model.IsLoaded(levelData))
            LoadLevelCheckState(levelData).Forget();
    }

    /// <summary>Loads a picture, in place of any load that is running. The outcome is in the model's load status.</summary>
    public async Task LoadLevelCheckState(LevelData levelData)
    {
        var taskId = ++Painting.curTaskId;
        Painting.LoadLeveling = true;
        Model.SetLoadStatus(LevelLoadStatus.Loading);
        try
        {
            await LoadLevel(taskId, levelData);
        }
        finally
        {
            if (IsVaildTask(taskId))
                Painting.LoadLeveling = false;
        }
    }

    public async Task OnRetryLoading()
    {
        if (_retryLoading || Model.CurrentLevelData is not { } level)
            return;
        AbortLoad();
        _retryLoading = true;
        var retry = LoadLevelCheckState(level);
        var taskId = Painting.curTaskId;
        await retry;
        _retryLoading &= !IsVaildTask(taskId);
    }

    /// <summary>Disowns the running load, which stops at its next step without touching the model.</summary>
    public void AbortLoad()
    {
        _cts?.Cancel();
        Painting.curTaskId++;
        Painting.LoadLeveling = _retryLoading = false;
    }

    public void InitGamingTempData() => Model.ResetTempData();
}
