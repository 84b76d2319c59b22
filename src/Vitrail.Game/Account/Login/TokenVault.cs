/*
 * Encrypts tokens with AES-GCM under a key file in the user data folder. Seal makes that key if
 * need be and returns the prefix followed by Base64 of nonce, tag and ciphertext; Open takes the
 * same layout apart. Both work inside OrNothing, so a failure becomes an empty string.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Game.Account.Login;

/// <summary>Seals tokens with a key of this install. A token that cannot be sealed or opened is dropped, never left readable.</summary>
internal static class TokenVault
{
    private const string Prefix = "sealed:";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    /// <summary>
    /// The ciphertext starts here, at byte 28; a token of 10 bytes fills a box of 38.
    /// </summary>
    private const int HeaderBytes = NonceBytes + TagBytes;

    private static string KeyPath => Path.Combine(Device.Folders.UserData, "Account.key");

    public static bool IsInTheClear(string stored) => stored != "" && !stored.StartsWith(Prefix, StringComparison.Ordinal);

    public static string Seal(string token) => token == "" ? "" : OrNothing(() =>
    {
        var plain = Encoding.UTF8.GetBytes(token);
        var box = new byte[HeaderBytes + plain.Length].AsSpan();
        // A fresh nonce each time, since GCM must not use one twice with the same key.
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using var cipher = new AesGcm(KeyToSealWith(), TagBytes);
        cipher.Encrypt(box[..NonceBytes], plain, box[HeaderBytes..], box[NonceBytes..HeaderBytes]);
        return Prefix + Convert.ToBase64String(box);
    });

    /// <summary>
    /// Text without the prefix is returned as it stands.
    /// </summary>
    public static string Open(string stored) => stored == "" || IsInTheClear(stored) ? stored : OrNothing(() =>
    {
        // A box shorter than the header makes the slicing throw, and OrNothing drops the token.
        var box = Convert.FromBase64String(stored[Prefix.Length..]).AsSpan();
        var plain = new byte[box[HeaderBytes..].Length];
        using var cipher = new AesGcm(File.ReadAllBytes(KeyPath), TagBytes);
        // Throws if the key is another or a byte was altered, because the tag no longer matches.
        cipher.Decrypt(box[..NonceBytes], box[HeaderBytes..], box[NonceBytes..HeaderBytes], plain);
        return Encoding.UTF8.GetString(plain);
    });

    private static byte[] KeyToSealWith()
    {
        // A key of the wrong length is replaced, and whatever was sealed before can then no longer
        // be opened.
        if (File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeyBytes } kept)
            return kept;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting this mode on Windows throws; elsewhere it limits the new file to its owner.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        using var file = new FileStream(KeyPath, options);
        file.Write(key);
        return key;
    }

    private static string OrNothing(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
            when (AtomicFile.IsFileError(error) || error is CryptographicException or FormatException or ArgumentException)
        {
            Log.Warning($"The sign-in token is dropped: {error.Message}");
            return "";
        }
    }
}
