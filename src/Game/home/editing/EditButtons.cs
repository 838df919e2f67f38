/*
 * Listens to the EditModeHandler on its own object and shows or hides the buttons as edit mode
 * switches on and off. A button is built the first time its task qualifies, parented to that task,
 * and kept in a dictionary so that later activations only switch it on again. A press is passed to
 * the task and then hides the whole set until edit mode is next activated.
 */
namespace PrimaryMeta;

/// <summary>Puts an edit button over each done piece of the shown room that has a choice of variants, while edit mode is on.</summary>
public sealed class EditButtons : Component
{
    private const float ButtonRadius = 0.45f;

    private readonly Dictionary<Task, SceneObject> buttons = [];
    private EditModeHandler? handler;

    protected override void Start()
    {
        handler = GetComponent<EditModeHandler>();
        if (handler)
        {
            handler!.OnEditModeActivateEvent += ShowForRoom;
            handler.OnEditModeDeactivateEvent += HideAll;
        }
    }

    protected override void OnDestroy()
    {
        if (handler)
        {
            handler!.OnEditModeActivateEvent -= ShowForRoom;
            handler.OnEditModeDeactivateEvent -= HideAll;
        }
    }

    private void ShowForRoom()
    {
        if (!SeasonsHandler.Instance || SeasonsHandler.Instance.CurrentSeason?.CurrentRoom is not { } room)
        {
            return;
        }

        var saved = room.ThisRoomData.tasksData;
        foreach (var task in room.tasks)
        {
            // The id is checked against the array length before it indexes the saved data: with 5
            // entries, id 5 is skipped. A negative selectedIndex also leaves the task without a
            // button.
            if (task && task.taskId < saved.Length && saved[task.taskId].selectedIndex >= 0 && task.Details is { isUpgradable: true })
            {
                ButtonFor(task).SetActive(true);
            }
        }
    }

    private void HideAll()
    {
        foreach (var button in buttons.Values)
        {
            if (button)
            {
                button.SetActive(false);
            }
        }
    }

    private SceneObject ButtonFor(Task task)
    {
        // An entry whose object fails the truth test is not reused; a new button is built and
        // overwrites it below.
        if (buttons.TryGetValue(task, out var existing) && existing)
        {
            return existing;
        }

        var button = new SceneObject("Edit " + task.taskId, task.Transform);
        button.Transform.LocalPosition = new Vector3(0, 0, 0);
        button.AddComponent<CircleCollider>(collider => collider.Radius = ButtonRadius);
        button.AddComponent<ButtonComponent>(press => press.OnClickEvent = () =>
        {
            task.OnEditButtonClicked();
            HideAll();
        });
        button.AddComponent<SpriteRenderer>(face => (face.Sprite, face.SortingOrder) = (Resources.LoadSprite("Art/UI/button_round_orange"), 40)).Transform.LocalScale = new Vector3(0.8f);
        new SceneObject("Icon", button.Transform).AddComponent<SpriteRenderer>(icon => (icon.Sprite, icon.SortingOrder) = (Resources.LoadSprite("Art/UI/icon_edit"), 41)).Transform.LocalScale = new Vector3(0.62f);
        // Starts and ends at 0.8, the button's resting scale, so the loop repeats without a jump.
        // The icon is a child and scales along with it: 0.62 times 0.8 gives 0.496 at rest.
        var pulse = new AnimationClip("Pulse", 1.2f, isLooping: true).Scale("", (0, 0.8f), (0.6f, 0.9f), (1.2f, 0.8f));
        button.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pulse));
        buttons[task] = button;
        return button;
    }
}
