/*
 * Brings a component the stages of a drag; the empty bodies let it implement only those it needs.
 */
namespace Engine;

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointerEvent)
    {
    }

    void OnDrag(PointerEvent pointerEvent)
    {
    }

    void OnEndDrag(PointerEvent pointerEvent)
    {
    }
}
