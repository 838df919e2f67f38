namespace Game;

/// <summary>What the choice of an endless level needs to know of a built-in level.</summary>
public readonly record struct LevelHeader(int LevelNo, Difficuilty Difficuilty);
