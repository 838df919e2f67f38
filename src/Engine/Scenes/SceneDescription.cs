namespace Engine;

/// <param name="Build">Creates the scene's objects. None of them wakes before it returns.</param>
public sealed record SceneDescription(int BuildIndex, string Name, Action Build);
