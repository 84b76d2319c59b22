/*
 * Turns the names and numbers that describe a level into enum values, and copies textures into
 * scaled render targets. Unknown names and numbers fall back to a default and do not throw.
 */
namespace Vitrail.Game.Core.Utilities;

// TODO
public static partial class AppUtil
{
    /// <summary>
    /// A tag's position here is the number looked up in GetLevelTagType, so 0 gives New and 5 gives
    /// Hot; reordering the entries changes the tags of levels.
    /// </summary>
    private static readonly LevelTagType[] TagsByServerNumber =
    [
        LevelTagType.New, LevelTagType.Special, LevelTagType.Jigsaw, LevelTagType.Animation, LevelTagType.None, LevelTagType.Hot,
        LevelTagType.Halloween, LevelTagType.Christmas, LevelTagType.Valentine, LevelTagType.Wallpaper, LevelTagType.Prayer, LevelTagType.Story,
    ];

    public static LevelSizeType GetLevelSizeType(string? name) => name == "wallpaper" ? LevelSizeType.Wallpaper : LevelSizeType.Normal;

    public static LevelColorType GetLevelColorType(string? name) => name == "colored" ? LevelColorType.Vodod : LevelColorType.Single;

    public static LevelLockType GetLevelLockType(int number) => number == 2 ? LevelLockType.AD : LevelLockType.None;

    /// <summary>
    /// A negative number, or one past the end such as 12, gives the enum's zero value.
    /// </summary>
    public static LevelTagType GetLevelTagType(int number) => TagsByServerNumber.ElementAtOrDefault(number);

    /// <summary>
    /// Takes over the texture and disposes it on return, so the caller must not use it afterwards.
    /// </summary>
    public static DataEngineObject<RenderTarget> GetRTObj(Texture texture, RTConfig config)
    {
        using var source = texture;
        // Rounded to whole pixels: a width of 1001 at a scale of 0.25 gives 250.
        var size = Vector2.Round(source.Size * config.SizeScale);
        var holder = RenderTextureMgr.Instance.Create((int)size.X, (int)size.Y, config.Format);
        holder.GetObj().Blit(source);
        return holder;
    }
}
