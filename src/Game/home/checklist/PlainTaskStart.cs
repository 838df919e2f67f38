namespace PrimaryMeta;

/// <summary>
/// Starts a check-list task without the star flight: takes the star price, shows the task's room and hands the task
/// its click. A task with a choice of variants goes to the variant panel when the scene has one, else takes its first.
/// </summary>
public static class PlainTaskStart
{
    public static void Begin(int index, Transform? starImage, Button? button, Transform? deductText)
    {
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        var active = decoration.CurrentActiveTaskRoomData;
        if (!SeasonsHandler.Instance || active.allTaskCompleted || index < 0 || index >= active.currentTasksIds.Count)
        {
            return;
        }

        var machine = StateMachineHandler.Instance;
        var price = SeasonsHandler.StartPriceOf(active.currentTasksIds[index]);
        if (!CurrencyHandler.DeductStars(price))
        {
            if (machine.CanGoToState(EState.NOSTARSTATE))
            {
                machine.ChangeState(EState.NOSTARSTATE, true, true, true, 0);
            }

            return;
        }

        ToDoHandler.PaidForCurrentStart = price;
        decoration.currentTaskAt = index;
        var handler = SeasonsHandler.Instance;
        if (!decoration.IsCurrentActiveRoom)
        {
            handler.ActivateSeason(decoration.numberofSeasonsUnlocked);
            handler.ActivateRoom(decoration.numberofSeasonsUnlocked, decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);
            decoration.SetSeasonCurrentIndex(decoration.numberofSeasonsUnlocked);
            decoration.CurrentSeasonData.SetRoomCurrentIndex(decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);
        }

        GameProgressHandler.SaveData();
        if (handler.CurrentSeason?.CurrentRoom is not { } room)
        {
            return;
        }

        var task = room.CurrentTask;
        if (task.Details is { isUpgradable: true } && machine.CanGoToState(EState.ITEMSELECT))
        {
            machine.ChangeState(EState.ITEMSELECT, true, true, false, 0);
            task.OnClick();
            return;
        }

        machine.ChangeState(EState.MAINMENU, true, true, false, 0);
        if (task.Details is { isUpgradable: true })
        {
            task.OnItemPurchased(0);
        }
        else
        {
            task.OnClick();
        }
    }
}
