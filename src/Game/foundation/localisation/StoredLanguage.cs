/*
 * Keeps the language choice in the preferences under two independent keys; reading falls back to
 * English.
 */
namespace Game;

internal static class StoredLanguage
{
    public static string oldLanguageSelected
    {
        get => Prefs.GetString("Language", "English");
        set => Prefs.SetString("Language", value);
    }

    public static string userSelectedLanguage
    {
        set => Prefs.SetString("userSelectedLanguage", value);
    }
}
