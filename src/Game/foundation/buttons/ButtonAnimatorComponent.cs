/*
 * Turns four events of the button into triggers on the animator. Awake finds both components on
 * the same object, OnEnable subscribes, and each handler passes its trigger name to Follow.
 * OnDisable unsubscribes, so the animator stops reacting while this component is off.
 */
namespace PrimaryMeta;

/// <summary>Lets the animator of its object follow the <see cref="ButtonComponent"/> beside it.</summary>
public sealed class ButtonAnimatorComponent : Component
{
    private Animator? animator;
    private ButtonComponent? button;

    protected override void Awake() => (animator, button) = (GetComponent<Animator>(), GetComponent<ButtonComponent>());

    protected override void OnEnable()
    {
        // Without both components there is nothing to link, so no handler is added.
        if (animator && button)
        {
            button.OnClickedEvent += OnClick;
            button.OnEnteredEvent += OnEntered;
            button.OnExitEvent += OnExit;
            button.OnDisabledEvent += OnDisabled;
        }
    }

    protected override void OnDisable()
    {
        // Removing a handler that was never added does nothing, so this needs no check that
        // OnEnable subscribed.
        button?.OnClickedEvent -= OnClick;
        button?.OnEnteredEvent -= OnEntered;
        button?.OnExitEvent -= OnExit;
        button?.OnDisabledEvent -= OnDisabled;
    }

    private void OnClick() => Follow("OnClick ", "Pressed");

    private void OnEntered() => Follow("OnEntered ", "Highlighted");

    private void OnExit() => Follow("OnExit ", "Normal");

    private void OnDisabled() => Follow("OnDisabled ", "Disabled");

    private void Follow(string trace, string trigger)
    {
        animator?.SetTrigger(trigger);
        Log.Error(trace + Name);
    }
}
