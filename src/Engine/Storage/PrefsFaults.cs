namespace Engine;

/// <summary>What has gone wrong with the preferences during this run. Each is logged once as well.</summary>
[Flags]
public enum PrefsFaults
{
    None = 0,

    /// <summary>A document was unreadable, and has been moved aside.</summary>
    SetAside = 1,

    /// <summary>The values are those of the previous document, the current one being unreadable or missing.</summary>
    FellBack = 2,

    /// <summary>Another run holds the data folder, so this one writes nothing.</summary>
    InUse = 4,

    /// <summary>A write found the disk full. Writes go on being tried.</summary>
    DiskFull = 8,

    /// <summary>The data folder could not be made, opened or written. Writes go on being tried unless a document could not even be read.</summary>
    Unwritable = 16,
}
