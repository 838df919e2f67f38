namespace PrimaryMeta;

/// <summary>One popup a scene can stack.</summary>
public sealed class PopupObjects
{
    public string popUpName = "";
    public PopupStates popupState;
    public BasePopUp? basePopUp;
}
