using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Opening;

/// <summary>The order in which a picture's areas were filled, from which its progress follows.</summary>
public sealed class OperationRecord(LevelData level, int totalAreas)
{
    /// <summary>Any fill at all shows as 1 %.</summary>
    private const float LeastProgress = 0.011f;

    private readonly List<int> _history = [.. level.Progress.LevelPlaybackIndex?.Distinct() ?? []];

    public LevelData Level => level;

    /// <summary>Something has been filled in this visit.</summary>
    public bool Dirty { get; private set; }

    public float GameProgress => _history.Count == 0 ? 0 : Math.Max((float)_history.Count / totalAreas, LeastProgress);

    /// <summary>The progress in per cent, exact where it is a whole number.</summary>
    public float Percent => _history.Count == 0 ? 0 : Math.Max(100f * _history.Count / totalAreas, 100 * LeastProgress);

    public bool GameComplete => _history.Count == totalAreas;

    public int[] CurrentHistory => [.. _history];

    public void AddOperation(int areaIndex)
    {
        _history.Add(areaIndex);
        Dirty = true;
    }
}
