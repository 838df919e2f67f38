/*
 * Relies on OccupyingBlocker, which turns the item under it into a placeholder.
 */
namespace Game;

public sealed class Stone : OccupyingBlocker;
