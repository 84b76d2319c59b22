namespace Vitrail.Game.Painting.Canvas;

/// <summary>Supplies the highlight patterns to the painting page and the settings, once the launch has succeeded.</summary>
public sealed class HighlightConfigController : Component
{
    protected override void OnStart() => Supply().Forget();

    private static async Task Supply()
    {
        await AppGlobals.FrameworkReady;
        ConfigModel.Instance.TextureHighlights = HighlightPatterns.Create();
    }
}
