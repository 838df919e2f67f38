namespace Engine;

public enum Key
{
    /// <summary>The device's back key.</summary>
    Back,
    Enter,
    Backspace,
}
