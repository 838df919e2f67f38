/*
 * A choice closes the panel at once and starts a routine that switches the language after a short
 * delay. The chosen name goes into GlobalData, from where Localization.Get reads it for each text,
 * and into the text table directly.
 */
namespace Game;

/// <summary>The language chooser of the settings screen.</summary>
public sealed class LanguageManager : Component
{
    private const float SwitchDelay = 0.5f;

    /// <summary>The table's language names and the stored values, index for index with <see cref="Languages"/>.</summary>
    public static readonly string[] totalLanguages =
        ["English", "Chinese", "German", "Spanish", "French", "Indonesian", "Italian", "Japanese", "Korean", "Portuguese", "Russian", "Arabic"];

    public static Languages languageSelected;

    /// <summary>The panel with the choices.</summary>
    public SceneObject LanguageTemp = null!;

    public void OnClickLanguageChange() => LanguageTemp.SetActive(true);

    public void OnClickClose()
    {
        LanguageTemp.SetActive(false);
        SettingState.instance?.settingScreen.SetActive(true);
    }

    public void OnClickLanguageSelect(int localizationValue)
    {
        StartRoutine(SetLanguage(localizationValue));
        OnClickClose();
    }

    protected override void Awake() => Enabled = false;

    protected override void OnEnable()
    {
        OnClickClose();
        // The stored name matches an enum member once in upper case: "German" becomes GERMAN. A
        // name that does not parse leaves languageSelected unchanged.
        if (Enum.TryParse<Languages>(GlobalData.oldLanguageSelected.ToUpperInvariant(), out var stored))
        {
            languageSelected = stored;
        }
    }

    private static IEnumerator<Wait> SetLanguage(int localizationValue)
    {
        yield return Wait.Seconds(SwitchDelay);
        // Index 2 gives "German"; an index outside the array, such as 12 or -1, gives null and
        // takes the branch that stores "English".
        if (totalLanguages.ElementAtOrDefault(localizationValue) is { } name)
        {
            languageSelected = (Languages)localizationValue;
            Localization.Table.Language = GlobalData.userSelectedLanguage = GlobalData.oldLanguageSelected = name;
        }
        else
        {
            GlobalData.oldLanguageSelected = totalLanguages[(int)Languages.ENGLISH];
        }
    }
}
