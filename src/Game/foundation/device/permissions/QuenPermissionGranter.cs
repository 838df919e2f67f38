/*
 * Requests go out through GrantPermission or GrantPermissionStatus, which both make sure a
 * receiver exists and hand the device one of its two callbacks. The callback splits the answer at
 * its colons, updates flags kept in Prefs and then raises OnPermissionStatusChangedEvent, which
 * PermissionsHandler turns into its accepted or rejected event. The two callbacks differ in which
 * answers they know and in which of the deny and never-ask flags they touch. The flags are static
 * and stored, so they do not depend on a particular receiver staying alive.
 */
using Platform;

namespace Game;

/// <summary>Asks the device for the storage permission and remembers its answers, which read KIND:STATUS[:PERMISSION].</summary>
public sealed class QuenPermissionGranter : Component
{
    public const string QUENLOFT_PERMISSION_GRANTER = "QuenPermissionGranter";
    /// <summary>
    /// With nameof, the text equals the identifier: renaming one of these constants also changes
    /// the string that the callbacks compare with the device's answer.
    /// </summary>
    public const string WRITE_EXTERNAL_STORAGE = nameof(WRITE_EXTERNAL_STORAGE);
    public const string ALREADY_GRANTED = nameof(ALREADY_GRANTED);
    public const string LOWEST_VERSION = nameof(LOWEST_VERSION);
    public const string ERROR = nameof(ERROR);
    public const string PERMISSION_GRANTED = nameof(PERMISSION_GRANTED);
    public const string PERMISSION_DENIED = nameof(PERMISSION_DENIED);
    public const string PERMISSION_DONT_ASK_DENIED = nameof(PERMISSION_DONT_ASK_DENIED);
    public const string PERMISSION_BLOCKED = nameof(PERMISSION_BLOCKED);

    /// <summary>
    /// The flags are stored under these keys, so a changed key no longer finds the answers already
    /// saved on a device.
    /// </summary>
    private const string GrantedKey = "isGrantedWriteExternalStoragePermission";
    private const string DenyKey = "isDenyWriteExternalStoragePermission";
    private const string NeverAskKey = "isNeverAskWriteExternalStoragePermission";

    public static QuenPermissionGranter? instance;

    /// <summary>Raised after every answer, with the stored granted flag.</summary>
    public static event Action<bool>? OnPermissionStatusChangedEvent;

    public enum QuenAndroidPermission
    {
        WRITE_EXTERNAL_STORAGE = 0,
    }

    public static bool IsGrantedWriteExternalStoragePermission
    {
        get => Prefs.GetBool(GrantedKey);
        set => Prefs.SetBool(GrantedKey, value);
    }

    public static bool IsDenyWriteExternalStoragePermission
    {
        get => Prefs.GetBool(DenyKey);
        set => Prefs.SetBool(DenyKey, value);
    }

    public static bool IsNeverAskWriteExternalStoragePermission
    {
        get => Prefs.GetBool(NeverAskKey);
        set => Prefs.SetBool(NeverAskKey, value);
    }

    /// <summary>Makes sure that something is there to receive the answer, also after a scene took the last receiver with it.</summary>
    public static QuenPermissionGranter Initialize() => instance ? instance : instance = new SceneObject().AddComponent<QuenPermissionGranter>();

    public static void GrantPermission(QuenAndroidPermission permission) => StoragePermission.Ask(Initialize().permissionRequestCallbackInternal);

    public static void GrantPermissionStatus(QuenAndroidPermission permission)
    {
        // Keeps the list free of repeats: the first call appends "WRITE_EXTERNAL_STORAGE|", and a
        // second call finds the name and adds nothing.
        if (!GlobalData.permissions.Contains(permission.ToString()))
        {
            GlobalData.permissions += permission + "|";
        }

        StoragePermission.Ask(Initialize().permissionRequestStatusCallbackInternal);
    }

    /// <summary>
    /// Takes the answer to GrantPermission. It maintains the granted and never-ask flags and leaves
    /// the deny flag as it was.
    /// </summary>
    public void permissionRequestCallbackInternal(string message)
    {
        Log.Error("NESTORA: PERMISSION CALLBACK 123::" + message);
        switch (message.Split(':'))
        {
            // An answer without a colon, or exactly "ALREADY_GRANTED:PERMISSION_GRANTED" with no
            // permission named, changes no flag and returns before the event, so listeners hear
            // nothing of it.
            case [_] or [ALREADY_GRANTED, PERMISSION_GRANTED]:
                return;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_GRANTED, ..]:
                Record(isGranted: true);
                IsNeverAskWriteExternalStoragePermission = false;
                break;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_DENIED, ..]:
                Record(isGranted: false);
                break;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_DONT_ASK_DENIED, ..]:
                Record(isGranted: false);
                IsNeverAskWriteExternalStoragePermission = true;
                break;
            // The third part makes the difference:
            // "ALREADY_GRANTED:PERMISSION_GRANTED:WRITE_EXTERNAL_STORAGE" is too long for the
            // two-part pattern above and lands here. Only the flags change;
            // GlobalData.writePermissionStatus is written by Record alone, which this case does
            // not call.
            case [ALREADY_GRANTED, PERMISSION_GRANTED, WRITE_EXTERNAL_STORAGE, ..]:
                IsGrantedWriteExternalStoragePermission = true;
                IsNeverAskWriteExternalStoragePermission = false;
                break;
            case [LOWEST_VERSION, PERMISSION_GRANTED, ..]:
                IsGrantedWriteExternalStoragePermission = true;
                break;
        }

        // Also reached by an answer with a colon that matched no case, such as one starting with
        // "ERROR:". The event then repeats the flag as it was stored before.
        OnPermissionStatusChangedEvent?.Invoke(IsGrantedWriteExternalStoragePermission);
    }

    /// <summary>
    /// Takes the answer to GrantPermissionStatus. Unlike the other callback it maintains the deny
    /// flag and knows PERMISSION_BLOCKED, but has no cases for ALREADY_GRANTED or LOWEST_VERSION:
    /// those answers leave the flags alone and still raise the event.
    /// </summary>
    public void permissionRequestStatusCallbackInternal(string message)
    {
        Log.Error("NESTORA: PERMISSION CALLBACK ::" + message);
        switch (message.Split(':'))
        {
            case [_]:
                return;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_GRANTED, ..]:
                Record(isGranted: true);
                IsDenyWriteExternalStoragePermission = false;
                break;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_DENIED, ..]:
                Record(isGranted: false);
                IsDenyWriteExternalStoragePermission = true;
                break;
            case [WRITE_EXTERNAL_STORAGE, PERMISSION_BLOCKED, ..]:
                Record(isGranted: false);
                IsDenyWriteExternalStoragePermission = false;
                IsNeverAskWriteExternalStoragePermission = false;
                break;
        }

        OnPermissionStatusChangedEvent?.Invoke(IsGrantedWriteExternalStoragePermission);
    }

    protected override void Awake()
    {
        // A receiver that is still alive keeps its place; a later one does not replace it.
        if (!instance)
        {
            instance = this;
        }

        Name = QUENLOFT_PERMISSION_GRANTER;
    }

    /// <summary>
    /// Keeps the stored flag and the text in GlobalData in step, so that true goes with "accepted"
    /// and false with "denied".
    /// </summary>
    private static void Record(bool isGranted)
    {
        IsGrantedWriteExternalStoragePermission = isGranted;
        GlobalData.writePermissionStatus = isGranted ? "accepted" : "denied";
    }
}
