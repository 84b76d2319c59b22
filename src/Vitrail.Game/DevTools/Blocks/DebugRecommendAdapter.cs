/*
 * Shows the recommender's figures and lets the number for each time and the sort be changed by
 * hand. The buttons work out the new value from the last snapshot, and Change passes it to the
 * manager and then takes a new snapshot. The two update buttons only call the manager and leave
 * the figures shown as they are.
 */
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Discovery.Recommendations;

namespace Vitrail.Game.DevTools.Blocks;

public sealed class DebugRecommendAdapter : DebugBlock
{
    private readonly Column _figures = [];
    /// <summary>
    /// The button callbacks read this when pressed, so it must be current for repeated steps to add
    /// up.
    /// </summary>
    private DebugData _debugData;

    private static RecommendManager Manager => RecommendHelper.Instance.Manager;

    protected override void OnStart()
    {
        this.With(
            _figures,
            Buttons(
                columns: 3,
                new DevButton("Each + 1", () => Change(Manager.UpdateConfigNum, _debugData.EachNum + 1)),
                new DevButton("Each - 1", () => Change(Manager.UpdateConfigNum, _debugData.EachNum - 1)),
                new DevButton("Switch sort", () => Change(Manager.UpdateConfigSort, _debugData.Sort == 1 ? 0 : 1))),
            Buttons(
                columns: 2,
                new DevButton("Update today", Manager.DebugUpdateToday),
                new DevButton("Update all", Manager.DebugUpdateAll)));
        ShowData();
    }

    private void Change(Action<int> update, int value)
    {
        update(value);
        ShowData();
    }

    private void ShowData()
    {
        _debugData = RecommendHelper.Instance.GetDebugData();
        // With adds to the column, so without this each change would stack five more rows.
        _figures.DestroyChildren();
        _figures.With(
            Field("Token", _debugData.Token),
            Field("Sum", DevText.Of(_debugData.Sum)),
            Field("Used", DevText.Of(_debugData.Used)),
            Field("Each time", DevText.Of(_debugData.EachNum)),
            Field("Sort", DevText.Of(_debugData.Sort)));
    }
}
