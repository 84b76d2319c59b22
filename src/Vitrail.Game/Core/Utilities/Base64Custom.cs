using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vitrail.Game.Core.Utilities;

/// <summary>Decodes Base64 written in an alphabet of the caller's choice. Set the pad before a table that holds the old one.</summary>
public sealed class Base64Custom
{
    private const int TableLength = 64;

    /// <summary>The character at position i stands for the six bits i.</summary>
    public string CodeTable
    {
        get;
        set
        {
            Require(value is not null, "password table cannot be empty");
            Require(value.Length >= TableLength, "password table length must be greater than 64");
            foreach (var (position, letter) in value.Index())
            {
                Require(value.LastIndexOf(letter) == position, $"password has more than one same word{letter}");
            }

            RequireApart(value, Pad);
            field = value;
        }
    } = "zyxwvutsrqponmlkjihgfedcba9876543210ZYXWVUTSRQPONMLKJIHGFEDCBA-_";

    public string Pad
    {
        get;
        set
        {
            Require(value is not null, "pad can not empty");
            Require(value.Length == 1, "pad length must be 1");
            RequireApart(CodeTable, value);
            field = value;
        }
    } = "~";

    /// <summary>Characters after the last whole group of four are dropped.</summary>
    /// <exception cref="FormatException">A character is neither in the table nor the pad.</exception>
    public string Decode(string? text)
    {
        var groups = text.AsSpan(0, (text?.Length ?? 0) / 4 * 4);
        var bytes = new List<byte>();
        for (var rest = groups; !rest.IsEmpty; rest = rest[4..])
        {
            var bits = ValueOf(rest[0]) << 18 | ValueOf(rest[1]) << 12 | ValueOf(rest[2]) << 6 | ValueOf(rest[3]);
            bytes.AddRange((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        }

        var padding = groups.IndexOf(Pad[0]) is var first and >= 0 ? groups.Length - first : 0;
        return Encoding.UTF8.GetString([.. bytes.SkipLast(padding)]);
    }

    private static void RequireApart(string table, string pad) =>
        Require(!table.Contains(pad[0]), $"password can not include pad word:{pad}");

    private static void Require([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
        {
            throw new ArgumentException(message);
        }
    }

    private int ValueOf(char letter) => CodeTable.IndexOf(letter) switch
    {
        >= 0 and var position => position % TableLength,
        _ when letter == Pad[0] => 0,
        _ => throw new FormatException($"'{letter}' is not in the code table."),
    };
}
