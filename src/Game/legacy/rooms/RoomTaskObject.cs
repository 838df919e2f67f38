/*
 * Holds one room's task records from the scene and passes calls on to the record at the given
 * index. An id outside the array throws, so callers must bound it first, as ParseRoomData does by
 * capping its loop. AfterFix joins the steps that leave a task in its finished look, and
 * ParseRoomData replays it for tasks done earlier.
 */
namespace Legacy;

/// <summary>A room's tasks as the scene holds them, by task number.</summary>
public sealed class RoomTaskObject
{
    public int roomID;
    public TaskObject[] taskObject = [];
    public int premiumFurniturePurchased;

    public void EnableTask(int id) => taskObject[id].EnableTaskElements();

    public void DisableTask(int id) => taskObject[id].DisableTaskElements();

    public void EnableTaskAfterAnimation(int id) => taskObject[id].EnableElementsAfterAnimation();

    public void DisableTaskAfterAnimation(int id) => taskObject[id].DisableElementsAfterAnimation();

    public void EnableMaskAfterAnimation(int id) => taskObject[id].EnableMaskElementsAfterAnimation();

    public void DisableMaskAfterAnimation(int id) => taskObject[id].DisableMaskElementsAfterAnimation();

    public void VariantObjectNeedToEnableAfterAnim(int id) => taskObject[id].VariantObjectNeedToEnableAfterAnim();

    public void EnableMaskBeforeAnimation(int id) => taskObject[id].EnableMaskElementsBeforeAnimation();

    public void EnableMask(int id) => taskObject[id].EnableMaskElements();

    public void DisableMask(int id) => taskObject[id].DisableMaskElements();

    /// <summary>What follows every fix animation, in this order.</summary>
    public void AfterFix(int id)
    {
        // Masks come first, then task elements, then variant objects. Where two steps touch the
        // same object the later one decides, so keep the order.
        EnableMaskAfterAnimation(id);
        DisableMaskAfterAnimation(id);
        EnableTaskAfterAnimation(id);
        DisableTaskAfterAnimation(id);
        VariantObjectNeedToEnableAfterAnim(id);
    }
}
