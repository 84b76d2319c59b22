namespace Vitrail.Game.Pending;

// TODO
public sealed class CommunityMgr : Singleton<CommunityMgr>
{
    public Task HandleBonusDeeplink(string rawDetail) => Task.CompletedTask;
}
