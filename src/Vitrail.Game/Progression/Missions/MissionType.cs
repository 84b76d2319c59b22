/*
 * Classifies a mission kind; a draw treats kinds as duplicates only when this and titleKey both
 * match.
 */
namespace Vitrail.Game.Progression.Missions;

public enum MissionType
{
    Complete = 0,
    Daily = 1,
    Hints = 2,
    Share = 3,
    Cells = 4,
}
