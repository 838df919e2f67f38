/*
 * None is the default, and EventInfo reports it when no record exists.
 */
namespace Game;

public enum EventStatus
{
    None,
    JustStarted,
    Running,
    Failed,
    Succeeded,
    Completed,
}
