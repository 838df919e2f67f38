/*
 * Loads the room text and rebuilds the shown room from stored progress. Awake parses the text into
 * RoomsManager, whose instance must be set by then; Start reads the number of finished tasks,
 * replays their end state on the scene objects and writes the next task's name and cost to the
 * labels. Parsing comes first because the costs are taken from the parsed text.
 */
using System.Globalization;

namespace Legacy;

/// <summary>Reads the room text into the rooms manager and puts the shown room back as its stored progress left it.</summary>
public sealed class ParseRoomData : Component
{
    public static ParseRoomData? instance;

    public string textData = "";

    public void ParseData(string Roomdata)
    {
        // Text that does not parse is logged and leaves the manager's rooms as they were.
        if (!Json.TryFromJson<Room>(Roomdata, out var parsed, out var problem))
        {
            Log.Error("Unable to parse room tasks data :: " + problem);
            return;
        }

        RoomsManager.instance!.rooms = parsed;
    }

    public void InitRoomsmanger()
    {
        var rooms = RoomsManager.instance!;
        rooms.taskID = RoomsData.instance!.GetCurrentTaskID(0, rooms.roomID);
        UpdateObjectsAccToTaskDone();
        UpdateTaskUI();
    }

    public void UpdateObjectsAccToTaskDone()
    {
        var (rooms, data) = (RoomsManager.instance!, RoomsData.instance!);
        if (rooms.Records is not { } records)
        {
            return;
        }

        // The stored count may exceed the tasks in the scene: a count of 7 with 5 tasks restores
        // ids 0 to 4.
        var done = Math.Min(rooms.taskID, records.taskObject.Length);
        for (var id = 0; id < done; id++)
        {
            var a = data.GetSelectedObjectVariant(0, rooms.roomID, id);
            var task = records.taskObject[id];
            // The lookup stands first on purpose: it also refreshes the record's
            // isPremiumFurniturePurchased, which would be skipped if the item test came first and
            // failed.
            if (data.GetPremiumFurnitureID(id, rooms.roomID) && task.premiumFurnitureItem)
            {
                SettingState.Child(task.premiumFurnitureItem, 1)?.SetActive(true);
            }

            task.parentObject?.SetActive(true);
            records.AfterFix(id);
            // A task may have fewer of these objects than variants, or none, so the stored index
            // is checked before use.
            if (a < task.variantObjectNeedToEnableAfterAnim.Length)
            {
                task.variantObjectNeedToEnableAfterAnim[a].SetActive(true);
            }

            task.image?.Sprite = task.SpriteOf(a);
            // Applies while the room still has a task to do; once taskID reaches the task count
            // this step is passed over.
            if (task.taskObjectsVariants.Length > 0 && rooms.taskID < records.taskObject.Length)
            {
                task.ShowVariant(a);
            }

            task.imageNeedsToChangeAfterAnim?.Sprite = task.SpriteOf(a);
            // The end state is already in place, so the fix animation must not play over it.
            task.animatorToPlay?.Enabled = false;
            if (a < task.animators.Length)
            {
                task.animators[a].Enabled = false;
            }
        }
    }

    public void UpdateTaskUI()
    {
        var rooms = RoomsManager.instance!;
        // A finished room has no next task, so the labels keep their text and the index below
        // stays in range.
        if (rooms.Records is not { } records || rooms.taskID >= records.taskObject.Length)
        {
            return;
        }

        var name = records.taskObject[rooms.taskID].taskName;
        var cost = (rooms.JsonTask(rooms.roomID, rooms.taskID)?.fixCost ?? 0).ToString(CultureInfo.InvariantCulture);
        rooms.taskText?.Text = Localization.Get(name);
        rooms.fixCostText?.Text = cost;
        if (UpgradePanelState.instance is { } panel && panel)
        {
            panel.taskDescription?.Text = Localization.Get(name);
            panel.taskCost?.Text = cost;
        }
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        ParseData(textData);
    }

    protected override void Start() => InitRoomsmanger();
}
