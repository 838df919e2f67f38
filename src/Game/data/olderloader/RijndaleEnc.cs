/*
 * Encrypts and decrypts through Run, which takes the vector from the settings and turns bad
 * arguments and cipher errors into null. A file opens only under the key and vector that wrote it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>AES-CBC for the older loader's files. The initialisation vector is a setting.</summary>
public static class RijndaleEnc
{
    /// <summary>None after a failure.</summary>
    public static byte[]? Encrypt(string? plainText, string? key) =>
        Run(Encoding.UTF8.GetBytes(plainText ?? ""), key, static (aes, bytes, vector) => aes.EncryptCbc(bytes, vector));

    /// <summary>Empty after a failure.</summary>
    public static string Decrypt(byte[]? cipherBytes, string? key) =>
        Encoding.UTF8.GetString(Run(cipherBytes ?? [], key, static (aes, bytes, vector) => aes.DecryptCbc(bytes, vector)) ?? []);

    private static byte[]? Run(byte[] input, string? key, Func<Aes, byte[], byte[], byte[]> transform)
    {
        try
        {
            // Empty input counts as a failure, so encrypting "" gives null and decrypting no bytes
            // gives "".
            ArgumentOutOfRangeException.ThrowIfZero(input.Length);
            using var aes = Aes.Create();
            // AES takes 16, 24 or 32 key bytes; another length throws here and ends as null.
            aes.Key = Encoding.ASCII.GetBytes(key ?? "");
            return transform(aes, input, Encoding.ASCII.GetBytes(GameSettings.Current.jsonEncryptionVector));
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            Log.Info($"Error: {exception.Message}");
            return null;
        }
    }
}
