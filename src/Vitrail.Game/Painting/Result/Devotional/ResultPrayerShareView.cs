/*
 * Shows the sheet that stands between a finished picture and its save or share. Show takes a
 * request whose type picks the buttons and whose delegates do the work, so the sheet itself
 * exports nothing. It closes when a share or save event arrives on the bus. An earned ad instead
 * runs the removal delegate, reloads the preview and starts the requested action without another
 * click.
 */
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result.Devotional;

/// <summary>Previews a picture before it is saved or shared, and offers to remove its watermark for an ad.</summary>
public sealed class ResultPrayerShareView() : RisingPage(travel: 1284)
{
    private const int RemovalSettleMilliseconds = 100;

    private ResultPrayerShareData _request = new();
    private bool _isRemovingWatermark;

    public PictureFrame Preview { get; } = new(side: 440);

    public required Node[] ForSharing { get; init; }

    public required Node[] ForSaving { get; init; }

    /// <summary>The mark on the preview, and the button that removes it.</summary>
    public required Node[] ForWatermark { get; init; }

    /// <summary>
    /// A parameter that is missing or of another type leaves the earlier request in place, at first
    /// the empty one, whose null delegates make the buttons do nothing.
    /// </summary>
    public override Task Show(ComEventShowUI data) => Appear(() => _request = data.Parameter as ResultPrayerShareData ?? _request);

    public void OnClickShare() => _request.OnClickShare?.Invoke();

    public void OnClickSave() => _request.OnClickSave?.Invoke();

    public void OnClickRemove() => WatchAD().Forget();

    protected override void OnShowing()
    {
        SetActive(ForSharing, _request.Type == ResultPrayerShareData.Share);
        SetActive(ForSaving, _request.Type == ResultPrayerShareData.Save);
        // With no current level this compares null with false, which is false, so the mark and its
        // button stay hidden.
        SetActive(ForWatermark, GamingModel.Instance.CurrentLevelData?.Progress.LevelWatermarkDisabled == false);
        ShowThumb().Forget();
        Bus.On<ComEventSharePic>(OnComEventSharePic);
        Bus.On<ComEventSavePic>(OnComEventSavePic);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Bus.Off<ComEventSharePic>(OnComEventSharePic);
        Bus.Off<ComEventSavePic>(OnComEventSavePic);
    }

    private static void SetActive(Node[] nodes, bool active) => Array.ForEach(nodes, node => node.Active = active);

    private void OnComEventSharePic(ComEventSharePic shared) => CloseUnlessRemoving();

    private void OnComEventSavePic(ComEventSavePic saved) => CloseUnlessRemoving();

    private void CloseUnlessRemoving()
    {
        if (!_isRemovingWatermark)
            Back();
    }

    private async Task ShowThumb()
    {
        var model = GamingModel.Instance;
        Preview.Picture.Texture = model.TextureResult
            ?? (model.CurrentLevelData is { } level ? await level.Thumbnail.GetTexture2DNoRef() : null);
    }

    private async Task WatchAD()
    {
        // IsOpen is read before the ad and not after it, so an earned reward is applied even if
        // the sheet has closed meanwhile.
        if (!IsOpen || !await WatermarkOffer.Watch())
            return;
        // While this is set, a share or save event does not close the sheet; one that arrives
        // after the settle time does.
        _isRemovingWatermark = true;
        WatermarkOffer.ReportUsed();
        // This must come before the preview and the export below: it marks the level as free of
        // its watermark, which both the redraw and the export depend on.
        _request.OnRemoveSuccess?.Invoke();
        SetActive(ForWatermark, false);

        // The removal has drawn the picture into a new texture.
        await ShowThumb();
        await Wait.NextFrame();
        (_request.Type == ResultPrayerShareData.Share ? _request.OnClickShare : _request.OnClickSave)?.Invoke();
        await Wait.Milliseconds(RemovalSettleMilliseconds);
        _isRemovingWatermark = false;
    }

    public sealed record ResultPrayerShareData(
        int Type = ResultPrayerShareData.Share, Action? OnClickShare = null, Action? OnClickSave = null, Action? OnRemoveSuccess = null)
    {
        public const int Share = 1;
        public const int Save = 2;
    }
}
