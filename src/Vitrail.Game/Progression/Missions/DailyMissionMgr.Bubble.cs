/*
 * Shows how far missions have moved by comparing the live counts in ToDayDic with the baseline in
 * BubbleDic. ShowBubble builds the rows, resets the baseline and then asks for the page, so the
 * next bubble starts from the counts shown in this one. The baseline is also reset when counting
 * starts and when the main page appears.
 */
namespace Vitrail.Game.Progression.Missions;

public sealed partial class DailyMissionMgr
{
    public void InitBubbleBaseline()
    {
        foreach (var mission in CurrentMissions ?? [])
            _utils.BubbleDic[mission.titleKey] = GetCurrentValue(mission.titleKey);
    }

    /// <summary>Asks for the bubble with the missions that moved since the baseline; once all are done, with those just finished.</summary>
    public void ShowBubble()
    {
        if (!IsFunctionActive || CurrentMissions is null)
            return;

        var isAllDone = _utils.IsDayCompleted;
        // With a target of 5, a move from 3 to 4 gives a row while the day is open. Once all are
        // done, 3 to 5 gives one and 5 to 6 does not.
        var rows = CurrentMissions
            .Select(mission => BubbleRow(mission, _utils.BubbleDic.GetValueOrDefault(mission.titleKey), GetCurrentValue(mission.titleKey)))
            .Where(row => isAllDone
                ? row.ValueCurrent < row.ValueTarget && row.ValueTarget <= row.ToValue
                : row.ValueCurrent != row.ToValue)
            .ToList();
        // Must follow ToList above: the query is lazy, and with a fresh baseline each mission
        // would look unmoved.
        InitBubbleBaseline();
        OpenBubble(rows);
    }

    /// <summary>
    /// Ignores the switch and the real counts, and leaves the baseline alone.
    /// </summary>
    public void DebugShowBubble() =>
        OpenBubble(CurrentMissions?.ConvertAll(mission => BubbleRow(mission, 0, DailyMissionUtils.GetMissionTargetValue(mission))) ?? []);

    private static DailyMissionBubbleItemData BubbleRow(MissionTypeConfig mission, int from, int to) =>
        new(mission.icon, Texts.Get(mission.titleKeyLocalization), from, DailyMissionUtils.GetMissionTargetValue(mission), to);

    private static void OpenBubble(List<DailyMissionBubbleItemData> rows)
    {
        if (rows.Count > 0)
            Bus.Send(new ComEventShowUI(PageType.DailyMissionBubble, Parameter: new DailyMissionBubbleData(rows)));
    }

    public sealed record DailyMissionBubbleData(List<DailyMissionBubbleItemData> List);

    /// <summary>A row's progress runs from <paramref name="ValueCurrent"/> to <paramref name="ToValue"/>.</summary>
    public sealed record DailyMissionBubbleItemData(string Icon, string TextTitle, float ValueCurrent, float ValueTarget, float ToValue);
}
