namespace PrimaryMeta;

/// <summary>Turns presses on colliders into presses of their <see cref="ButtonComponent"/>s.</summary>
public sealed class RayCastHandler : Component
{
    /// <summary>The interface camera when the scene leaves it empty.</summary>
    public Camera? rayCastCamera;

    private ButtonComponent? currentButton;

    private ButtonComponent? ButtonUnderPointer => rayCastCamera
        ? Physics.OverlapPoint(rayCastCamera.ScreenToWorld(Input.PointerPosition).ToVector2())?.GetComponent<ButtonComponent>()
        : null;

    protected override void Awake() => rayCastCamera ??= Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)?.GetComponent<Camera>();

    protected override void Update()
    {
        // A press on a popup must not reach the room behind it.
        if (Input.PointerDown && !EventSystem.IsPointerOverUi)
        {
            currentButton = ButtonUnderPointer;
            currentButton?.OnEnter();
        }
        else if (Input.PointerUp && currentButton)
        {
            (var released, currentButton) = (currentButton, null);
            if (ButtonUnderPointer == released)
            {
                released.OnClick();
            }
            else
            {
                released.OnExit();
            }
        }
    }
}
