/*
 * Gives each state its own bit; None is 4096, so a default value of zero matches no member.
 */
namespace Game;

public enum TargetFinishTasksState
{
    DefaultOnBoardPlanes = 1,
    DefaultOnBoardPowerups = 4,
    GeneratingPowerupsForRemainingMoves = 8,
    FinishedBlastingPowerups = 16,
    None = 4096,
}
