/*
 * Tells wallpapers from other pictures; GetLevelSizeType reads any server name but "wallpaper" as
 * Normal.
 */
namespace Vitrail.Game.Content.Records;

public enum LevelSizeType
{
    Normal = 0,
    Wallpaper = 1,
}
