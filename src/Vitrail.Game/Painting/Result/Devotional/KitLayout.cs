namespace Vitrail.Game.Painting.Result.Devotional;

/// <summary>Shrinks one element when the area around it is too tall for the screen.</summary>
public sealed class KitLayout(Node element, Node mainArea, float mainHeight = 650, float mainScale = 0.8f) : Component
{
    public async Task InitLayout()
    {
        await Wait.Frames(1, Lifetime);
        if (mainArea.Height > Screen.Height)
        {
            await element.High(mainHeight).ScaleTo(mainScale, 0.65f, Ease.InCubic);
            Log.Info("[KitLayout]: OnEnable");
        }

        Log.Info($"[KitLayout]: mainArea.rect.height: {mainArea.Height} Screen.height: {Screen.Height}");
    }

    protected override void OnStart() => InitLayout().Forget();
}
