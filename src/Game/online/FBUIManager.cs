namespace Game;

/// <summary>The social login button's answers.</summary>
public static class FBUIManager
{
    /// <summary>A login answer came while the title screen was current.</summary>
    public static event Action? OnLoginSuccessful;

    public static void RaiseLoginSuccessful() => OnLoginSuccessful?.Invoke();
}
