#nullable enable
using System;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;

/// <summary>
/// Fails the build on a C# line wider than the .editorconfig's max_line_length, naming the file and the line. A line is as wide as
/// an editor shows it: a tab reaches the next tab stop, a combining mark takes no room and East Asian wide text takes two columns.
/// </summary>
public sealed class CheckLineLength : Microsoft.Build.Utilities.Task
{
    // Where the .editorconfig sets neither tab_width nor indent_size.
    private const int DefaultTabWidth = 4;

    [Required]
    public ITaskItem[] Sources { get; set; } = Array.Empty<ITaskItem>();

    /// <summary>The generated sources live under this folder; they are not ours to wrap.</summary>
    [Required]
    public string Generated { get; set; } = "";

    /// <summary>The .editorconfig.</summary>
    [Required]
    public string Rules { get; set; } = "";

    public override bool Execute()
    {
        // What is given to every file or to C# files; a later line wins, as in the .editorconfig itself.
        int? longest = null, tabWidth = null, indentSize = null;
        var section = "";
        foreach (var line in File.ReadLines(Rules))
        {
            var rule = line.Trim();
            if (rule.StartsWith("[", StringComparison.Ordinal))
                section = rule;
            else if ((section == "[*]" || section == "[*.cs]") && Regex.Match(rule, @"^(\w+)\s*=\s*(\d+)$") is { Success: true } match)
            {
                var value = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
                switch (match.Groups[1].Value)
                {
                    case "max_line_length": longest = value; break;
                    case "tab_width": tabWidth = value; break;
                    case "indent_size": indentSize = value; break;
                }
            }
        }

        if (longest is not { } most)
        {
            Log.LogError("{0} sets no max_line_length for C# files.", Rules);
            return false;
        }

        var tab = Math.Max(1, tabWidth ?? indentSize ?? DefaultTabWidth);
        var generated = Path.GetFullPath(Generated) + Path.DirectorySeparatorChar;
        foreach (var source in Sources)
        {
            var path = source.GetMetadata("FullPath");
            if (path.StartsWith(generated, StringComparison.Ordinal))
                continue;
            var number = 0;
            foreach (var line in File.ReadLines(path))
            {
                number++;
                var columns = Columns(line, tab);
                if (columns > most)
                    Log.LogError(null, "LineLength", null, path, number, most + 1, 0, 0,
                        "The line is {0} columns wide; the most is {1}.", columns, most);
            }
        }
        return !Log.HasLoggedErrors;
    }

    /// <summary>How many columns an editor gives the line.</summary>
    public static int Columns(string line, int tabWidth)
    {
        var columns = 0;
        for (var index = 0; index < line.Length; index++)
        {
            var unit = line[index];
            if (unit == '\t')
            {
                columns = (columns / tabWidth + 1) * tabWidth;
                continue;
            }
            // Plain text, the most of every line, needs no look-up.
            if (unit < '\u0300')
            {
                columns++;
                continue;
            }

            var category = CharUnicodeInfo.GetUnicodeCategory(line, index);
            var code = char.IsSurrogatePair(line, index) ? char.ConvertToUtf32(line[index], line[++index]) : unit;
            columns += category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? 0 : IsWide(code) ? 2 : 1;
        }
        return columns;
    }

    // The blocks that East Asian text, full-width forms and pictographs fill, two columns to a character.
    private static bool IsWide(int code) =>
        code is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0x303E
            or >= 0x3041 and <= 0x33FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xA000 and <= 0xA4CF
            or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE10 and <= 0xFE19
            or >= 0xFE30 and <= 0xFE6F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x1F300 and <= 0x1F64F
            or >= 0x1F900 and <= 0x1F9FF
            or >= 0x20000 and <= 0x3FFFD;
}
