namespace SecondaryMeta;

/// <summary>Which zones the draw's pools are built from.</summary>
public enum ZoneType
{
    PREVIOUS = 0,
    CURRENT = 1,
    NEXT = 2,
}
