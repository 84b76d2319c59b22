using Vitrail.Game.Discovery.Collections;
using Vitrail.Game.Discovery.Community;
using Vitrail.Game.Progression.Journeys;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Starts the features that add to the library's tabs and pages.</summary>
internal sealed class GameTaskCollectionInit : ITask
{
    protected override async Task RunAsync()
    {
        await CollectionsMgr.Instance.Init();
        await CommunityMgr.Instance.Init();
        await JourneyMgr.Instance.Init();
    }
}
