/*
 * Leaves the pipeline data and category lists passed to it untouched, so the caller's order and
 * contents stand. Its tasks are already completed, and no level gets the new tag.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class FyMergeMgr : Singleton<FyMergeMgr>
{
    public void PipelineMergeNew(LevelDataList.PipelineData data) { }

    public void FilterDisplay(LevelDataList.PipelineData data, DateTime today) { }

    public Task Init() => Task.CompletedTask;

    public void SetForYouCategoryId(string title, int id) { }

    public Task FetchMergeDataIfNeededAsync() => Task.CompletedTask;

    public void ForYouMergeCategoryTab(List<CategoryData> categories) { }

    public bool IsNeedShowForYouNewTag(string category, LevelData level) => false;
}
