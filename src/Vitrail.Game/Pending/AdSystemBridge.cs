namespace Vitrail.Game.Pending;

// TODO
public sealed class AdSystemBridge : Singleton<AdSystemBridge>
{
    public void Init() { }

    public void OnUpdate() { }

    public Task<bool> ShowInterstitial(string trigger) => Task.FromResult(false);
}
