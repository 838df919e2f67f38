using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Game;

/// <summary>
/// The cipher of stored records. It only deters casual editing, and no detail of it can change: entries are
/// found by enciphering their key again. A failure is logged and gives none.
/// </summary>
/// <remarks>
/// The cipher is the game's own code, not the system's: many systems no longer offer DES, and a save must open
/// wherever the game runs.
/// </remarks>
public static class EncryptDecryptData
{
    private const int KeyIterations = 555;
    private const int BlockSize = 8;

    // Deriving the key costs far more than enciphering a record.
    private static (string Password, string Salt, ParametersWithIV Key)? lastUsed;

    private static readonly PaddedBufferedBlockCipher Cipher = new(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());

    public static string strPassword => GameSettings.Current.saveCipherPassword;

    public static string strSalt => GameSettings.Current.saveCipherSalt;

    public static byte[] GetByteData() => Encoding.UTF8.GetBytes(strSalt);

    public static string? EncryptData(string plainText, string password)
    {
        try
        {
            var cipherBytes = Run(isEnciphering: true, Encoding.UTF8.GetBytes(plainText), password);
            return Convert.ToBase64String([.. GetByteData(), .. cipherBytes]);
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException)
        {
            Log.Warning($"Encrypt Exception: {exception.Message}");
            return null;
        }
    }

    public static string? DecryptData(string cipherText, string password)
    {
        try
        {
            var cipherBytes = Convert.FromBase64String(cipherText).AsSpan(GetByteData().Length);
            return cipherBytes.IsEmpty
                ? throw new CryptoException("The text ends after its salt.")
                : Encoding.UTF8.GetString(Run(isEnciphering: false, cipherBytes.ToArray(), password));
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException or FormatException)
        {
            Log.Warning($"decrypt Exception: {exception.Message}");
            return null;
        }
    }

    /// <summary>The preference key under which the entry <paramref name="key"/> is stored.</summary>
    public static string? GetEncryptedString(string key) => EncryptData(key, strPassword);

    public static void SetString(string key, string value)
    {
        if (GetEncryptedString(key) is { } storedKey && EncryptData(value, strPassword) is { } storedValue)
        {
            Prefs.SetString(storedKey, storedValue);
        }
    }

    public static string? GetString(string key) => DecryptData(GetRowString(key), strPassword);

    /// <summary>The entry as it is stored; empty when there is none.</summary>
    public static string GetRowString(string key) => GetEncryptedString(key) is { } storedKey ? Prefs.GetString(storedKey) : "";

    public static void RemoveString(string key)
    {
        if (GetEncryptedString(key) is { } storedKey)
        {
            Prefs.DeleteKey(storedKey);
        }
    }

    /// <summary>DES in CBC mode with PKCS #7 padding; the key is PBKDF2 with HMAC-SHA1, the vector the salt's first block.</summary>
    private static byte[] Run(bool isEnciphering, byte[] input, string password)
    {
        Cipher.Init(isEnciphering, KeyFor(password));
        return Cipher.DoFinal(input);
    }

    private static ParametersWithIV KeyFor(string password)
    {
        if (lastUsed is not { } last || last.Password != password || last.Salt != strSalt)
        {
            var salt = GetByteData();
            if (salt.Length < BlockSize)
            {
                throw new ArgumentException($"saveCipherSalt is shorter than {BlockSize} bytes.");
            }

            var derivation = new Pkcs5S2ParametersGenerator(new Sha1Digest());
            derivation.Init(Encoding.UTF8.GetBytes(password), salt, KeyIterations);
            var key = (KeyParameter)derivation.GenerateDerivedMacParameters(BlockSize * 8);
            lastUsed = last = (password, strSalt, new ParametersWithIV(key, salt, 0, BlockSize));
        }

        return last.Key;
    }
}
