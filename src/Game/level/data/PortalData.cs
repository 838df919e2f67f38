/*
 * Links two cells; LevelValidator drops the whole portal if either is off the board.
 */
namespace Game;

public sealed class PortalData
{
    public Vector2 In;
    public Vector2 Out;
    public bool isInvisible;
}
