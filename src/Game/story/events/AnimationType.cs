/*
 * Three cases numbered from 0, so an unset value reads as Show.
 */
namespace Game;

public enum AnimationType
{
    Show,
    Hide,
    Reward,
}
