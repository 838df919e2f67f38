namespace PrimaryMeta;

/// <summary>
/// The touch surface of edit mode's long press: a finger that lands on placed furniture in the shown room presses,
/// and lifting it or sliding it away (a pan of the room) lets go.
/// </summary>
public sealed class FurniturePress : Component
{
    /// <summary>As far as a press may wander, in screen pixels, before it is a drag.</summary>
    private const float DragThreshold = 10;

    public EditModeHandler? handler;

    private bool isPressing;
    private Vector2 pressedAt;

    protected override void Update()
    {
        if (!handler)
        {
            return;
        }

        if (Input.PointerDown)
        {
            // A finger on the menus is not on the room.
            isPressing = !EventSystem.IsPointerOverUi && Camera.Main is { } camera && IsOnFurniture(camera.ScreenToWorld(Input.PointerPosition).ToVector2());
            if (isPressing)
            {
                pressedAt = Input.PointerPosition;
                handler!.OnPointerDown();
            }
        }
        else if (isPressing && Input.PointerUp)
        {
            isPressing = false;
            handler!.OnPointerUp();
        }
        else if (isPressing && Vector2.Distance(Input.PointerPosition, pressedAt) >= DragThreshold)
        {
            isPressing = false;
            handler!.OnPointerDrag();
        }
    }

    protected override void OnDisable()
    {
        if (isPressing && handler)
        {
            handler!.OnPointerUp();
        }

        isPressing = false;
    }

    /// <summary>Whether the point lies on the picture of furniture the player has chosen for the shown room, and not on a button in the room.</summary>
    private static bool IsOnFurniture(Vector2 point)
    {
        if (Physics.OverlapPoint(point)?.GetComponent<ButtonComponent>() is not null || !SeasonsHandler.Instance || SeasonsHandler.Instance.CurrentSeason?.CurrentRoom is not { } room || !room.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var saved = room.ThisRoomData.tasksData;
        foreach (var task in room.tasks)
        {
            if (task && task.taskId < saved.Length && saved[task.taskId].selectedIndex >= 0 && RoomBuilder.OutlineOf(task) is { } outline
                && outline.SceneObject.ActiveInHierarchy && outline.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
