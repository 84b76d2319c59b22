/*
 * Leaves the category list as it was given, completes its tasks at once, and keeps one Analysis
 * for as long as it lives.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CommunityMgr : Singleton<CommunityMgr>
{
    public Task HandleBonusDeeplink(string rawDetail) => Task.CompletedTask;

    public Task Init() => Task.CompletedTask;

    public void InsertBonus(List<CategoryData> categories) { }

    public CommunityAnalysis Analysis { get; } = new();
}
