namespace Vitrail.Game.Progression.Journeys;

/// <summary>Where the present lies in the journey's period.</summary>
public enum OperationState
{
    Invalid = 0,
    Before = 1,
    During = 2,
    After = 3,
}
