/*
 * Binds a picture to a cell and keeps the references to its thumbnail in step with what the cell
 * shows. ShowItem is the way in: it swaps the data, starts SetThumbnail and sets the marks through
 * View. SetThumbnail takes the reference that the next ShowItem or DropPicture gives back. A save
 * of the same picture binds the cell again through Rebind, as does enabling a cell whose picture
 * was dropped.
 */
using System.Globalization;
using Vitrail.Game.Account.Settings;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Discovery.ForYou;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Home.Cells;

/// <summary>One picture in any list: its thumbnail, badges and progress. It reports when it has been seen, and opens it on a tap.</summary>
public sealed partial class LevelItemController : CompBase
{
    private LevelData? _levelData;
    private ShowInPage _showInPage;
    private string _category = "";
    private int _index;
    private ExposureQuery? _isShowing;

    /// <summary>Kept while a hidden list has given its pictures up.</summary>
    private string? _curUUid;

    public required LevelItemView View { get; init; }

    public LevelData? Level => _levelData;

    private bool IsInGallery =>
        _showInPage is ShowInPage.My or ShowInPage.MyInProgress or ShowInPage.MyCompleted or ShowInPage.MyCollection;

    public bool ShowItem(LevelData levelData, ShowInPage page, string? category, int index, ExposureQuery? isShowing)
    {
        // Held for the moment, so that a picture that is bound again keeps its texture.
        var thumbnail = levelData.Thumbnail;
        thumbnail.Retain();
        // The view lets go of the old texture before the reference to it is given up.
        View.ShowThumbnail(null);
        (View.Loading.Active, View.Failed.Active) = (true, false);
        _levelData?.Thumbnail.UnReference();

        var level = ModelUserLevelData.Instance.ConvertToUserLevelData(levelData);
        (_levelData, _curUUid, _showInPage, _category, _index, _isShowing) =
            (level, level.LevelUuid, page, category ?? "", index, isShowing);
        ShowDeveloperInfo(level);
        // This runs at once up to its first wait, so it has taken its own reference before the
        // temporary one is released below.
        SetThumbnail(level).Forget();
        if (page == ShowInPage.Daily)
        {
            View.ShowProgress(level.LevelSave);
            View.ShowDay(level.OnlineDate);
        }
        else
        {
            // Gallery lists ask for no tag, though SetTagsTexture can still turn that into New.
            SetTagsTexture(level, IsInGallery ? LevelTagType.None : level.LevelTag);
            UpdateOnLevelDataChanged();
            View.ShowDay(null);
        }

        _timerExposed = _timerUpdate = 0;
        thumbnail.Release();
        return true;
    }

    public void UpdateOnLevelDataChanged()
    {
        // An AD picture shows the lock while it has no save, or a save that is not unlocked.
        View.ShowLock(_levelData is { LevelLock: LevelLockType.AD, LevelSave: null or { LevelUnlocked: false } });
        View.ShowProgress(_levelData?.LevelSave);
    }

    protected override void OnCreated() => InitViewListener<string>(NotifyKey.LevelSaved, OnLevelSaved);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A uuid without data means that DropPicture has run. The picture is looked up again by
        // that uuid, and the cell stays empty if none is found.
        if (_levelData is null && _curUUid is not null && ModelUserLevelData.Instance.GetLevelData(_curUUid) is { } level)
            Rebind(level);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A cell that is switched off alone, under an active parent, keeps its picture. It is
        // dropped only when the parent is hidden or missing as well, and only on phones with
        // little memory.
        if (Node.Parent is not { ActiveInHierarchy: true } && ModelLowPhone.Instance.Is3GMemoryPhone)
            DropPicture();
    }

    protected override void OnDestroyed() => DropPicture();

    private void OnLevelSaved(NotifyKey key, string uuid)
    {
        if (uuid == _curUUid && _levelData is { } level)
            Rebind(level);
    }

    private void Rebind(LevelData level) => ShowItem(level, _showInPage, _category, _index, _isShowing);

    private void DropPicture()
    {
        View.ShowThumbnail(null);
        _levelData?.Thumbnail.Release();
        _levelData = null;
    }

    private async Task SetThumbnail(LevelData level)
    {
        // The loader may switch the marks only for the picture that the cell still shows when it has finished.
        Node loading = new(), failed = new() { Active = false };
        // Read before the load, which can change it: a texture that was ready at once appears
        // without a fade.
        var isAwaited = !level.Thumbnail.TextureReady;
        level.Thumbnail.Retain();
        var texture = await level.Thumbnail.GetTexture2DNoRef(loading, failed);
        // The cell was bound to another picture, or dropped its own, during the wait, and the
        // reference was given back then.
        if (_levelData != level)
            return;
        (View.Loading.Active, View.Failed.Active) = (loading.Active, failed.Active);
        if (texture is null)
            return;
        level.isDirty = false;
        View.ShowThumbnail(texture, fadeIn: isAwaited);
    }

    private void SetTagsTexture(LevelData level, LevelTagType tag) =>
        View.ShowTag(FyMergeMgr.Instance.IsNeedShowForYouNewTag(_category, level) ? LevelTagType.New : tag);

    private void ShowDeveloperInfo(LevelData level)
    {
        if (!AppModel.DebugMode || !ModelSettings.Instance.IsShowLevelInfo)
        {
            View.ShowDeveloperInfo(null);
            return;
        }
        // A For You cache time wins over the category. Otherwise a category with "new" anywhere in
        // it, in any case, is shortened to that. Index 0 is shown as 1.
        var caption = level.ForYouCacheTime > 0 ? "foryou"
            : _category.Contains("new", StringComparison.OrdinalIgnoreCase) ? "new"
            : _category;
        View.ShowDeveloperInfo(string.Create(CultureInfo.InvariantCulture, $"{_index + 1}\n{caption}\n{level.OnlineDate:yyyy-MM-dd}"));
    }
}
