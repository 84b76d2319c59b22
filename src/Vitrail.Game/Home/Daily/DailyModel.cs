namespace Vitrail.Game.Home.Daily;

public sealed class DailyModel : BaseModel
{
    /// <summary>Made during start-up, before any page can ask for it.</summary>
    public DailyDataList DailyDataList
    {
        get => field ?? throw new InvalidOperationException("Start-up has not made the daily list yet.");
        set;
    }
}
