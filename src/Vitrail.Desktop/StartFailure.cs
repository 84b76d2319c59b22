using System.Globalization;
using System.Text;

namespace Vitrail.Desktop;

/// <summary>A command cannot do its work, for a reason that the user can mend. The message is the one line that they see.</summary>
public sealed class StartFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public int ExitCode { get; init; } = CommandLine.FailureExitCode;

    /// <summary>
    /// Writes a reason to the error output as one line. What it quotes may come from anywhere, so a character that would move the
    /// cursor, end the line or turn the text around shows as "?".
    /// </summary>
    public static void Print(string reason)
    {
        var line = new StringBuilder("vitrail: ");
        foreach (var letter in reason.EnumerateRunes())
            line.Append(IsPrintable(letter) ? letter.ToString() : "?");
        Console.Error.WriteLine(line);
    }

    private static bool IsPrintable(Rune letter) => Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.OtherNotAssigned);
}
