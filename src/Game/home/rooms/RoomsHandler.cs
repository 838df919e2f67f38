namespace PrimaryMeta;

/// <summary>Marks the object that holds the seasons.</summary>
public sealed class RoomsHandler : Component
{
}
