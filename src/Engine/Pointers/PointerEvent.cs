namespace Engine;

/// <summary>The pointer at the moment of a notice, in screen pixels.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="PressPosition">Where the running press, or the last one, began.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
