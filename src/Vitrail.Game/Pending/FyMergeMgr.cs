namespace Vitrail.Game.Pending;

// TODO
public sealed class FyMergeMgr : Singleton<FyMergeMgr>
{
    public void PipelineMergeNew(LevelDataList.PipelineData data) { }

    public void FilterDisplay(LevelDataList.PipelineData data, DateTime today) { }
}
