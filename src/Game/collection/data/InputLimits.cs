namespace SecondaryMeta;

/// <summary>A layout row of the collection table: a zone and its slot count, or a slot and its treasure count.</summary>
[Serializable]
public sealed class InputLimits
{
    public string name = "";
    public int limit;
}
