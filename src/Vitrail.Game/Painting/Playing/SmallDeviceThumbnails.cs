using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Playing;

/// <summary>The painting page's share of a small device's memory rules.</summary>
public static class SmallDeviceThumbnails
{
    extension(ModelLowPhone phone)
    {
        /// <summary>On a small device, keeps no thumbnail in memory but the open picture's.</summary>
        public void CheckClearOtherThumbnail()
        {
            if (phone.Is3GMemoryPhone && ModelGaming.Instance.CurrentLevelData is { } level)
                ModelThumbnail.Instance.ClearAllThumbnail(level.LevelUuid);
        }
    }
}
