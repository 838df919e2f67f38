/*
 * Stores and reads room progress under preference keys built from season, room and task numbers:
 * tasks done, chosen variants, variant prices and premium purchases. Several methods also work
 * through RoomsManager.instance: some reads copy their result into it, and some writes take their
 * value from it. Check which room the manager is showing before calling them for another one.
 */
using System.Globalization;

namespace Legacy;

/// <summary>The older rooms' progress, in plain preference keys of their own, outside the save.</summary>
public sealed class RoomsData : Component
{
    public static RoomsData? instance;

    public static string TaskCountKey(int seasonNumber, int roomID) => $"currentTask_{seasonNumber}_{roomID}";

    /// <summary>
    /// Shares its prefix with the count key and differs by the third number: "currentTask_0_2" is
    /// room 2's count, "currentTask_0_2_3" the variant chosen for its task 3.
    /// </summary>
    public static string VariantKey(int seasonNumber, int roomID, int taskNumber) => $"currentTask_{seasonNumber}_{roomID}_{taskNumber}";

    public static string ValueKey(int seasonNumber, int roomID, int taskNumber) => $"value_{seasonNumber}_{roomID}_{taskNumber}";

    /// <summary>By room as well: the older key had only the task, so a purchase marked that task in every room.</summary>
    public static string PremiumKey(int roomID, int premiumTaskID) => $"premiumTaskID_{roomID}_{premiumTaskID}";

    public static string OldPremiumKey(int premiumTaskID) => "premiumTaskID_" + premiumTaskID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Not a plain read: it also overwrites the manager's taskID, even when roomID is not the room
    /// on show.
    /// </summary>
    public int GetCurrentTaskID(int seasonNumber, int roomID)
    {
        var done = Prefs.GetInt(TaskCountKey(seasonNumber, roomID));
        if (RoomsManager.instance is { } rooms && rooms)
        {
            rooms.taskID = done;
        }

        return done;
    }

    /// <summary>
    /// Stores the manager's taskID, so that must be advanced before the call.
    /// </summary>
    public void SetCurrentTaskID(int seasonNumber, int roomID) => Prefs.SetInt(TaskCountKey(seasonNumber, roomID), RoomsManager.instance!.taskID);

    public int GetSelectedObjectVariant(int seasonNumber, int roomID, int taskNumber) => Prefs.GetInt(VariantKey(seasonNumber, roomID, taskNumber));

    public void SetSelectedObjectVariant(int seasonNumber, int roomID, int taskNumber, int selectedIndex) =>
        Prefs.SetInt(VariantKey(seasonNumber, roomID, taskNumber), selectedIndex);

    public int GetpremiumFurnitureTaskDoneCount(int roomID) => Prefs.GetInt("Task_" + roomID.ToString(CultureInfo.InvariantCulture));

    public void SetpremiumFurnitureTaskDoneCount(int roomID, int Count) => Prefs.SetInt("Task_" + roomID.ToString(CultureInfo.InvariantCulture), Count);

    /// <summary>
    /// Writes for the manager's current room. Mind the argument order: the longer overload takes
    /// the room first, while GetPremiumFurnitureID takes the task first.
    /// </summary>
    public void SetPremiumFurnitureID(int premiumTaskID, bool value) => SetPremiumFurnitureID(RoomsManager.instance!.roomID, premiumTaskID, value);

    public void SetPremiumFurnitureID(int roomID, int premiumTaskID, bool value) => Prefs.SetInt(PremiumKey(roomID, premiumTaskID), value ? 1 : 0);

    public bool GetPremiumFurnitureID(int premiumTaskID, int roomID)
    {
        var bought = ReadPremium(roomID, premiumTaskID);
        // Copies the answer to the scene record where one exists; the bounds let a room or task
        // beyond the scene's arrays be asked about without throwing.
        if (RoomsManager.instance is { } rooms && rooms && roomID < rooms.roomTaskObject.Length && premiumTaskID < rooms.roomTaskObject[roomID].taskObject.Length)
        {
            rooms.roomTaskObject[roomID].taskObject[premiumTaskID].isPremiumFurniturePurchased = bought;
        }

        return bought;
    }

    /// <summary>
    /// Returns nothing: the prices land in the manager's valueOfVarient. Saved prices win, then the
    /// room text's replaceCost, then an empty text if the task has no entry.
    /// </summary>
    public void GetObjectValues(int seasonNumber, int roomID, int taskNumber)
    {
        var rooms = RoomsManager.instance!;
        var key = ValueKey(seasonNumber, roomID, taskNumber);
        var text = Prefs.HasKey(key) ? Prefs.GetString(key) : rooms.JsonTask(roomID, taskNumber)?.replaceCost ?? "";
        VariantPrices.Read(text, rooms.TaskRecord(roomID, taskNumber)?.isPremiumFurniture == true, rooms.valueOfVarient);
    }

    public void SetObjectValue(int seasonNumber, int roomID, int taskNumber) =>
        Prefs.SetString(ValueKey(seasonNumber, roomID, taskNumber), VariantPrices.Write(RoomsManager.instance!.valueOfVarient));

    /// <summary>The older key, read once into the room that asks first, then dropped.</summary>
    private static bool ReadPremium(int roomID, int premiumTaskID)
    {
        var old = OldPremiumKey(premiumTaskID);
        if (Prefs.HasKey(old))
        {
            // A value already under the room's own key wins over the old one. Otherwise, with
            // "premiumTaskID_3" at 1 and room 2 asking first, "premiumTaskID_2_3" becomes 1, and
            // rooms asking later no longer find the old key.
            if (!Prefs.HasKey(PremiumKey(roomID, premiumTaskID)))
            {
                Prefs.SetInt(PremiumKey(roomID, premiumTaskID), Prefs.GetInt(old));
            }

            Prefs.DeleteKey(old);
        }

        return Prefs.GetInt(PremiumKey(roomID, premiumTaskID)) == 1;
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
    }
}
