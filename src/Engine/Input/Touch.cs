namespace Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger in this frame, in screen pixels from the lower left corner.</summary>
/// <param name="TapCount">How many presses have followed each other quickly at this spot, this one included.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, int TapCount);
