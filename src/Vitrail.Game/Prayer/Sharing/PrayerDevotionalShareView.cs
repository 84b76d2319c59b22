/*
 * Shows one day's prayer picture in a dialog and shares it as a devotional card. Show picks the
 * day and starts loading its picture, and OnShareDevotional passes the loaded texture on to
 * PrayerShareMethods, which closes the dialog once the share succeeds.
 */
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Sharing;

public sealed class PrayerDevotionalShareView() : ZoomingDialog(tabletScale: 1.7f)
{
    private readonly PrayerShareMethods _methods = new();
    private DateTime _selectedDate = Clock.Today;

    public AutoImageLoader ImageLoader { get; } = new();

    public override Task Show(ComEventShowUI data) => Appear(() => LoadCardData(data.Parameter as DateTime? ?? Clock.Today));

    /// <summary>
    /// The dialog frame closes by calling Back, so this sends it the same way as OnClose.
    /// </summary>
    public override void Back() => OnClose();

    /// <summary>Closes through the framework, so that the devotional page below hears of it.</summary>
    public void OnClose() => UtilUI.Hide(PageType.PrayerDevotionalShare);

    public void OnShareDevotional()
    {
        if (Manager.Model.GetPrayerCardByDate(_selectedDate) is { } card)
            Manager.Analysis.ShareOrSavePrayer(_selectedDate, "share", card.Id);
        // The shared card is drawn from the loader's texture, so there is nothing to share before
        // the picture has loaded.
        if (ImageLoader.IsLoaded)
            _methods.ShareToDevotional(_selectedDate.ToDayKey(), ImageLoader.RawImage.Texture, OnClose);
    }

    private void LoadCardData(DateTime date)
    {
        _selectedDate = date;
        // The card must be in the model already: a missing one is logged, not fetched, and no
        // picture is loaded.
        if (Manager.Model.GetPrayerCardByDate(date) is { } card)
            ImageLoader.SetData(card.DevotionalImage);
        else
            Log.Error($"[PrayerDevotionalShare] No card data found for date: {date.ToDayKey()}");
    }
}
