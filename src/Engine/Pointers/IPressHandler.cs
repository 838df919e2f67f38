namespace Engine;

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointerEvent);

    /// <summary>Comes wherever the press ends, and also when another object takes it over as a drag.</summary>
    void OnPointerUp(PointerEvent pointerEvent);
}
