namespace Vitrail.Game.Core.Timing;

/// <summary>
/// Calls handlers after so many frames or seconds. Each gets an id above 0, so 0 can stand for no timer. A repeat is measured from
/// the frame of the last run: lost time is not made up.
/// </summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    private readonly TimerInfos _frameInfos = new();
    private readonly TimerInfos _timeInfos = new();
    private int _lastId;

    public int EveryFrame(int frames, TimeHandler handler) =>
        _frameInfos.Add(new TimerInfo(++_lastId, GameTime.Frame, frames, repeats: true, handler, null));

    public int EveryTime(float seconds, TimeHandler handler) =>
        _timeInfos.Add(new TimerInfo(++_lastId, GameTime.Now, seconds, repeats: true, handler, null));

    /// <summary>Calls the handler once.</summary>
    public int RunTime(float seconds, TimeHandler handler, object? data = null) =>
        _timeInfos.Add(new TimerInfo(++_lastId, GameTime.Now, seconds, repeats: false, handler, data));

    /// <summary>Takes effect from the next pass on. An unknown id is ignored.</summary>
    public void Remove(int id)
    {
        _frameInfos.Remove(id);
        _timeInfos.Remove(id);
    }

    public void OnUpdate()
    {
        _frameInfos.Execute(GameTime.Frame);
        _timeInfos.Execute(GameTime.Now);
    }
}
