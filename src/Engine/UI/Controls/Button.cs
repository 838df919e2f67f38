namespace Engine;

public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Calls the listeners, whether or not the player could.</summary>
    public void Click() => Clicked?.Invoke();

    public void RemoveAllListeners() => Clicked = null;

    void IClickHandler.OnPointerClick(PointerEvent pointerEvent)
    {
        if (AcceptsInput)
        {
            Click();
        }
    }
}
