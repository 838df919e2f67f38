/*
 * PagedView indexes vectors with these numbers, so they must stay.
 */
namespace Game;

public enum SnapDirection
{
    Horizontal = 0,
    Vertical = 1,
}
