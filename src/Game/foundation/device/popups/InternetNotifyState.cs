namespace Game;

/// <summary>Tells the player that what they asked for needs a connection.</summary>
public sealed class InternetNotifyState : BaseState
{
    public static event Action? OnNoInternetPopupActivateEvent;

    public void OnClickOkButton() => OnCloseButtonClick(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnNoInternetPopupActivateEvent?.Invoke();
    }
}
