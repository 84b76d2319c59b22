namespace Vitrail.Game.Progression.Missions;

/// <summary>The lifetime counter that an unlock condition compares, or the action that a mission counts.</summary>
public enum ConditionType
{
    CompletedPictureCount = 0,
    ShareCount = 1,
    InstallDays = 2,
    HintItemCount = 3,

    /// <summary>An unlock condition gives it in thousands.</summary>
    PaintedCellCount = 4,
    UsedItemCount = 5,
    CompleteDailyPicture = 6,

    /// <summary>Has no counter: never holds and never progresses.</summary>
    CompleteAndSharePicture = 7,
}
