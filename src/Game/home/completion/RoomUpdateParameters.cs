namespace Game;

/// <summary>Which room was completed, both counted from 0.</summary>
public sealed record RoomUpdateParameters(int seasonIndex, int roomIndex);
