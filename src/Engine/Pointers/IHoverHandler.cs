/*
 * Tells a component when the pointer comes onto its object or leaves it.
 */
namespace Engine;

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointerEvent);

    void OnPointerExit(PointerEvent pointerEvent);
}
