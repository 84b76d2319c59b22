namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>What a condition of a custom event measures. The names are part of stored keys.</summary>
public enum eRemoteCustomCondition
{
    UserTotalTime = 1,
    UserTotalDay = 2,
    FinishPicNum = 3,
    OpenPicNum = 4,
    RewardAdNum = 5,
    IntersAdNum = 6,
    ItemNum = 7,
}
