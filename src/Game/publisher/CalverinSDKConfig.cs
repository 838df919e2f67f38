/*
 * Holds the publisher SDK's settings and the small records passed along with them.
 * LoadFromResources builds the settings from the shipped JSON and lays the data folder's file over
 * them; InitFromConfigKeyString instead fills them from one encoded key when a build is set up.
 * Readers go through the properties, which pick the Android value of a platform pair and, for the
 * CRM and AWS ids, the sandbox or production one at the moment of reading. IsValid is the gate
 * that attribution startup checks.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Calverin;

/// <summary>
/// The version is copied into _sdkVersionAtConfigTime when a configuration key is read, which
/// records the SDK a build was set up with.
/// </summary>
public static class CVSDKVersion
{
    public const string name = "calverin-sdk-desktop";
    public const string version = "2.5.4";
}

/// <summary>
/// Input to InitFromConfigKeyString. Just configKey is decoded; the names and ids are copied as
/// given and are not compared with the key's contents.
/// </summary>
public sealed class GameConfigInfo
{
    public string gameName = "";
    public string gameId = "";
    public string gameIdAbbr = "";
    public string systemId = "";
    public string configKey = "";
}

/// <summary>
/// The constructor parameters share their names with fields, and each initializer copies the
/// parameter into the field. The neutral label has no parameter and stays empty unless it is set
/// afterwards.
/// </summary>
public sealed class DialogConfig(string title, string message, string positiveLabel, string negativeLabel)
{
    public string title = title;
    public string message = message;
    public string pos_btn_label = positiveLabel;
    public string neg_btn_label = negativeLabel;
    public string neutral_btn_label = "";
}

/// <summary>
/// The fields start as empty text, so a record that was filled in part gives no nulls. Version
/// numbers are held as text too.
/// </summary>
public sealed class AndroidNativeInfo
{
    public string androidId = "";
    public string packageName = "";
    public string versionName = "";
    public string versionCode = "";
    public string osVersionRelease = "";
    public string osVersionNumber = "";
    public string deviceModel = "";
    public string deviceBrand = "";
    public string deviceManufacturer = "";
    public string localeCountry = "";
    public string localeLanguage = "";
    public string deviceFamily = "";
}

/// <summary>
/// The publisher SDK's settings: content/CalverinSDKConfig.json, then whatever a CalverinSDKConfig.json in the data
/// folder names. The shipped file holds test keys and no addresses, so a fresh install talks to nobody.
/// </summary>
public sealed class CalverinSDKConfig
{
    public const string ResourceName = "CalverinSDKConfig";
    public const string ParsingFailed = "ConfigKey parsing failed - please check that you've entered a valid key during setup";
    /// <summary>
    /// Logged once for each CRM value that is missing, so a key with no CRM section gives eight
    /// warnings.
    /// </summary>
    public const string CrmMissing = "CRM system settings not included in app config[1]";

    /// <summary>
    /// The numbers are written out, so adding or reordering members does not shift the existing
    /// ones.
    /// </summary>
    public enum AttributionSDKs
    {
        ADJUST = 0,
        APSALAR = 1,
    }

    /// <summary>
    /// Text settings start empty instead of null, and IsValid, Set and the link checks read their
    /// Length without a null test, so keep them non-null.
    /// </summary>
    public string _sdkVersionAtConfigTime = "";
    public string _configVersion = "";
    /// <summary>
    /// One of the two values IsValid requires; registration sends it as the x-api-key header.
    /// </summary>
    public string _cvApiKey = "";
    public string _cvSystemId = "";
    public string _cvGameName = "";
    public string _cvGameId = "";
    public string _cvGameIdAbbr = "";
    /// <summary>
    /// When this is empty, registration is skipped with a plain log entry. Otherwise the address
    /// has to pass CalverinSDK.RefusalOf.
    /// </summary>
    public string _registrationEndpoint = "";
    /// <summary>
    /// The encoded key exactly as it was given, kept beside the values read from it.
    /// </summary>
    public string _configurationKey = "";
    public string _gcmSenderId = "";
    public string _adjustAppTokenIos = "";
    /// <summary>
    /// The other value IsValid requires; without it the attribution tracker is not started.
    /// </summary>
    public string _adjustAppTokenAndroid = "";
    public string _adjustIosUniversalLinkHash = "";
    public string _adjustAppLaunchIos = "";
    public string _adjustAppLaunchAndroid = "";
    public string _adjustTutorialCompleteIos = "";
    public string _adjustTutorialCompleteAndroid = "";
    public string _adjustIapBuyIos = "";
    public string _adjustIapBuyAndroid = "";
    public string _adjustAdEventIos = "";
    public string _adjustAdEventAndroid = "";
    public string _adjustCSEventIos = "";
    public string _adjustCSEventAndroid = "";
    public string _adjustLevelProgressEventIos = "";
    public string _adjustLevelProgressEventAndroid = "";
    public string _adjustCustomEventIos = "";
    public string _adjustCustomEventAndroid = "";
    public string _hsApiKey = "";
    public string _hsDomain = "";
    public string _hsAndroidAppId = "";
    public string _hsIosAppId = "";
    public string _supersonicAppKeyAndroid = "";
    public string _supersonicAppKeyIos = "";
    /// <summary>
    /// The CRM app ids are whole numbers, and 0 is what they hold until one is set.
    /// </summary>
    public int _swrveIosAppIdProd;
    public string _swrveIosApiKeyProd = "";
    public int _swrveAndroidAppIdProd;
    public string _swrveAndroidApiKeyProd = "";
    public int _swrveIosAppIdSandbox;
    public int _swrveAndroidAppIdSandbox;
    public string _swrveIosApiKeySandbox = "";
    public string _swrveAndroidApiKeySandbox = "";
    public string _awsAppIdProd = "";
    public string _awsAppIdSandbox = "";
    public string _awsIdentityPoolId = "";
    /// <summary>
    /// False in a new object, but InitFromConfigKeyString turns it on, so a freshly set up build
    /// starts in sandbox mode until SetSandboxMode(false).
    /// </summary>
    public bool _sandboxMode;
    public bool _trackPlayerName = true;
    public bool _trackPlayerEmail = true;

    /// <summary>Of the time service, which a phone's SDK has built in. Empty for none.</summary>
    public string _utcTimeEndpoint = "";

    /// <summary>Of the attribution service, which its SDK has built in on a phone. Empty for none.</summary>
    public string _attributionEndpoint = "";

    /// <summary>The only scheme a received link may have, and the routes it may name; any other link is dropped.</summary>
    public string _deepLinkScheme = "";
    /// <summary>
    /// Entries are compared whole and with case, so "shop" does not admit "shop/gems". An empty
    /// list drops each link.
    /// </summary>
    public List<string> _deepLinkRoutes = [];

    public string ConfigVersion => _configVersion;
    public string CvApiKey => _cvApiKey;
    public string CvSystemId => _cvSystemId;
    public string CvGameName => _cvGameName;
    public string CvGameId => _cvGameId;
    public string CvGameIdAbbr => _cvGameIdAbbr;
    public string RegistrationEndpoint => _registrationEndpoint;
    public string ConfigKey => _configurationKey;
    public string GCMSenderId => _gcmSenderId;
    public string AdjustIosUniversalLinkHash => _adjustIosUniversalLinkHash;
    public string HelpshiftApiKey => _hsApiKey;
    public string HelpshiftDomain => _hsDomain;
    public string HelpShiftAppId_Android => _hsAndroidAppId;
    public string HelpShiftAppId_Ios => _hsIosAppId;
    public string AwsIdentityPoolId => _awsIdentityPoolId;
    public bool SandboxMode => _sandboxMode;
    /// <summary>
    /// The platform pairs are read from their Android half from here on; changing an iOS field has
    /// no effect on these properties.
    /// </summary>
    public string AdjustAppToken => _adjustAppTokenAndroid;
    public string AdjustAppLaunchToken => _adjustAppLaunchAndroid;
    public string AdjustTutorialComplete => _adjustTutorialCompleteAndroid;
    public string AdjustIapBuy => _adjustIapBuyAndroid;
    public string AdjustAdEvent => _adjustAdEventAndroid;
    public string AdjustCSEvent => _adjustCSEventAndroid;
    public string AdjustLevelProgressEvent => _adjustLevelProgressEventAndroid;
    public string AdjustCustomEvent => _adjustCustomEventAndroid;
    public string HelpshiftAppId_CurrentPlatform => _hsAndroidAppId;
    public string SuperSonicAppKey => _supersonicAppKeyAndroid;
    /// <summary>
    /// Chosen on each read, so a value fetched before SetSandboxMode can belong to the other
    /// environment. With sandbox id 7 and production id 9, switching sandbox off changes the result
    /// from 7 to 9.
    /// </summary>
    public int SwrveAppId => _sandboxMode ? _swrveAndroidAppIdSandbox : _swrveAndroidAppIdProd;
    public string SwrveApiKey => _sandboxMode ? _swrveAndroidApiKeySandbox : _swrveAndroidApiKeyProd;
    public string AwsAppId => _sandboxMode ? _awsAppIdSandbox : _awsAppIdProd;
    public string UtcTimeEndpoint => _utcTimeEndpoint;
    public string AttributionEndpoint => _attributionEndpoint;

    public bool TrackPlayerName
    {
        get => _trackPlayerName;
        set => _trackPlayerName = value;
    }

    public bool TrackPlayerEmail
    {
        get => _trackPlayerEmail;
        set => _trackPlayerEmail = value;
    }

    /// <summary>
    /// Needs both the API key and the Android attribution token. Each read of an invalid
    /// configuration logs the whole summary again, so avoid polling it.
    /// </summary>
    public bool IsValid
    {
        get
        {
            if (_cvApiKey.Length > 0 && _adjustAppTokenAndroid.Length > 0)
            {
                return true;
            }

            CVLogger.LogError("Config is invalid:\n" + this);
            return false;
        }
    }

    /// <summary>None when neither the game nor the data folder has one.</summary>
    public static CalverinSDKConfig? LoadFromResources()
    {
        var config = Resources.LoadJson<CalverinSDKConfig>(ResourceName);
        var overrides = Path.Combine(Application.PersistentDataPath, ResourceName + ".json");
        // Without a file in the data folder the shipped settings are returned as they are, or null
        // if there are none.
        if (!File.Exists(overrides))
        {
            return config;
        }

        // From here on the result is not null, even if the override file then fails to parse. With
        // no shipped settings, that gives a configuration of defaults: registration is skipped for
        // want of an address, and IsValid is false.
        config ??= new CalverinSDKConfig();
        // The file is applied onto the loaded object instead of replacing it, so it can name just
        // the settings that differ.
        if (!Json.TryOverwrite(File.ReadAllText(overrides), config, out var error))
        {
            CVLogger.LogError($"{overrides} is ignored: {error}");
        }

        return config;
    }

    /// <summary>
    /// Changes this object in memory and writes no file. SwrveAppId, SwrveApiKey and AwsAppId
    /// follow the flag at their next read.
    /// </summary>
    public void SetSandboxMode(bool sandboxModeOn) => _sandboxMode = sandboxModeOn;

    /// <summary>For setting a build up; the running game only reads.</summary>
    public void InitFromConfigKeyString(GameConfigInfo configInfo)
    {
        try
        {
            // The key is Base64 over UTF-8 JSON. Decoding and parsing finish before the first
            // assignment, so a key that fails here leaves the object untouched.
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(configInfo.configKey)));
            var root = document.RootElement;
            _sandboxMode = true;
            _sdkVersionAtConfigTime = CVSDKVersion.version;
            // A member missing from the key comes back from Text as empty and overwrites the old
            // value. The CRM settings further down keep theirs instead.
            _configVersion = Text(root, "config_version");
            _cvApiKey = Text(root, "cv_api_key");
            (_cvSystemId, _cvGameName, _cvGameId, _cvGameIdAbbr) = (configInfo.systemId, configInfo.gameName, configInfo.gameId, configInfo.gameIdAbbr);
            // The addresses for time and attribution, and the link scheme and routes, are not
            // taken from the key and keep their values.
            _registrationEndpoint = Text(root, "registration_endpoint");
            _configurationKey = configInfo.configKey;
            _gcmSenderId = Text(root, "gcm_sender_id");

            _adjustAppTokenIos = Text(root, "attribution", "adjust_ios", "app_token");
            _adjustAppLaunchIos = Text(root, "attribution", "adjust_ios", "app_launch");
            _adjustIosUniversalLinkHash = Text(root, "attribution", "adjust_ios", "universal_link_hash");
            _adjustTutorialCompleteIos = Text(root, "attribution", "adjust_ios", "tutorial_complete");
            _adjustIapBuyIos = Text(root, "attribution", "adjust_ios", "iap_buy");
            _adjustAdEventIos = Text(root, "attribution", "adjust_ios", "ad_event");
            _adjustCSEventIos = Text(root, "attribution", "adjust_ios", "cs_event");
            _adjustLevelProgressEventIos = Text(root, "attribution", "adjust_ios", "level_progress_event");
            _adjustCustomEventIos = Text(root, "attribution", "adjust_ios", "custom_event");
            _adjustAppTokenAndroid = Text(root, "attribution", "adjust_android", "app_token");
            _adjustAppLaunchAndroid = Text(root, "attribution", "adjust_android", "app_launch");
            _adjustTutorialCompleteAndroid = Text(root, "attribution", "adjust_android", "tutorial_complete");
            _adjustIapBuyAndroid = Text(root, "attribution", "adjust_android", "iap_buy");
            _adjustAdEventAndroid = Text(root, "attribution", "adjust_android", "ad_event");
            _adjustCSEventAndroid = Text(root, "attribution", "adjust_android", "cs_event");
            _adjustLevelProgressEventAndroid = Text(root, "attribution", "adjust_android", "level_progress_event");
            _adjustCustomEventAndroid = Text(root, "attribution", "adjust_android", "custom_event");

            _hsApiKey = Text(root, "customersupport", "api_key");
            _hsDomain = Text(root, "customersupport", "domain");
            _hsAndroidAppId = Text(root, "customersupport", "app_id", "android");
            _hsIosAppId = Text(root, "customersupport", "app_id", "ios");
            _supersonicAppKeyAndroid = Text(root, "ads", "supersonic", "app_key", "android");
            _supersonicAppKeyIos = Text(root, "ads", "supersonic", "app_key", "ios");

            // A bad number throws here, after the settings above have been replaced and before
            // those below, so a failed key can leave a mixture of new and old values.
            _swrveIosAppIdProd = CrmNumber(root, "prod", "ios", _swrveIosAppIdProd);
            _swrveAndroidAppIdProd = CrmNumber(root, "prod", "android", _swrveAndroidAppIdProd);
            _swrveIosAppIdSandbox = CrmNumber(root, "sandbox", "ios", _swrveIosAppIdSandbox);
            _swrveAndroidAppIdSandbox = CrmNumber(root, "sandbox", "android", _swrveAndroidAppIdSandbox);
            _swrveIosApiKeyProd = CrmText(root, "prod", "ios", _swrveIosApiKeyProd);
            _swrveAndroidApiKeyProd = CrmText(root, "prod", "android", _swrveAndroidApiKeyProd);
            _swrveIosApiKeySandbox = CrmText(root, "sandbox", "ios", _swrveIosApiKeySandbox);
            _swrveAndroidApiKeySandbox = CrmText(root, "sandbox", "android", _swrveAndroidApiKeySandbox);

            // Read with Text, so unlike the CRM values these become empty when the key lacks them.
            _awsAppIdProd = Text(root, "analytics", "awsma", "prod", "app_id");
            _awsAppIdSandbox = Text(root, "analytics", "awsma", "sandbox", "app_id");
            _awsIdentityPoolId = Text(root, "analytics", "awsma", "identity_pool_id");
        }
        catch (Exception failure) when (failure is FormatException or JsonException or DecoderFallbackException or OverflowException or ArgumentException)
        {
            // Reached for bad Base64, bad JSON, a null key, or an app id that is no whole number
            // or too large for an int. The caller gets no exception and can notice the failure
            // just from the log or the fields.
            CVLogger.LogError(ParsingFailed);
        }
    }

    /// <summary>Keys print nothing and tokens only whether they are set, so that the log can say what is missing without giving anything away.</summary>
    public override string ToString() => string.Join('\n',
        "adjust app token: " + Set(_adjustAppTokenAndroid),
        "adjust app_launch: " + Set(_adjustAppLaunchAndroid),
        "adjust tutorial_complete: " + Set(_adjustTutorialCompleteAndroid),
        "adjust iap_buy: " + Set(_adjustIapBuyAndroid),
        "adjust view_ad: " + Set(_adjustAdEventAndroid),
        "adjust cs_event: " + Set(_adjustCSEventAndroid),
        "adjust level_progress_event: " + Set(_adjustLevelProgressEventAndroid),
        "adjust custom_event: " + Set(_adjustCustomEventAndroid),
        "hs api key:",
        "hs domain: " + _hsDomain,
        "hs app id: " + _hsAndroidAppId,
        "supersonic app key: " + Set(_supersonicAppKeyAndroid),
        "swrve app id: " + SwrveAppId.ToString(CultureInfo.InvariantCulture),
        "swrve api key:",
        "aws app id: " + AwsAppId,
        "aws identity pool id: " + _awsIdentityPoolId,
        "cv api key:",
        "cv system id: " + _cvSystemId,
        "cv game name: " + _cvGameName,
        "cv game id: " + _cvGameId,
        "cv game id abbr: " + _cvGameIdAbbr,
        "gcm sender id: " + _gcmSenderId);

    /// <summary>
    /// Shows whether a token is present without printing it, which lets IsValid log the summary.
    /// </summary>
    private static string Set(string token) => token.Length > 0 ? "(set)" : "";

    /// <summary>
    /// Walks one object member per step and returns empty text as soon as a step is missing or the
    /// current node is no object. With the path "ads", "supersonic", "app_key", "ios", a key whose
    /// "ads" is a plain string stops at the second step.
    /// </summary>
    private static string Text(JsonElement root, params string[] path)
    {
        var node = root;
        foreach (var step in path)
        {
            // The found member replaces node and becomes the starting point of the next step. The
            // kind is tested first because TryGetProperty throws on anything but an object.
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(step, out node))
            {
                return "";
            }
        }

        // A number keeps its written form, so 1234 and "1234" both give 1234 as text. Objects,
        // arrays, true, false and null count as missing.
        return node.ValueKind switch
        {
            JsonValueKind.String => node.GetString()!,
            JsonValueKind.Number => node.GetRawText(),
            _ => "",
        };
    }

    /// <summary>
    /// Keeps the current id when the key has none. The parse accepts a leading sign but no spaces,
    /// separators or exponent: "-5" is read, while "1e3" throws FormatException and 3000000000
    /// throws OverflowException, both caught in InitFromConfigKeyString.
    /// </summary>
    private static int CrmNumber(JsonElement root, string environment, string platform, int current) =>
        CrmText(root, environment, platform, null, "app_id") is { } text ? int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : current;

    /// <summary>
    /// The text counterpart of CrmNumber: a missing or empty api_key leaves the current one in
    /// place.
    /// </summary>
    private static string CrmText(JsonElement root, string environment, string platform, string current) =>
        CrmText(root, environment, platform, current, "api_key") ?? current;

    /// <summary>
    /// Null tells the two callers to keep what they have, so an empty value in the key cannot clear
    /// a CRM setting.
    /// </summary>
    private static string? CrmText(JsonElement root, string environment, string platform, string? current, string member)
    {
        // The platform is the last step, below the member: the production Android id is found
        // under crm, swrve, prod, app_id, android.
        var text = Text(root, "crm", "swrve", environment, member, platform);
        if (text.Length == 0)
        {
            CVLogger.LogWarning(CrmMissing);
            return null;
        }

        return text;
    }
}
