using System.Globalization;

namespace Vitrail.Game.Content.Records;

/// <summary>
/// What the content server says of a picture, turned into the game's own terms. They are utilities of the game, reached as
/// <c>AppUtil.GetLevelTagType(number)</c>.
/// </summary>
public static class ServerAttributes
{
    private static readonly LevelTagType[] TagsByServerNumber =
    [
        LevelTagType.New, LevelTagType.Special, LevelTagType.Jigsaw, LevelTagType.Animation,
        LevelTagType.None, LevelTagType.Hot, LevelTagType.Halloween, LevelTagType.Christmas,
        LevelTagType.Valentine, LevelTagType.Wallpaper, LevelTagType.Prayer, LevelTagType.Story,
    ];

    extension(AppUtil)
    {
        public static LevelSizeType GetLevelSizeType(string? name) => name == "wallpaper" ? LevelSizeType.Wallpaper : LevelSizeType.Normal;

        public static LevelColorType GetLevelColorType(string? name) => name == "colored" ? LevelColorType.Vodod : LevelColorType.Single;

        public static LevelLockType GetLevelLockType(int number) => number == 2 ? LevelLockType.AD : LevelLockType.None;

        public static LevelTagType GetLevelTagType(int number) => TagsByServerNumber.ElementAtOrDefault(number);

        /// <summary>Reads RRGGBB, with or without a "#". Any other length gives white.</summary>
        /// <exception cref="FormatException">One of the six characters is no hexadecimal digit.</exception>
        public static FillColor GetFillColorFromHex(ReadOnlySpan<char> text)
        {
            var digits = text.StartsWith('#') ? text[1..] : text;
            var rgb = digits.Length == 6 ? int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) : 0xFFFFFF;
            return new FillColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
    }
}
