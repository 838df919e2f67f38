namespace Platform;

/// <summary>Answers as a phone does, later and as KIND:STATUS. A desktop needs no permission, so only a setting refuses.</summary>
public static class StoragePermission
{
    public static void Ask(Action<string> onAnswer)
    {
        var status = Device.Settings.refusesStoragePermission ? "PERMISSION_DENIED" : "PERMISSION_GRANTED";
        Host.Current.Post(() => onAnswer($"WRITE_EXTERNAL_STORAGE:{status}"));
    }
}
