namespace Vitrail.Game.Content.Records;

/// <summary>One colour group of the picture that is open for painting.</summary>
public sealed class LevelGroupData(int index, FillColor vodod)
{
    public int Index { get; } = index;

    /// <summary>The group's colour.</summary>
    public FillColor Vodod { get; } = vodod;

    /// <summary>The group's areas, by area number.</summary>
    public Dictionary<int, LevelAreaData> Regions { get; } = [];

    /// <summary>Told of every write of <see cref="FillCount"/>, also of the same value.</summary>
    public Action? ProgressChanged { get; set; }

    public bool IsFinished => FillCount >= Regions.Count;

    public int FillCount
    {
        get;
        set
        {
            field = value;
            ProgressChanged?.Invoke();
        }
    }
}
