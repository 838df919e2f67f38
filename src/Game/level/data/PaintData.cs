/*
 * Marks one painted cell, which LevelValidator drops when it is off the board or colourless.
 */
namespace Game;

public sealed class PaintData
{
    public Vector2 pos;
    public PaintType type;
}
