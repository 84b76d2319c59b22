using Vitrail.Game.Analytics.Configuration;

namespace Vitrail.Game.Composition.Launch;

/// <summary>
/// Gives the remote configuration a little time to arrive when there is none yet for this version. It runs beside the queue.
/// </summary>
internal static class GameTaskWaitFirebaseAb
{
    private const float FirstRunSeconds = 5;
    private const float AfterUpdateSeconds = 3;

    public static Task TryWaitAsync() => AppModel.Instance switch
    {
        { IsFirstRun: true } => WaitRemoteConfigReadyOrTimeout(FirstRunSeconds),
        { IsFirstRunAfterUpdate: true } => WaitRemoteConfigReadyOrTimeout(AfterUpdateSeconds),
        _ => Task.CompletedTask,
    };

    private static Task WaitRemoteConfigReadyOrTimeout(float seconds) =>
        Task.WhenAny(RemoteConfigManager.FirebaseRemoteReady.Task, Wait.Seconds(seconds));
}
