namespace Engine;

public interface IScrollHandler
{
    /// <param name="notches">Of the wheel, positive away from the player.</param>
    void OnScroll(PointerEvent pointerEvent, float notches);
}
