namespace PrimaryMeta;

/// <summary>Popups that open over one another, each closing back to the one under it.</summary>
public sealed class PopUpHandler : Singleton<PopUpHandler>
{
    public List<PopupObjects> popUpObjects = [];
    public Stack<BasePopUp> popupStack = new();
    public BasePopUp? currentBasePopup;
    public PopupStates currentPopup;

    /// <summary>With <paramref name="tempClose"/> the popup on top is put away under the new one, to come back when it closes.</summary>
    public void ChangePopupState(PopupStates currentPopupState, bool tempClose)
    {
        currentPopup = currentPopupState;
        currentBasePopup = GetPopupObjectsAccordingToEnum(currentPopupState);
        if (!currentBasePopup)
        {
            return;
        }

        if (tempClose && popupStack.TryPeek(out var top))
        {
            top.OnPopupDisabled();
        }

        currentBasePopup.OnPopupEnabled();
        popupStack.Push(currentBasePopup);
    }

    /// <summary>Closes the popup on top and brings back the one under it.</summary>
    /// <returns>False when no popup was open.</returns>
    public bool DeletePopupFromStack()
    {
        if (!popupStack.TryPop(out var top))
        {
            currentPopup = PopupStates.NONE;
            return false;
        }

        currentBasePopup = top;
        top.OnPopupDisabled();
        if (popupStack.TryPeek(out var under))
        {
            currentBasePopup = under;
            under.OnPopupEnabled();
        }

        return true;
    }

    public BasePopUp? GetPopupObjectsAccordingToEnum(PopupStates state) => popUpObjects.Find(row => row.popupState == state)?.basePopUp;
}
