using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>Answers as a phone does, later and as KIND:STATUS. A desktop needs no permission, so only a setting refuses.</summary>
[SuppressMessage("Naming", "CA1711", Justification = "The phone's storage permission, which is what it stands in for.")]
public static class StoragePermission
{
    public static void Ask(Action<string> onAnswer)
    {
        var status = Device.Settings.refusesStoragePermission ? "PERMISSION_DENIED" : "PERMISSION_GRANTED";
        Host.Current.Post(() => onAnswer($"WRITE_EXTERNAL_STORAGE:{status}"));
    }
}
