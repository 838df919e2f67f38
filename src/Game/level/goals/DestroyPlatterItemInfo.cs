namespace Game;

/// <param name="position">Where the platter item was.</param>
/// <param name="numberOfItemDestroyedToConsider">What it counts for in goals.</param>
public readonly record struct DestroyPlatterItemInfo(Vector3 position, PlatterItemTypes type, int numberOfItemDestroyedToConsider);
