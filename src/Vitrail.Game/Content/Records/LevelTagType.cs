namespace Vitrail.Game.Content.Records;

/// <summary>The badge on a picture's cell. The numbers are stored in the gallery file; the server has its own.</summary>
public enum LevelTagType
{
    None = 0,
    New = 1,
    Hot = 2,
    Wallpaper = 3,
    Special = 4,
    Jigsaw = 5,
    Animation = 6,
    Halloween = 7,
    Christmas = 8,
    Valentine = 9,
    Prayer = 10,
    Story = 11,
}
