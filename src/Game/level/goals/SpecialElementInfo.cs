namespace Game;

/// <param name="position">The tile that was carpeted or painted.</param>
/// <param name="numberOfItemDestroyedToConsider">What it counts for in goals.</param>
public readonly record struct SpecialElementInfo(Vector3 position, SpecialType type, int numberOfItemDestroyedToConsider);
