/*
 * Keeps three values in one record store, each read through LoadOr so that a missing record gives
 * its default.
 */
namespace Game;

public static partial class CUtils
{
    private static readonly BaseDataHandler Scrambled = PlayerPrefsStorage.CreateRecordStore();

    public static bool IsNotification { get => LoadOr("IsNotification", true); set => Scrambled.Save(value, "IsNotification"); }

    /// <summary>The task finished last, as "season_room_task".</summary>
    public static string PreviousTaskDetails { get => LoadOr("PreviousTaskIndex", ""); set => Scrambled.Save(value, "PreviousTaskIndex"); }

    public static int RoomProgressFlipValue { get => LoadOr("RoomProgressFlipValue", 0); set => Scrambled.Save(value, "RoomProgressFlipValue"); }

    /// <summary>
    /// Exists is asked about the same type that Load reads, and a null from Load also becomes the
    /// fallback.
    /// </summary>
    private static T LoadOr<T>(string key, T fallback) => Scrambled.Exists<T>(key) ? Scrambled.Load<T>(key) ?? fallback : fallback;
}
