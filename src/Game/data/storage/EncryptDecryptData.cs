using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>
/// The cipher of stored records. It only deters casual editing, and no detail of it can change: entries are
/// found by enciphering their key again. A failure is logged and gives none.
/// </summary>
public static class EncryptDecryptData
{
    private const int KeyIterations = 555;
    private const int BlockSize = 8;

    // Deriving the key costs far more than enciphering a record.
    private static (string Password, string Salt, DES Cipher)? lastUsed;

    public static string strPassword => GameSettings.Current.saveCipherPassword;

    public static string strSalt => GameSettings.Current.saveCipherSalt;

    public static byte[] GetByteData() => Encoding.UTF8.GetBytes(strSalt);

    public static string? EncryptData(string plainText, string password)
    {
        try
        {
            var salt = GetByteData();
            var cipherBytes = CipherFor(password).EncryptCbc(Encoding.UTF8.GetBytes(plainText), salt.AsSpan(0, BlockSize));
            return Convert.ToBase64String([.. salt, .. cipherBytes]);
        }
        catch (Exception exception) when (exception is CryptographicException or PlatformNotSupportedException or ArgumentException)
        {
            Log.Warning($"Encrypt Exception: {exception.Message}");
            return null;
        }
    }

    public static string? DecryptData(string cipherText, string password)
    {
        try
        {
            var salt = GetByteData();
            var cipherBytes = Convert.FromBase64String(cipherText).AsSpan(salt.Length);
            return cipherBytes.IsEmpty
                ? throw new CryptographicException("The text ends after its salt.")
                : Encoding.UTF8.GetString(CipherFor(password).DecryptCbc(cipherBytes, salt.AsSpan(0, BlockSize)));
        }
        catch (Exception exception) when (exception is CryptographicException or PlatformNotSupportedException or ArgumentException or FormatException)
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

    private static DES CipherFor(string password)
    {
        if (lastUsed is not { } last || last.Password != password || last.Salt != strSalt)
        {
            var cipher = DES.Create();
            cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, GetByteData(), KeyIterations, HashAlgorithmName.SHA1, BlockSize);
            lastUsed = last = (password, strSalt, cipher);
        }

        return last.Cipher;
    }
}
