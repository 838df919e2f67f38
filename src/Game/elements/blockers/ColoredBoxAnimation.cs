/*
 * Takes its motions from StoneAnimation and changes none of them.
 */
namespace Game;

public sealed class ColoredBoxAnimation : StoneAnimation;
