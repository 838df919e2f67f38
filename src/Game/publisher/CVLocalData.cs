/*
 * Each value lives in Prefs under its own key constant and no copy is held in memory, so a read
 * reflects the last write at once. The spend total can be read or raised, and the two treat
 * unreadable text differently. The player's profile is kept as JSON texts, with known and custom
 * properties written apart, and the readers hand that text back without decoding it.
 */
using System.Globalization;

namespace Calverin;

/// <summary>The publisher SDK's values in the preference store, under keys of its own.</summary>
public static class CVLocalData
{
    public static string Cvdid
    {
        get => Prefs.GetString(CVSystemNames.PlayerPrefs_Cvdid);
        set => Prefs.SetString(CVSystemNames.PlayerPrefs_Cvdid, value);
    }

    /// <summary>
    /// The presence of the key is the flag: the getter does not look at the stored number, so
    /// turning the flag off has to delete the key rather than store 0.
    /// </summary>
    public static bool HasPersistedTestDeviceFlag
    {
        get => Prefs.HasKey(CVSystemNames.PlayerPrefs_IsTestDevice);
        set
        {
            if (value)
            {
                Prefs.SetInt(CVSystemNames.PlayerPrefs_IsTestDevice, 1);
            }
            else
            {
                Prefs.DeleteKey(CVSystemNames.PlayerPrefs_IsTestDevice);
            }
        }
    }

    /// <summary>True only the first time it is asked on a device.</summary>
    public static bool IsFirstLaunch
    {
        get
        {
            if (Prefs.HasKey(CVSystemNames.PlayerPrefs_PreviouslyLaunched))
            {
                return false;
            }

            // Reading the property writes the mark, so a caller that needs the answer twice must
            // keep it.
            Prefs.SetInt(CVSystemNames.PlayerPrefs_PreviouslyLaunched, 1);
            return true;
        }
    }

    /// <summary>
    /// Missing or unreadable text gives 0 here, where UpdateLocalSpendAmount throws on unreadable
    /// text.
    /// </summary>
    public static float LocalSpendAmount =>
        float.TryParse(Prefs.GetString(CVSystemNames.PlayerPrefs_LocalSpendAmount), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    public static string LocalCurrencyIsoCode
    {
        get => Prefs.GetString(CVSystemNames.PlayerPrefs_LocalCurrencyIsoCode);
        set => Prefs.SetString(CVSystemNames.PlayerPrefs_LocalCurrencyIsoCode, value);
    }

    public static string CurrentLevel
    {
        get => Prefs.GetString(CVSystemNames.PlayerPrefs_CurrentLevel);
        set => Prefs.SetString(CVSystemNames.PlayerPrefs_CurrentLevel, value);
    }

    /// <exception cref="FormatException">The stored amount is not a number; the store is left as it was.</exception>
    public static double UpdateLocalSpendAmount(double newSpendAmount)
    {
        // The "0" stands in for a missing key only. Stored "2.5" plus 1.25 is written back as
        // "3.75"; the invariant culture keeps the decimal point the same whatever the device's
        // language.
        var total = double.Parse(Prefs.GetString(CVSystemNames.PlayerPrefs_LocalSpendAmount, "0"), NumberStyles.Float, CultureInfo.InvariantCulture) + newSpendAmount;
        Prefs.SetString(CVSystemNames.PlayerPrefs_LocalSpendAmount, total.ToString("R", CultureInfo.InvariantCulture));
        return total;
    }

    public static string GetLocalGuidWithKey(string key)
    {
        // The first call for a key makes the identifier and stores it, and later calls return that
        // same one.
        if (!Prefs.HasKey(key))
        {
            Prefs.SetString(key, Guid.NewGuid().ToString("D"));
        }

        return Prefs.GetString(key);
    }

    public static string GetPersistedPlayerProfile() => Prefs.GetString(AnalyticsConstants.Prefs_Player_Profile);

    public static void WritePersistedKnownPlayerProperties(Dictionary<PlayerProperties.KnownProperties, string>? properties)
    {
        // Null leaves the stored text as it was, while an empty map replaces it.
        if (properties is not null)
        {
            Prefs.SetString(AnalyticsConstants.Prefs_Player_Profile_Known, Json.ToJson(properties.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value)));
        }
    }

    public static void WritePersistedCustomPlayerProperties(Dictionary<string, string>? properties)
    {
        if (properties is not null)
        {
            Prefs.SetString(AnalyticsConstants.Prefs_Player_Profile_Custom, Json.ToJson(properties));
        }
    }

    public static string ReadPersistedKnownPlayerProperties() => Prefs.GetString(AnalyticsConstants.Prefs_Player_Profile_Known);

    public static string ReadPersistedCustomPlayerProperties() => Prefs.GetString(AnalyticsConstants.Prefs_Player_Profile_Custom);
}
