/*
 * Lays out the faith card, with the date above an arch window and two figures below it. Date and
 * figures stay empty until SetValues copies them in, so the dialog and PrayerShareCapture both
 * call it before the card is seen.
 */
using System.Globalization;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Sharing;

/// <summary>The faith card: the player's points and days of devotion, as of today.</summary>
public sealed class PrayerFaithShareAdapter : UprightCard
{
    private readonly Text _faithValue = Figure();
    private readonly Text _devotionValue = Figure();
    private readonly Text _textDate = new("", Theme.Body.In(Theme.Gold), TextAlign.Centre);

    /// <summary>
    /// The arch window is never given a card, so it keeps its default glass.
    /// </summary>
    public PrayerFaithShareAdapter() => Body.With(
        Text.Of("prayerPlus/faith/title", Theme.Title.In(Theme.Cream), TextAlign.Centre).OneLine(),
        _textDate,
        new Pile(Insets.Symmetric(vertical: 8)) { new ArchWindow(360, 420) },
        new Grid(columns: 2) { Labelled(_faithValue, "prayerPlus/faithPoints"), Labelled(_devotionValue, "prayerPlus/devotionDays") });

    public void SetValues()
    {
        var model = PrayerPlusMgr.Instance.Model;
        (_faithValue.Value, _devotionValue.Value) = ($"{model.FaithPoints}", $"{model.DevotionDays}");
        // The order of month, day and year is fixed, but the slash stands for the culture's own
        // separator: German shows dots.
        _textDate.Value = Clock.Today.ToString("MM/dd/yyyy", CultureInfo.CurrentCulture);
    }
}
