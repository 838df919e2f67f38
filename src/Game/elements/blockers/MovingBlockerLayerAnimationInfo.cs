/*
 * Describes one lost layer; centeredPos is zero when the hit had no nextItemData.
 */
namespace Game;

public readonly record struct MovingBlockerLayerAnimationInfo(int layer, ItemDestroyAnimation animationInfo, Transform visual, Vector3 centeredPos);
