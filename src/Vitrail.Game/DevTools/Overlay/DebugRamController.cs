using Vitrail.Game.Content.Cache;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.DevTools.Overlay;

/// <summary>The estimated size of the thumbnail pool and of the open picture's textures, once a second.</summary>
public sealed class DebugRamController() : Text("", DevStyle.Readout)
{
    private float _timer;

    protected override void OnUpdate()
    {
        if (!AppGlobals.FrameworkReady.IsCompleted || (_timer += GameTime.Delta) <= 1)
            return;

        var (thumbs, gaming) = (CacheSystem.Instance.DebugGetUsageRam(), GamingModel.Instance.DebugGetUsageRam());
        Value = $"GRAM Pool Debug\nThumbs: {DevText.Megabytes(thumbs)} - {CacheSystem.Instance.DebugGetThumbCount()}"
            + $"\nGaming: {DevText.Megabytes(gaming)}\nTotals:   {DevText.Megabytes(thumbs + gaming)}";
        _timer = 0;
    }
}
