namespace Engine;

/// <summary>One frame of a two-finger gesture. Lengths are screen-relative: x in screen widths, y in screen heights.</summary>
/// <param name="Center">In screen pixels.</param>
/// <param name="AngleDelta">How far the line between the fingers turned in this frame, in degrees counter-clockwise.</param>
/// <param name="AngleDeltaNormalized">The turn weighted by the distance, as fingers close together turn by chance.</param>
/// <param name="TiltDelta">How far both fingers moved up (or down) together in this frame.</param>
/// <param name="TotalFingerMovement">The path of both fingers since the pinch began.</param>
public readonly record struct PinchData(
    Vector2 Center, float Distance, float StartDistance, float AngleDelta, float AngleDeltaNormalized, float TiltDelta, float TotalFingerMovement);
