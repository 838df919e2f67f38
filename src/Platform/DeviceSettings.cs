using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>The "device" section of the game's settings.</summary>
[SuppressMessage("Design", "CA1051", Justification = "A record read from JSON, which is its public fields.")]
public sealed class DeviceSettings
{
    /// <summary>What the player would answer to the system's permission dialog.</summary>
    public bool refusesStoragePermission;

    /// <summary>The system's own switch for the game's notifications.</summary>
    public bool blocksNotifications;

    /// <summary>The web page that a market://details link leads to, with the same query.</summary>
    public string storePage = "";

    /// <summary>The only hosts that web links and mail addresses may name.</summary>
    public string[] allowedLinkHosts = [];
}
