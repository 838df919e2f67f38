using System.Security.Cryptography;

namespace Game;

/// <summary>The version record as the bucket serves it, with what is needed to check the files it names.</summary>
public sealed class ServerBaseData : BaseData
{
    /// <summary>SHA-256 in hexadecimal, by <see cref="ConfigFile.Path"/>.</summary>
    public Dictionary<string, string> checksums = [];

    public static string ChecksumOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Lists(ConfigFile file, byte[] bytes) =>
        string.Equals(checksums.GetValueOrDefault(file.Path), ChecksumOf(bytes), StringComparison.OrdinalIgnoreCase);
}
