/*
 * Runs the page that resumes, restarts, deletes or closes a started picture. Show keeps two
 * optional callbacks, one for continuing and one for when the page has been shown. Restart and
 * delete first ask on a confirmation page, then hand Dismiss to GamingSystem.
 */
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result;

/// <summary>Offers to go on with a started picture, to start it again or to delete it. The first callback goes on.</summary>
public sealed class ContinueController() : RisingPage(travel: 1000)
{
    private readonly ThumbnailItem? _thumbnail = GamingModel.Instance.CurrentLevelData?.Thumbnail;
    private Action? _actionContinue;
    private Action? _onShown;

    public PictureFrame Preview { get; } = new(side: 400);

    /// <summary>
    /// A null or short array is fine: whichever callback is missing stays null and is skipped.
    /// </summary>
    public override Task Show(Action?[]? callbacks) =>
        Appear(() => (_actionContinue, _onShown) = (callbacks?.FirstOrDefault(), callbacks?.ElementAtOrDefault(1)));

    public override void Back() => OnClickClose();

    public void OnClickContinue()
    {
        // A click that comes while the page is not open must not run the callback.
        if (!IsOpen)
            return;
        _actionContinue?.Invoke();
        Dismiss();
    }

    public void OnClickClose()
    {
        if (!IsOpen)
            return;
        GamingModel.Instance.DataCleaning = true;
        Hide(() => GamingSystem.Instance.LetGoOfLevel(this)).Forget();
    }

    public void OnClickRestart() => Confirm(PageType.RestartConfirm, () => GamingSystem.Instance.RestartLevel(Dismiss));

    public void OnClickDelete() => Confirm(PageType.DeleteConfirm, () => GamingSystem.Instance.DeleteLevel(Dismiss).Forget());

    protected override void OnShowing() => ShowThumb().Forget();

    protected override void OnShown() => _onShown?.Invoke();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Paired with the Release in OnDisabled; one without the other would unbalance the
        // thumbnail's count.
        _thumbnail?.Retain();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _thumbnail?.Release();
    }

    private void Confirm(PageType question, Action confirmed)
    {
        if (IsOpen)
            UtilUI.Show(question, confirmed);
    }

    private async Task ShowThumb() => Preview.Picture.Texture = _thumbnail is null ? null : await _thumbnail.GetTexture2DNoRef();
}
