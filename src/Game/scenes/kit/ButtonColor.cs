namespace Game;

/// <summary>Named as the button pictures are.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Red,
    Grey,
}
