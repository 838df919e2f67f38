/*
 * Shows one shared message popup, reached through the static instance. ShowPopup activates the
 * panel, fills its texts and attaches the caller's callbacks to the two buttons. HidePopup and
 * OnDisable detach them again, because Bind only adds: a callback left attached would run for a
 * later message too.
 */
namespace Game;

/// <summary>The message popup that any screen can show. It lives for the whole run; the first one wins.</summary>
public sealed class PopupManager : PopupDetails, IPopup
{
    public static PopupManager instance = null!;

    public void ShowPopup(string popupTitle, string popupInfo, string popupButtonText, Action? callback, Action? closeCallback)
    {
        popup.SetActive(true);
        popupAnimator.SetTrigger("Show");
        Fill(title, popupTitle);
        Fill(information, popupInfo);
        Fill(ButtonText, popupButtonText);
        Bind(popupMainButton, callback);
        Bind(popupCloseButton, closeCallback);
    }

    public void HidePopup()
    {
        popup.SetActive(false);
        popupAnimator.SetTrigger("Hide");
        RemoveListeners();
    }

    /// <summary>Of the manager's own object, whether or not a message is up.</summary>
    public bool IsActive() => SceneObject.ActiveSelf;

    public bool IsCoolDownTimeOver(EState eState) => true;

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
        else
        {
            Destroy(SceneObject);
        }

        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDisable() => RemoveListeners();

    private static void Fill(Label label, string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            label.Text = text;
        }
    }

    private static void Bind(Button button, Action? callback)
    {
        // Set on each show, so a button hidden for one message comes back for the next one that
        // has a callback.
        button.SceneObject.SetActive(callback is not null);
        button.Clicked += callback;
    }

    private void RemoveListeners()
    {
        popupMainButton.RemoveAllListeners();
        popupCloseButton.RemoveAllListeners();
    }
}
