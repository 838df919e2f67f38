namespace SecondaryMeta;

/// <summary>
/// The collection record every component of the collection scene works on: always the save root's own, which every
/// boot load replaces, so that no component keeps a record the next load has left behind.
/// </summary>
public sealed class SecondaryMetaDataHolder
{
    public static readonly SecondaryMetaDataHolder Shared = new();

    public SecondaryMetaData secondaryMetaData
    {
        get => GameProgressHandler.GameProgressData.secondaryMetaData;
        set => GameProgressHandler.GameProgressData.secondaryMetaData = value;
    }
}
