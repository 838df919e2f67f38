/*
 * Holds the player's profile in two dictionaries, one keyed by a fixed enum and one by free text,
 * and moves both to and from CVLocalData. Loading reads each stored text, turns it into name and
 * value pairs through Members, and adds only the missing keys, so values set before loading win.
 * Changes to the dictionaries reach storage only when the matching Persist method is called.
 */
namespace Calverin;

/// <summary>The player's profile at the publisher: a few known properties and any number of custom ones.</summary>
public sealed class PlayerProperties
{
    public enum KnownProperties
    {
        InGameName = 0,
        FirstName = 1,
        LastName = 2,
        Email = 3,
        Dob = 4,
        Age = 5,
        Gender = 6,
        Country = 7,
        City = 8,
        LanguageCode = 9,
        GamecenterId = 10,
        GoogleplayId = 11,
        FacebookId = 12,
    }

    public enum PlayerGenders
    {
        Unknow = 0,
        Male = 1,
        Female = 2,
        Other = 3,
    }

    public Dictionary<KnownProperties, string> knownProperties = [];
    public Dictionary<string, string> customProperties = [];

    public void PersistKnowProperties() => CVLocalData.WritePersistedKnownPlayerProperties(knownProperties);

    public void PersistCustomProperties() => CVLocalData.WritePersistedCustomPlayerProperties(customProperties);

    /// <summary>Stored values fill only what the profile lacks. Text that is not a JSON object is logged and skipped, so start-up goes on.</summary>
    public void LoadPersistedPlayerProperties()
    {
        var known = CVLocalData.ReadPersistedKnownPlayerProperties();
        if (known.Length > 0)
        {
            CVLogger.Log("Loaded persisted know player properties: " + known);
            foreach (var (name, value) in Members(known))
            {
                // The match is case-sensitive. TryParse also accepts numbers: "3" would become
                // Email and pass IsDefined, so names made only of digits are dropped, while "99"
                // already fails IsDefined.
                if (Enum.TryParse<KnownProperties>(name, false, out var property) && Enum.IsDefined(property) && !name.All(char.IsAsciiDigit))
                {
                    knownProperties.TryAdd(property, value);
                }
            }
        }

        var custom = CVLocalData.ReadPersistedCustomPlayerProperties();
        if (custom.Length > 0)
        {
            CVLogger.Log("Loaded persisted custom player properties: " + custom);
            foreach (var (name, value) in Members(custom))
            {
                // Any name is accepted here, since custom properties have no fixed list to check
                // against.
                customProperties.TryAdd(name, value);
            }
        }
    }

    private static IEnumerable<(string Name, string Value)> Members(string json)
    {
        if (Json.Parse(json) is not Dictionary<string, object?> members)
        {
            CVLogger.LogWarning("Stored player properties are not a JSON object and are skipped: " + json);
            return [];
        }

        // Values are converted with the invariant culture, so a number reads the same on every
        // device; a JSON null becomes empty text.
        return members.Select(member => (member.Key, Convert.ToString(member.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""));
    }
}
