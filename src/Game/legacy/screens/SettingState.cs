/*
 * Runs the settings screen as a menu state. Entry fills in the texts that depend on the login,
 * opens the settings tab and hides the hud and the down buttons. OnBack plays the hide animation,
 * then changes state and brings both back; OnExit does not restore them. The static Child helper
 * also serves other screens that reach their parts by child index.
 */
using Platform;

namespace Legacy;

/// <summary>The older settings: a settings tab, a community tab with the links, and the language list.</summary>
public sealed class SettingState : MenuState
{
    public static SettingState? instance;

    public SceneObject? settingScreen;
    public SceneObject? settingTab;
    public SceneObject? CommunityTab;
    public SceneObject? rateUsPopUp;
    public SceneObject? languageSelection;
    public Label? facebookTxt;
    public Label? playerName;
    public SceneObject? hud;
    public SceneObject? downButtons;
    public string Link = "";
    public string termsOfServiceLink = "";
    public string privacyPolicyLink = "";
    public string facebookPageLink = "";

    public override void OnEnter()
    {
        // Read once so that name and button agree: a login gives the stored first name with
        // "Disconnect", otherwise the texts are "Player Name" and "Connect".
        var loggedIn = FB.IsLoggedIn;
        playerName?.Text = loggedIn ? Prefs.GetString("first_name") : "Player Name";
        SetProcessing(true);
        settingScreen?.SetActive(true);
        Child(settingScreen, 1)?.GetComponent<Animator>()?.SetTrigger("show");
        GoToSettingTab();
        hud?.SetActive(false);
        downButtons?.SetActive(false);
        facebookTxt?.Text = loggedIn ? "Disconnect" : "Connect";
    }

    public override void OnExit()
    {
        settingScreen?.SetActive(false);
        SetProcessing(false);
    }

    public override void OnBack()
    {
        PlayPopCloseSFX();
        AfterHide(Child(settingScreen, 1), () =>
        {
            Menus?.changeState(StateID.SelectedRoomState, false, true);
            ResetCamera();
            hud?.SetActive(true);
            downButtons?.SetActive(true);
        });
    }

    public void GoToSettingTab()
    {
        settingTab?.SetActive(true);
        CommunityTab?.SetActive(false);
    }

    public void GoToCommunityTab()
    {
        CommunityTab?.SetActive(true);
        settingTab?.SetActive(false);
    }

    public void RateUs()
    {
        // The popup takes the screen's place without a state change, so this state stays current
        // beneath it.
        rateUsPopUp?.SetActive(true);
        settingScreen?.SetActive(false);
    }

    // The older buttons opened each other's page.
    public void OnClickPrivacyPolicy() => Open(privacyPolicyLink);

    public void OnClickTermsOfService() => Open(termsOfServiceLink);

    public void OnClickFBPage() => Open(facebookPageLink);

    /// <summary>
    /// Gives null for a missing parent or one with too few children: index 1 needs at least two.
    /// Callers can therefore chain on it with "?.".
    /// </summary>
    internal static SceneObject? Child(SceneObject? parent, int index) =>
        parent && parent!.Transform.ChildCount > index ? parent.Transform.GetChild(index).SceneObject : null;

    protected override void Awake()
    {
        stateID = StateID.SettingState;
        SetProcessing(false);
        if (!instance)
        {
            instance = this;
        }
    }

    private void Open(string link)
    {
        // Link keeps the last page asked for, even when it is empty and nothing is opened.
        Link = link;
        if (link.Length > 0)
        {
            Links.Open(link);
        }
    }
}
