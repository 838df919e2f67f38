/*
 * Lists an item's states; a variable left unset reads as FALLING.
 */
namespace Game;

public enum ItemState
{
    FALLING,
    STABLE,
    OCCUPIED,
    DESTROYING,
    SPAWN,
}
