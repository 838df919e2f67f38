/*
 * Three run states, of which NotStarted is the zero value.
 */
namespace Game;

public enum EventRunningStatus
{
    NotStarted,
    Running,
    Stopped,
}
