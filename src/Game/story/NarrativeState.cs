namespace Game;

/// <summary>The screen on which characters speak.</summary>
public sealed class NarrativeState : BaseState;
