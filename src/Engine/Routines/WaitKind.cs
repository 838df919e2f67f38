/*
 * Tells RoutineState what ends a wait; Frame must stay zero, being Wait's default.
 */
namespace Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Nested,
}
