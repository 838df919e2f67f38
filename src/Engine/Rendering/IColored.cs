namespace Engine;

/// <summary>Has one colour that tweens and animations can tint and fade.</summary>
public interface IColored
{
    Color Color { get; set; }
}
