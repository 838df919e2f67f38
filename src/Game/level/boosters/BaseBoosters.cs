namespace Game;

public enum PowerupEnum
{
    HAMMER,
    XHAMMER,
    REPLACETILE,
    NONE,
}

/// <summary>Base of the boosters that the player applies to the board by hand.</summary>
public abstract class BaseBoosters : Component
{
    public static PowerupEnum SelectedBooster = PowerupEnum.NONE;
}
