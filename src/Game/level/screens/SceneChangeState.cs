namespace Game;

/// <summary>The screen shown while the level scene gives way to another.</summary>
public sealed class SceneChangeState : BaseState;
