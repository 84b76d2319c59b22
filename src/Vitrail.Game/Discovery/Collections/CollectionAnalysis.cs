/*
 * Reports steps in the collections, from opening the entry to finishing a work or a whole series,
 * as tracking events; parameters are sent as strings, so the position is written in the invariant
 * culture.
 */
using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Discovery.Collections;

public sealed class CollectionAnalysis
{
    private static EventTrackSystem Tracker => EventTrackSystem.Instance;

    public void OnClickCategoryEntry() => Tracker.SendTrackEvent("ridiz_azod_click", []);

    public void OnShowCollectionNews() => Tracker.SendTrackEvent("ridiz_azod_dialog_display", []);

    public void OnFinishWork(string name, string uuid, int position) => Tracker.SendTrackEvent(
        "ridiz_azod_work_finish", new() { ["name"] = name, ["id"] = uuid, ["position"] = position.ToString(CultureInfo.InvariantCulture) });

    public void OnFinishSeries(string name) => Tracker.SendTrackEvent("ridiz_azod_series_finish", new() { ["name"] = name });
}
