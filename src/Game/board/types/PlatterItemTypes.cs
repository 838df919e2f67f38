/*
 * Lists platter contents; an unset value is NONE.
 */
namespace Game;

public enum PlatterItemTypes
{
    NONE,
    MANGOES,
}
