using System.Globalization;
using System.Runtime.InteropServices;

namespace Calverin;

/// <summary>What the SDK knows of the device. On a desktop there is no advertising or hardware id: both stay empty.</summary>
public static class CVDeviceInfo
{
    public static string InstallKey = "";
    public static string BundleId = "";
    public static string GameVersion = "";
    public static string GameBuildNumber = "";
    public static string Gaid = "";
    public static string AndroidId = "";
    public static AndroidNativeInfo AndroidNativeInfo = new();
    public static string Idfa = "";
    public static string Idfv = "";
    public static bool PushEnabled;
    public static bool IsTestflightBuild;

    /// <summary>Not the machine's name, which would tell who plays.</summary>
    public static string DeviceName => "Desktop";

    public static string DeviceModel => Application.Platform + " " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();

    public static void SetDeviceInfo()
    {
        SetInstallKey();
        IsTestflightBuild = NativeUtils.IsTestflightBuild();
        AndroidNativeInfo = System.Text.Json.JsonSerializer.Deserialize<AndroidNativeInfo>(NativeUtils.GetCompleteAndroidDeviceInfo(), TransmitRegData.Fields) ?? new AndroidNativeInfo();
        (BundleId, GameVersion, GameBuildNumber) = (AndroidNativeInfo.packageName, AndroidNativeInfo.versionName, AndroidNativeInfo.versionCode);
        Gaid = NativeUtils.GetGoogleAdvertisingIdSynchronous();
        AndroidId = AndroidNativeInfo.androidId;
    }

    public static void SetInstallKey()
    {
        if (Prefs.HasKey(CVSystemNames.PlayerPrefs_InstallId))
        {
            InstallKey = Prefs.GetString(CVSystemNames.PlayerPrefs_InstallId);
            return;
        }

        InstallKey = Guid.NewGuid().ToString("D");
        Prefs.SetString(CVSystemNames.PlayerPrefs_InstallId, InstallKey);
    }

    internal static AndroidNativeInfo Desktop() => new()
    {
        packageName = Game.GameSettings.Current.packageIdentifier,
        versionName = Application.Version,
        versionCode = Game.GameSettings.Current.applicationVersionCode.ToString(CultureInfo.InvariantCulture),
        osVersionRelease = Environment.OSVersion.Version.ToString(),
        osVersionNumber = Environment.OSVersion.Version.Major.ToString(CultureInfo.InvariantCulture),
        deviceModel = DeviceModel,
        localeCountry = RegionInfo.CurrentRegion.TwoLetterISORegionName,
        localeLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        deviceFamily = "desktop",
    };
}

/// <summary>The phone-side calls of the SDK, answered for a desktop.</summary>
public static class NativeUtils
{
    public static string GetCompleteAndroidDeviceInfo() => System.Text.Json.JsonSerializer.Serialize(CVDeviceInfo.Desktop(), TransmitRegData.Fields);

    /// <summary>A desktop has no advertising id, and no hardware id stands in for one: registration then goes by the install key.</summary>
    public static string GetGoogleAdvertisingIdSynchronous()
    {
        CVLogger.Log("Could not retrieve GAID: this platform has no advertising id");
        return "";
    }

    public static bool IsTestflightBuild() => false;

    public static bool GetPushNotificationsEnabled() => true;

    /// <summary>A desktop has no native dialog: the alert goes to the log.</summary>
    public static void ShowNativeAlert(DialogConfig config) => CVLogger.Log("Native alert: " + System.Text.Json.JsonSerializer.Serialize(config, TransmitRegData.Fields));

    public static string TrackingIsReady() => "";
}
