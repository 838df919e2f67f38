namespace Engine;

/// <summary>A widget the player works. It tints a graphic while it is pressed or switched off.</summary>
public abstract class Control : Widget, IPressHandler
{
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    [field: NotCloned]
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled, and in no group that forbids it.</summary>
    public bool AcceptsInput => Interactable && IsActiveAndEnabled && CanvasGroup.Around(Transform).Interactable;

    public virtual void OnPointerDown(PointerEvent pointerEvent) => SetPressed(AcceptsInput);

    public void OnPointerUp(PointerEvent pointerEvent) => SetPressed(false);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => SetPressed(false);

    private void SetPressed(bool isPressed)
    {
        IsPressed = isPressed;
        ShowState();
    }

    private void ShowState() => TargetGraphic?.Tint = !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
}
