using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Holds the launch reply, and puts the tasks that fetch and apply it on the queue.</summary>
public sealed class ModelLaunch : Singleton<ModelLaunch>
{
    private const int Attempts = 3;

    /// <summary>The reply from the disk cache, once the launch has fallen back to it. Always readable.</summary>
    public byte[]? localBytes { get; private set; }

    /// <summary>The last readable reply from the server. Nothing else is kept, so a retry after a bad reply asks again.</summary>
    public byte[]? serverBytes { get; internal set; }

    private static GameTaskMgr Queue => GameTaskMgr.Instance;

    /// <summary>One attempt at the launch. Its outcome is <see cref="MainSystem.LaunchDataReady"/>.</summary>
    public async Task LoadDataAsync()
    {
        var remoteConfig = GameTaskWaitFirebaseAb.TryWaitAsync();
        EnqueueCoreLaunchTasks();
        await Wait.Until(() => Queue.IsFinish);

        // The features decide once whether they are on, so they start only when the switches are in.
        await remoteConfig;
        Queue.AddTask(new GameTaskForYouInsertNew());
        Queue.AddTask(new GameTaskCollectionInit());
        await Wait.Until(() => Queue.IsFinish);
    }

    /// <summary>Queues a refresh of the launch data and returns at once.</summary>
    public void UpdateData() => Queue.AddTask(new GameUpdateLaunch());

    internal static GetRequestConfig NewRequest() => GetRequestConfig.ForApi(ApiModel.Instance.GetApiLaunchUrl(), Attempts);

    /// <summary>Keeps a reply that has been read for later runs.</summary>
    internal static Task Cache(byte[] bytes) => CacheSystem.Instance.SetAPICache(ApiModel.Instance.GetApiLaunchKey(), bytes);

    /// <summary>Fills <see cref="localBytes"/> if it is empty, and answers whether it holds a reply now.</summary>
    internal async Task<bool> LoadLocalDataAsync()
    {
        if (localBytes is null)
        {
            var cached = await CacheSystem.Instance.GetAPICache(ApiModel.Instance.GetApiLaunchKey());
            localBytes = await LaunchReply.IsReadable(cached) ? cached : null;
        }

        return localBytes is not null;
    }

    private static void EnqueueCoreLaunchTasks()
    {
        Queue.AddTask(new GameTaskPrepareDNS());
        Queue.AddTask(new GameTaskFetchLaunchData());
        Queue.AddTask(new GameTaskApplyOptimize());
        Queue.AddTask(new GameTaskHandleLaunchData());
        Queue.AddTask(new GameTaskTrackStart());
    }
}
