namespace Engine;

/// <summary>The values are the indices into a vector.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
