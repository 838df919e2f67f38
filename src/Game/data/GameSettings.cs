using Platform;

namespace Game;

/// <summary>
/// What differs between builds and installations: content/settings.json, then whatever a settings.json in the
/// data directory names. Read once per run; a test sets the fields of <see cref="Current"/>.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Saves can be read only with the password and salt they were written with.</summary>
    public string saveCipherPassword = "";
    public string saveCipherSalt = "";

    /// <summary>An http, https or file address, or a folder under content/.</summary>
    public string bucketAddress = "";
    public string serverVersionCode = DownloadHandler.DefaultServerVersionCode;

    /// <summary>Of the older server-control reader. Empty for none.</summary>
    public string timeServiceAddress = "";
    public int applicationVersionCode;

    /// <summary>Of the older loader's files: 32 and 16 ASCII characters.</summary>
    public string jsonEncryptionKey = "";
    public string jsonEncryptionVector = "";

    public string packageIdentifier = "";
    public string gameLink = "";
    public string privacyPolicyLink = "";
    public string termsOfServiceLink = "";
    public string facebookPageLink = "";
    public string supportMailAddress = "";

    /// <summary>The game's back-end service, such as http://127.0.0.1:5080. Empty for none: the game then saves on the device only.</summary>
    public string backendAddress = "";
    public string backendTitleId = "";

    /// <summary>Of the exchange-rate service the purchase records are priced with. Empty for none.</summary>
    public string exchangeRateAddress = "";

    /// <summary>For the studio's own builds: arms the board's cheat keys and shows the level editor. Off in a player's game.</summary>
    public bool developerMode;
    public DeviceSettings device = new();

    public static GameSettings Current => Resources.Load("settings", Read)!;

    private static GameSettings Read(string path)
    {
        var settings = Resources.LoadJson<GameSettings>(path) ?? new GameSettings();
        var overrides = Path.Combine(Application.PersistentDataPath, path + ".json");
        if (!File.Exists(overrides))
        {
            return settings;
        }

        var shipped = (string[])[.. TextFields.Select(field => (string)field.GetValue(settings)!)];
        if (!Json.TryOverwrite(File.ReadAllText(overrides), settings, out var error))
        {
            Log.Error($"{overrides} is ignored: {error}");
        }

        foreach (var (field, original) in TextFields.Zip(shipped))
        {
            var value = (string)field.GetValue(settings)!;
            if (FaultOf(field.Name, value) is { } fault)
            {
                Log.Error($"{overrides}: {field.Name} \"{Log.Escaped(value)}\" is refused, {fault}; \"{original}\" is used.");
                field.SetValue(settings, original);
            }
        }

        return settings;
    }

    private static System.Reflection.FieldInfo[] TextFields =>
        Array.FindAll(typeof(GameSettings).GetFields(), static member => !member.IsStatic && member.FieldType == typeof(string));

    /// <summary>Why a text cannot be the setting; none when it can.</summary>
    private static string? FaultOf(string name, string value) =>
        value.Any(char.IsControl) ? "as no setting holds a control character"
        : name == nameof(bucketAddress) && !Bucket.IsAddress(value) ? "as it is no http, https or file address, nor a folder"
        : name == nameof(backendAddress) && value.Length > 0 && !(Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            ? "as it is no http or https address"
        : null;
}
