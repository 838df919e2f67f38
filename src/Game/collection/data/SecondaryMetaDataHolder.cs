namespace SecondaryMeta;

/// <summary>The collection record every component of the collection scene works on; from scene start, the saved one itself.</summary>
public sealed class SecondaryMetaDataHolder
{
    public static readonly SecondaryMetaDataHolder Shared = new();

    public SecondaryMetaData secondaryMetaData = new();
}
