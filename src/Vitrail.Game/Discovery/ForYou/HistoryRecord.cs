namespace Vitrail.Game.Discovery.ForYou;

/// <summary>How many pictures of the pool were given to a day.</summary>
public readonly record struct HistoryRecord(DateTime Date, int Count)
{
    public DateTime Date { get; } = Date.Date;
}
