/*
 * Keeps the motions of BlockAnimationEffect unchanged, including its empty PlayShakeAnimation.
 */
namespace Game;

public sealed class FoamAnimation : BlockAnimationEffect;
