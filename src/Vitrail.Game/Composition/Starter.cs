/*
 * Passes the engine's frame, resume and low-memory callbacks on to the game's managers. OnUpdate
 * runs timers and queued tasks from the start, but updates the ads only after Init has finished.
 * Init also registers a collection with TimeMgr, to run every 60 seconds, which has an effect on
 * small-memory phones alone.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.RemoteEvents;
using Vitrail.Game.Composition.Launch;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Composition;

/// <summary>Drives the timers, the launch queue and the ads every frame, and answers a shortage of memory.</summary>
public sealed class Starter : SceneSingleton<Starter>
{
    private const float MemoryTimerSeconds = 60;
    private const int LowMemoryWarning = 1;

    /// <summary>The late start-up has run.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The late start-up, when the critical stage is over.</summary>
    public void Init()
    {
        // IsInit is set last, so if a step here throws, OnUpdate keeps leaving the ads alone.
        Log.Info($"Starter Init identifier {AppInfo.Id}");
        Log.Info(Device.Facts.UniqueId);
        BgRecord.Instance.Start();
        ModelLowPhone.Instance.Start(EventTracker.RecordLowPhoneInfo);
        ModelRemoteCustomEvent.Instance.Init();
        CompLowLoading.Instance?.Hide();
        AdSystemBridge.Instance.Init();
        InitSDK();
        TimeMgr.Instance.EveryTime(MemoryTimerSeconds, CollectOnSmallDevice);
        IsInit = true;
    }

    public void InitInMainScene()
    {
        Log.Info("Starter NextScene");
        EventTrackSystem.InitFacebook();
    }

    protected override void OnStart() => App.LowMemory += LowMemory;

    protected override void OnUpdate()
    {
        // Set before the timers and tasks run, so that code they call reads this frame's number.
        GameSettings.frameCount = GameTime.Frame;
        TimeMgr.Instance.OnUpdate();
        GameTaskMgr.Instance.Update();
        if (IsInit)
        {
            AdSystemBridge.Instance.OnUpdate();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            ModelGaming.Instance.CheckAndLowMemoryShowGaming();
        }
    }

    private static void InitSDK()
    {
        // A failure to name the user is logged and goes no further, so Init can still register the
        // timer and set IsInit.
        try
        {
            Outside.CrashReporter.SetUserId(Outside.Attribution.DeviceId);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static void CollectOnSmallDevice(object? data)
    {
        if (ModelLowPhone.Instance.Is3GMemoryPhone)
        {
            GCMgr.Instance.GCCollect();
        }
    }

    private static void LowMemory()
    {
        // Without a cache system the thumbnail step is skipped and the rest still runs. While a
        // level loads, the render target pool is kept.
        NativeToEngine.ReportLowMemory();
        GCMgr.Instance.GCCollect();
        TextureMgr.Instance.Clear();
        MainBus.Interface.GetSystem<CacheSystem>()?.ReleaseUnusedThumbnailTextures();
        if (!ModelGaming.Instance.LoadLeveling)
        {
            RenderTarget.EmptyPool();
        }

        EventTracker.RecordLowMemory(LowMemoryWarning);
    }
}
