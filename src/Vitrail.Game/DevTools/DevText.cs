/*
 * Formats flags, numbers and other values as text for the developer tools; numbers use the
 * invariant culture, so 59.94 becomes "59.9" whatever the device's language.
 */
using System.Globalization;

namespace Vitrail.Game.DevTools;

/// <summary>How the tools write values.</summary>
internal static class DevText
{
    public static string YesNo(bool value) => value ? "是" : "否";

    public static string OnOff(bool value) => value ? "开启" : "关闭";

    public static string Of(object? value) => PlainJson.TextOf(value);

    public static string Rate(float framesASecond) => framesASecond.ToString("F1", CultureInfo.InvariantCulture);

    public static string Megabytes(float size) => string.Create(CultureInfo.InvariantCulture, $"{size:F2}MB");

    /// <summary>
    /// The last line ends with a newline too, and no lines give an empty string.
    /// </summary>
    public static string Lines(params IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));
}
