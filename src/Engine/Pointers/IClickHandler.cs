namespace Engine;

public interface IClickHandler
{
    /// <summary>A press began and ended on this object without becoming a drag.</summary>
    void OnPointerClick(PointerEvent pointerEvent);
}
