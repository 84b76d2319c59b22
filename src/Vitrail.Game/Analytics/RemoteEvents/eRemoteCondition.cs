namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>What a condition of a value event measures. The names are part of stored keys.</summary>
public enum eRemoteCondition
{
    Value = 1,
    OpenPicNum = 2,
    FinishPicNum = 3,
    ItemNum = 4,
    RewardAdNum = 5,
    IntersAdNum = 6,
    UserDay = 7,
    UserTime = 8,
}
