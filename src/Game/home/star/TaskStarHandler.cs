/*
 * Keeps one tappable marker over the task that is next. MenuState's event brings a position to
 * TaskStar, which replaces the old marker and wires its button; MenuState can get that position
 * from CurrentTaskPosition, handed over in Awake. A tap changes to the check list, tells listeners
 * and destroys the marker. The star field is shared by placing and by the two interactable
 * switches, which do nothing while no marker exists.
 */
namespace PrimaryMeta;

/// <summary>Puts the star marker over the current task when the main menu asks for it; a tap opens the check list.</summary>
public sealed class TaskStarHandler : Component
{
    public SceneObject? taskStar;
    public Transform? starParent;
    public SceneObject? star;

    public static TaskStarHandler? Instance { get; private set; }

    public static event Action<Transform>? OnTaskStarActivate;

    public static event Action<Transform>? OnTaskStarDeActivate;

    public void TaskStar(Vector3 position)
    {
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        if (decoration.CurrentRoomData.allTaskCompleted || decoration.CurrentSeasonData.seasonCompleted)
        {
            return;
        }

        if (taskStar is not null)
        {
            if (star)
            {
                // The old marker goes first, so repeated requests do not pile up stars.
                Destroy(star!);
            }

            star = Instantiate(taskStar, position, 0, starParent);
            star.SetActive(true);
            // X and Y stay as placed; only the depth is dropped, which puts the marker in its
            // parent's plane.
            star.Transform.LocalPosition = star.Transform.LocalPosition with { Z = 0 };
            star.Transform.LocalScale = Vector3.One;
            OnTaskStarActivate?.Invoke(star.Transform);
        }

        if (star && star!.GetComponentInChildren<ButtonComponent>() is { } button)
        {
            // A local copy ties the tap to this marker, whatever the star field holds by then.
            var marker = star;
            button.OnClickEvent += () =>
            {
                StateMachineHandler.Instance.ChangeState(EState.CHECKLISTSTATE, true, true, true, 0);
                // Raised before Destroy, while the transform handed to listeners is still usable.
                OnTaskStarDeActivate?.Invoke(marker.Transform);
                Destroy(marker);
            };
        }
    }

    public void EnableTaskStar() => SetInteractable(true);

    public void DisableTaskStar() => SetInteractable(false);

    protected override void Awake()
    {
        Instance = this;
        // Fills the slot only when it is empty, so a delegate set earlier stays.
        MenuState.CurrentTaskPosition ??= CurrentTaskPosition;
    }

    protected override void OnEnable() => MenuState.OnEnableTaskStarEvent += TaskStar;

    protected override void OnDestroy()
    {
        MenuState.OnEnableTaskStarEvent -= TaskStar;
        // An instance that has since taken the slot is left in place.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Null when no room is shown, its tasks are all done, or the task id lies outside the room's
    /// list.
    /// </summary>
    private static Vector3? CurrentTaskPosition()
    {
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        if (!SeasonsHandler.Instance || decoration.CurrentRoomData.allTaskCompleted || SeasonsHandler.Instance.CurrentSeason?.CurrentRoom is not { } room)
        {
            return null;
        }

        return room.tasks.ElementAtOrDefault(decoration.CurrentTaskId) is { } task ? task.ParticlePosition : null;
    }

    private void SetInteractable(bool isOn)
    {
        if (star && star!.GetComponentInChildren<ButtonComponent>() is { } button)
        {
            button.IsInteractable = isOn;
        }
    }
}
