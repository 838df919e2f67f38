namespace Game;

public interface IPopup
{
    /// <summary>An empty text keeps the last one; a button without a callback is left out. Neither callback hides the popup.</summary>
    void ShowPopup(string popupTitle, string popupInfo, string popupButtonText, Action? callback, Action? closeCallback);

    void HidePopup();

    bool IsActive();

    bool IsCoolDownTimeOver(EState eState);
}
