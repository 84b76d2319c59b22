/*
 * Supplies the fixed accounts that the player can choose from, and random tokens for them.
 */
using System.Security.Cryptography;

namespace Vitrail.Services.SignIn;

/// <summary>Somebody made up, to sign in as.</summary>
internal sealed record SampleAccount(string Id, string Name, string Email)
{
    private const int TokenLength = 48;

    public static IReadOnlyList<SampleAccount> All { get; } =
    [
        new("100200301", "Miriam Glass", "miriam.glass@example.com"),
        new("100200302", "Tobias Reed", "tobias.reed@example.com"),
    ];

    /// <summary>
    /// Gives 13 characters of prefix and 48 hex digits, 61 in all.
    /// </summary>
    public static string NewToken() => "sample-token-" + RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
}
