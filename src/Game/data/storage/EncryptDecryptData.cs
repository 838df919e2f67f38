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

    // Deriving the key and its schedule costs far more than enciphering a record, so both are kept.
    private static (string Password, string Salt, Ciphers Ciphers)? lastUsed;

    // Every read and write of an entry enciphers its key again, and a save enciphers every record, changed or not.
    // The cipher gives the same text for the same input, so the last of each is kept, for the settings they were made under.
    private static readonly Dictionary<string, string> storedKeys = [];
    private static readonly Dictionary<string, (string Plain, string Stored)> storedValues = [];
    private static (string Password, string Salt) storedUnder = ("", "");

    public static string strPassword => GameSettings.Current.saveCipherPassword;

    public static string strSalt => GameSettings.Current.saveCipherSalt;

    public static byte[] GetByteData() => Encoding.UTF8.GetBytes(strSalt);

    public static string? EncryptData(string plainText, string password)
    {
        try
        {
            var ciphers = CiphersFor(password);
            var salt = GetByteData();
            var length = ciphers.Run(ciphers.Enciphering, Encoding.UTF8.GetBytes(plainText), 0, salt);
            return Convert.ToBase64String(ciphers.Output, 0, length);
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
            var stored = Convert.FromBase64String(cipherText);
            var saltLength = GetByteData().Length;
            var ciphers = CiphersFor(password);
            if (stored.Length <= saltLength)
            {
                throw new CryptoException("The text ends after its salt.");
            }

            var length = ciphers.Run(ciphers.Deciphering, stored, saltLength, []);
            return Encoding.UTF8.GetString(ciphers.Output, 0, length);
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException or FormatException)
        {
            Log.Warning($"decrypt Exception: {exception.Message}");
            return null;
        }
    }

    /// <summary>The preference key under which the entry <paramref name="key"/> is stored.</summary>
    public static string? GetEncryptedString(string key)
    {
        if (IsKept() && storedKeys.TryGetValue(key, out var kept))
        {
            return kept;
        }

        var storedKey = EncryptData(key, strPassword);
        if (storedKey is not null)
        {
            storedKeys[key] = storedKey;
        }

        return storedKey;
    }

    public static void SetString(string key, string value)
    {
        if (GetEncryptedString(key) is not { } storedKey)
        {
            return;
        }

        if (!storedValues.TryGetValue(key, out var kept) || !string.Equals(kept.Plain, value, StringComparison.Ordinal))
        {
            if (EncryptData(value, strPassword) is not { } storedValue)
            {
                return;
            }

            storedValues[key] = kept = (value, storedValue);
        }

        Prefs.SetString(storedKey, kept.Stored);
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

    /// <summary>Whether what is kept was made under the settings in force; if not, it is dropped.</summary>
    private static bool IsKept()
    {
        if (storedUnder.Password == strPassword && storedUnder.Salt == strSalt)
        {
            return true;
        }

        storedKeys.Clear();
        storedValues.Clear();
        storedUnder = (strPassword, strSalt);
        return false;
    }

    private static Ciphers CiphersFor(string password)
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
            lastUsed = last = (password, strSalt, new Ciphers(key, salt));
        }

        return last.Ciphers;
    }

    /// <summary>DES in CBC mode with PKCS #7 padding; the key is PBKDF2 with HMAC-SHA1, the vector the salt's first block.</summary>
    private sealed class Ciphers
    {
        private readonly ParametersWithIV vectorOnly;

        public Ciphers(KeyParameter key, byte[] salt)
        {
            var keyAndVector = new ParametersWithIV(key, salt, 0, BlockSize);
            Enciphering.Init(true, keyAndVector);
            Deciphering.Init(false, keyAndVector);
            vectorOnly = new ParametersWithIV(null, salt, 0, BlockSize);
        }

        public PaddedBufferedBlockCipher Enciphering { get; } = new(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());

        public PaddedBufferedBlockCipher Deciphering { get; } = new(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());

        /// <summary>What <see cref="Run"/> gave, at its start. Each run overwrites it.</summary>
        public byte[] Output { get; private set; } = [];

        /// <summary>Starts again from the vector, with the key schedule kept.</summary>
        /// <param name="prefix">Bytes to put before the output.</param>
        /// <returns>The length of <see cref="Output"/>'s content.</returns>
        public int Run(PaddedBufferedBlockCipher cipher, byte[] input, int offset, byte[] prefix)
        {
            cipher.Init(cipher == Enciphering, vectorOnly);
            var length = prefix.Length + cipher.GetOutputSize(input.Length - offset);
            if (Output.Length < length)
            {
                Output = new byte[Math.Max(length, Output.Length * 2)];
            }

            prefix.CopyTo(Output, 0);
            return prefix.Length + cipher.DoFinal(input, offset, input.Length - offset, Output, prefix.Length);
        }
    }
}
