using static Game.QuenPermissionGranter;

namespace Game.Tests;

public sealed class QuenPermissionGranterTests
{
    // Flags are written as letters: Granted, Deny, Never ask.
    [Theory]
    [InlineData(false, "WRITE_EXTERNAL_STORAGE:PERMISSION_GRANTED", "DN", "GD", "accepted", true)]
    [InlineData(false, "WRITE_EXTERNAL_STORAGE:PERMISSION_DENIED", "GN", "N", "denied", false)]
    [InlineData(false, "WRITE_EXTERNAL_STORAGE:PERMISSION_DONT_ASK_DENIED", "G", "N", "denied", false)]
    [InlineData(false, "ALREADY_GRANTED:PERMISSION_GRANTED:WRITE_EXTERNAL_STORAGE", "N", "G", "", true)]
    [InlineData(false, "ALREADY_GRANTED:PERMISSION_GRANTED:CAMERA", "N", "N", "", false)]
    [InlineData(false, "ALREADY_GRANTED:PERMISSION_GRANTED", "N", "N", "", null)]
    [InlineData(false, "LOWEST_VERSION:PERMISSION_GRANTED", "N", "GN", "", true)]
    [InlineData(false, "ERROR:PERMISSION_DENIED", "G", "G", "", true)]
    [InlineData(true, "WRITE_EXTERNAL_STORAGE:PERMISSION_GRANTED", "DN", "GN", "accepted", true)]
    [InlineData(true, "WRITE_EXTERNAL_STORAGE:PERMISSION_DENIED", "G", "D", "denied", false)]
    [InlineData(true, "WRITE_EXTERNAL_STORAGE:PERMISSION_BLOCKED", "GDN", "", "denied", false)]
    [InlineData(true, "WRITE_EXTERNAL_STORAGE", "G", "G", "", null)]
    public void AnswersSetTheStoredFlags(bool isStatus, string message, string before, string after, string status, bool? announced)
    {
        using var host = new GameHost();
        (char Letter, string Key)[] flags =
            [('G', "isGrantedWriteExternalStoragePermission"), ('D', "isDenyWriteExternalStoragePermission"), ('N', "isNeverAskWriteExternalStoragePermission")];
        Array.ForEach(flags, flag => Prefs.SetBool(flag.Key, before.Contains(flag.Letter)));
        bool? heard = null;
        OnPermissionStatusChangedEvent += isGranted => heard = isGranted;

        Action<string> receive = isStatus ? Initialize().permissionRequestStatusCallbackInternal : Initialize().permissionRequestCallbackInternal;
        receive(message);

        Assert.Equal(after, string.Concat(flags.Where(flag => Prefs.GetBool(flag.Key)).Select(flag => flag.Letter)));
        Assert.Equal((status, announced), (GlobalData.writePermissionStatus, heard));
    }
}
