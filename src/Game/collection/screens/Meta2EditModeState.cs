/*
 * Announces edit mode's start and end around the showing and hiding of its panel, and leads back
 * to the villa's menu on closing.
 */
namespace SecondaryMeta;

/// <summary>The villa's edit mode: every placed slot offers its edit button.</summary>
public sealed class Meta2EditModeState : BaseState
{
    public static event Action? OnEditModeStartedEvent;

    public static event Action? OnEditModeFinishedEvent;

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        OnEditModeStartedEvent?.Invoke();
        closeButton?.SceneObject.SetActive(true);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        // Raised before the base hides the panel, mirroring the start, which is raised after the
        // base has shown it.
        OnEditModeFinishedEvent?.Invoke();
        base.HidePanel(hideWithAnimation);
        closeButton?.SceneObject.SetActive(false);
    }

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, false, true, false, 0);
}
