using Vitrail.Game.Analytics;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>Shows the push token, and routes a link as if a push message had brought it.</summary>
public sealed class DebugFCM : DebugBlock
{
    private readonly TextField _deepLink = new();

    protected override void OnStart() => this.With(
        Field("Push token", new AdByUserDebugButton(AppModel.FcmToken)),
        new ModuleName("Message"),
        DevStyle.Plain("""For example {"action":"category","detail":"3"}""", Theme.Caption),
        _deepLink.Named("Message"),
        new DevButton("Route", Route));

    private void Route()
    {
        if (_deepLink.Value.Length > 0)
            EventTrackSystem.Instance.DebugFcmDeepLink(_deepLink.Value);
    }
}
