using System.Security.Cryptography;
using System.Text;

namespace Trevost.Engine;

/// <summary>
/// Enciphers the preference store and the packed tables: AES-256-CBC, then HMAC-SHA-256 over the result, as Base64.
/// Changing anything here, or the two settings, makes existing saves unreadable.
/// </summary>
public sealed class Cipher
{
    public const string PassPhraseSetting = "store.passPhrase";
    public const string SaltSetting = "store.salt";

    const int KeyBytes = 32;
    const int BlockBytes = 16;
    const int Iterations = 10_000;

    readonly byte[] cipherKey;
    readonly byte[] macKey;

    public Cipher(string passPhrase, string salt)
    {
        byte[] keys = Rfc2898DeriveBytes.Pbkdf2(
            passPhrase, Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA256, 2 * KeyBytes);
        (cipherKey, macKey) = (keys[..KeyBytes], keys[KeyBytes..]);
    }

    public static Cipher Current { get; private set; } = null!;

    public static Cipher From(Settings settings) => new(settings.Get(PassPhraseSetting), settings.Get(SaltSetting));

    public string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = cipherKey;
        byte[] iv = RandomNumberGenerator.GetBytes(BlockBytes);
        byte[] body = [.. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv)];
        return Convert.ToBase64String([.. body, .. HMACSHA256.HashData(macKey, body)]);
    }

    /// <exception cref="CryptographicException">The text was altered, or enciphered under another key.</exception>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public string Decrypt(string base64)
    {
        ReadOnlySpan<byte> bytes = Convert.FromBase64String(base64);
        if (bytes.Length < 2 * BlockBytes + HMACSHA256.HashSizeInBytes)
        {
            throw new CryptographicException("The data is cut short.");
        }

        var body = bytes[..^HMACSHA256.HashSizeInBytes];
        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(macKey, body), bytes[body.Length..]))
        {
            throw new CryptographicException("The data is damaged, or was written with another pass phrase.");
        }

        using var aes = Aes.Create();
        aes.Key = cipherKey;
        return Encoding.UTF8.GetString(aes.DecryptCbc(body[BlockBytes..], body[..BlockBytes]));
    }

    /// <summary>What a store key is kept under, so that the file does not show its name.</summary>
    public string HashKey(string key) => Convert.ToHexString(HMACSHA256.HashData(macKey, Encoding.UTF8.GetBytes(key)));

    internal static void Use(Settings settings) => Current = From(settings);
}
