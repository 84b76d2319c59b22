namespace Vitrail.Game.Analytics.Configuration;

/// <summary>Owns the two sources of remote configuration: the dictionary in the launch reply, and the configuration service.</summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    private readonly RemoteConfigHome _home = new();
    private readonly RemoteConfigFirebase _firebase = new();

    /// <summary>Completes when the service's values have been applied, or when it is known that none will come.</summary>
    public static TaskCompletionSource FirebaseRemoteReady { get; } = new();

    /// <summary>Applies the launch dictionary, now and whenever it is updated. Only the first call does anything.</summary>
    public Task Init() => _home.Init();

    public void InitFireBaseRemoteConfig() => _firebase.Init().Forget();

    public RemoteConfigFirebase GetFireBase() => _firebase;

    public DataFirebase GetFirebaseData(string key) => _firebase.GetFirebaseBool(key);

    public string GetLastRemoteHomeTime() => _home.GetLastUpdateTime();

    public void SetDebugLastRemoteHomeTime() => _home.DebugSetLastTime();
}
