using System.Text.RegularExpressions;

namespace Vitrail.Game.Core.Utilities;

public static partial class UtilString
{
    [GeneratedRegex(@"^((25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.){3}(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)$")]
    private static partial Regex DottedQuad { get; }

    /// <summary>Whether the whole text is a dotted IPv4 address. Leading zeros are allowed.</summary>
    public static bool IsIPAddress(string text) => DottedQuad.IsMatch(text);
}
