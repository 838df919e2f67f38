/*
 * Holds the scene references that PopupManager inherits and drives; they start as null and must be
 * assigned before use.
 */
namespace Game;

/// <summary>The widgets of a message popup.</summary>
public class PopupDetails : Component
{
    public SceneObject popup = null!;
    public Label title = null!;
    public Label information = null!;
    public Label ButtonText = null!;
    public Button popupMainButton = null!;
    public Button popupCloseButton = null!;
    public Animator popupAnimator = null!;
}
