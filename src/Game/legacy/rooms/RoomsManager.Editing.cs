/*
 * Runs the room's edit mode, from the long press that opens it to the choice of another variant
 * for a finished task. RoomPress reports press and release, and WatchLongPress, called repeatedly,
 * turns a held press into a filling bar and then into EditModeState. An edit button opens the
 * upgrade screen, where confirming stores the choice and rejecting redraws the stored one; both
 * return to the edit mode. The steps share the press flags, taskID and tempIndex.
 */
namespace Legacy;

public sealed partial class RoomsManager
{
    /// <summary>How long a press on the room is held before the edit mode's bar begins to fill.</summary>
    private const float LongPressSeconds = 0.5f;

    public void PointerDownCustom()
    {
        (shouldEnablingEditMode, touchStartTime, dragCounter) = (true, (float)Time.Game, 0);
    }

    /// <summary>
    /// Also the cancel: a release before the bar is full drops both flags, so the next press starts
    /// from nothing.
    /// </summary>
    public void PointerUpCustom()
    {
        (shouldEnablingEditMode, isEnablingEditMode, fillAmount, dragCounter) = (false, false, 0, 0);
        ResetBar();
    }

    public void EnableEditButtons()
    {
        // Worked out afresh here and raised again when a button is found, so callers must read it
        // after this call.
        shouldGoInEditMode = false;
        if (Records is not { } records)
        {
            return;
        }

        // Finished tasks are those below taskID: at 3, the buttons of tasks 0, 1 and 2 appear. The
        // length check covers a count beyond the scene's tasks.
        for (var i = 0; i < taskID && i < records.taskObject.Length; i++)
        {
            if (records.taskObject[i].editButton is { } button && button)
            {
                button.SetActive(true);
                shouldGoInEditMode = true;
            }
        }
    }

    public void DisableEditButtons()
    {
        foreach (var task in Records?.taskObject ?? [])
        {
            task.editButton?.SetActive(false);
        }
    }

    public void OnClickItemEditButton(int itemID)
    {
        var saved = RoomsData.instance!.GetSelectedObjectVariant(0, roomID, itemID);
        if (TaskRecord(roomID, itemID) is { } task)
        {
            FillCards(task, showMarkers: true);
        }

        fromEditMode = true;
        // The stored index may lie outside the highlights this screen has; then none is lit.
        if (saved >= 0 && saved < upgradeScreenObjects.highLight.Length)
        {
            upgradeScreenObjects.highLight[saved].SetActive(true);
        }

        Menus.changeState(StateID.UpgradeState, true, true);
    }

    public void OnClickUpgradeConfirmation()
    {
        var saved = RoomsData.instance!.GetSelectedObjectVariant(0, roomID, taskID);
        if (T is not { } task || Records is not { } records)
        {
            return;
        }

        BuyPremium(task, records);
        // A tempIndex of -1 means nothing was picked, so the stored variant stays: with 2 stored,
        // -1 gives 2 and a pick of 0 gives 0.
        var chosen = tempIndex != -1 ? tempIndex : saved;
        RoomsData.instance.SetSelectedObjectVariant(0, roomID, taskID, chosen);
        ShowChoice(task, chosen);
        task.imageNeedsToChangeAfterAnim?.Sprite = task.SpriteOf(chosen);
        debitCoins = true;
        DebitCoins(':');
        (itemId, tempIndex) = (-1, -1);
        // fromback is false so that the edit mode keeps the way back noted when it was entered;
        // true would point it at the upgrade screen.
        Menus.changeState(StateID.EditModeState, false, true);
    }

    public void OnClickUpgradeRejection()
    {
        var saved = RoomsData.instance!.GetSelectedObjectVariant(0, roomID, taskID);
        if (T is { } task)
        {
            // Nothing was stored while choosing, so drawing the saved variant is enough to undo a
            // preview.
            ShowChoice(task, saved);
        }

        Menus.changeState(StateID.EditModeState, false, true);
    }

    private static void ShowChoice(TaskObject task, int chosen)
    {
        task.image?.Sprite = task.SpriteOf(chosen);
        if (task.taskObjectsVariants.Length > 0)
        {
            task.ShowVariant(chosen);
        }
    }

    /// <summary>
    /// Works in two phases. First it waits until the press has lasted longer than LongPressSeconds,
    /// then it shows the empty bar and restarts the clock; after that a call adds at most one
    /// tenth, once the step time has passed.
    /// </summary>
    private void WatchLongPress()
    {
        var now = (float)Time.Game;
        if (shouldEnablingEditMode)
        {
            if (now - touchStartTime <= LongPressSeconds)
            {
                return;
            }

            (touchStartTime, isEnablingEditMode, shouldEnablingEditMode) = (now, true, false);
            loadingImage?.FillAmount = 0;
            loadingImage?.Transform.Parent?.SceneObject.SetActive(true);
        }

        if (!isEnablingEditMode || now - touchStartTime <= timeToFill / 25)
        {
            return;
        }

        fillAmount += 0.1f;
        loadingImage?.FillAmount = fillAmount;
        touchStartTime = now;
        // Ten additions of 0.1f need not give exactly 1, so the test sits just below it: 0.9 goes
        // on filling, the tenth step passes.
        if (fillAmount < 0.999f)
        {
            return;
        }

        if (SelectedRoomState.instance is { } selected && selected)
        {
            if (selected.star)
            {
                Destroy(selected.star);
            }

            selected.hud?.SetActive(false);
            selected.downButton?.SetActive(false);
        }

        // Ends the press as if the finger had lifted; otherwise a finger still down would keep
        // filling the bar and enter the edit mode again.
        PointerUpCustom();
        EnableEditButtons();
        if (shouldGoInEditMode)
        {
            Menus.changeState(StateID.EditModeState, true, true);
        }
    }

    private void ResetBar()
    {
        loadingImage?.FillAmount = 0;
        loadingImage?.Transform.Parent?.SceneObject.SetActive(false);
    }
}
