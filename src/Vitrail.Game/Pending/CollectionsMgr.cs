/*
 * Takes pipeline data and categories without altering them, and its Init returns an already
 * completed task.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CollectionsMgr : Singleton<CollectionsMgr>
{
    public void PipelineEntryInsert(LevelDataList.PipelineData data) { }

    public Task Init() => Task.CompletedTask;

    public void PipelineCategoryInsert(List<CategoryData> categories) { }
}
