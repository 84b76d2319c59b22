/*
 * Builds a form of counters from the app model, and a button that dispatches a small test revenue.
 * AddCounter pairs each input with the action that writes its value back, and Apply walks these
 * pairs in the order of the rows. The inputs are filled once, at start.
 */
using System.Globalization;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>A form that overwrites the play counters, and a button that feeds the revenue conditions.</summary>
public sealed class DebugRemoteEventAdapter : DebugBlock
{
    private const float TestRevenue = 0.001f;
    private const int InvalidToastSeconds = 3;

    private readonly List<(TextField Input, Action<int> Store)> _counters = [];

    protected override void OnStart()
    {
        var app = AppModel.Instance;
        AddCounter("Pictures started", app.CurrentPlayLevelCount, value => app.CurrentPlayLevelCount = value);
        AddCounter("Pictures finished", app.CurrentFinishLevelCount, value => app.CurrentFinishLevelCount = value);
        AddCounter("Hints used", app.CurrentUseTipsCount, value => app.CurrentUseTipsCount = value);
        AddCounter("Rewarded ads", app.CurrentRewardADCount, value => app.CurrentRewardADCount = value);
        AddCounter("Interstitials", app.CurrentIntersADCount, value => app.CurrentIntersADCount = value);
        AddCounter("Minutes played", app.CurrentPlayMinutes, value => app.CurrentPlayMinutes = value);
        // The day count is stored as a first-run time: 5 puts it five days before now, and a
        // negative number counts as 0.
        AddCounter("Days of use", app.CurrentUserDay, days => app.FirstRunTime = Clock.Now.AddDays(-Math.Max(days, 0)));
        Add(Buttons(columns: 2, new DevButton("Apply", Apply), new DevButton("Revenue + 0.001", CallRevenue)));
    }

    private static void CallRevenue()
    {
        try
        {
            // The cast makes the payload a double, a type its listeners have to match.
            NotifyMgr.Instance.Notify.Dispatch(NotifyKey.AdRevenue, (double)TestRevenue);
        }
        catch (Exception error)
        {
            UtilLog.LogError(error.ToString());
        }
    }

    private void AddCounter(string caption, int value, Action<int> store)
    {
        var input = new TextField { Value = DevText.Of(value) };
        _counters.Add((input, store));
        Add(Field(caption, input));
    }

    private void Apply()
    {
        try
        {
            // Each value is stored as soon as it is parsed, so if the third input is invalid, the
            // first two are already stored and the later ones stay unchanged.
            foreach (var (input, store) in _counters)
                store(int.Parse(input.Value, CultureInfo.InvariantCulture));
        }
        // The last stands for more days than the calendar has.
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Toast("Value Invalid", InvalidToastSeconds);
        }
    }
}
