using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>The collections feature: loads them, shows them in the library and follows the player's progress in them.</summary>
public sealed class CollectionsMgr : BaseModule<CollectionsMgr>
{
    private const int FirstNewsDay = 2;

    private bool _inited;

    public override string AbKey => "ridiz_azod_config";

    public CollectionModel Model { get; } = new();

    public SouvenirModel ModelSouvenir { get; } = new();

    public CollectionAnalysis Analysis { get; } = new();

    /// <summary>
    /// The pages that the lists of collections fetch. A page of collections starts a page of pictures for each of them; these take
    /// turns, a few at a time, so that their replies, and what is read from them, are never all held at once.
    /// </summary>
    internal AdmissionQueue PageFetches { get; } = new(limit: 3);

    public Task Init()
    {
        if (!IsFunctionActive)
            return Task.CompletedTask;

        LibraryModel.Instance.EditCategories(CollectionUtility.InsertCategoryTab);
        LibraryModel.Instance.DirtyCategoryData = true;
        Model.Init();
        ModelSouvenir.Init();
        if (!_inited)
        {
            Bus.On<ComEventFinishPic>(OnComEventFinishPic);
            Bus.On<ComEventCategoryClick>(OnComEventCategoryFocus);
        }

        _inited = true;
        return Task.CompletedTask;
    }

    public void PipelineCategoryInsert(List<CategoryData> categories)
    {
        if (_inited)
            CollectionUtility.InsertCategoryTab(categories);
    }

    public void PipelineEntryInsert(LevelDataList.PipelineData data)
    {
        if (data.NameCategory == "New" && IsFunctionActive)
            CollectionUtility.PipelineEntryInsert(data);
    }

    public void OnFetchCompleted(bool allRefresh)
    {
        if (AppModel.Instance.CurrentDay < FirstNewsDay || AppModel.Instance.CurrentFinishLevelCount < 1)
            return;

        CollectionUtility.CheckAndShowNewCollection();
        if (allRefresh)
            Bus.Send(new ComEventLaunchDataUpdated(Success: true));
    }

    public void CompletedLevel(CollectionData collection, LevelData level)
    {
        Analysis.OnFinishWork(collection.Name, level.LevelUuid, collection.TryCompleteLevel(level));
        if (collection.IsFinished)
            Analysis.OnFinishSeries(collection.Name);
    }

    private void OnComEventFinishPic(ComEventFinishPic finished)
    {
        if (Model.DataList.Find(collection => collection.PositionOf(finished.Level) > 0) is { } owner)
            CompletedLevel(owner, finished.Level);
    }

    private void OnComEventCategoryFocus(ComEventCategoryClick click)
    {
        if (click.CategoryName == CollectionUtility.TabName)
            Analysis.OnClickCategoryEntry();
    }
}
