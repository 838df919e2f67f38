namespace PrimaryMeta;

/// <summary>Switches a cover object and sprite masks around a task's purchase.</summary>
public sealed class TaskSpriteMask : Component
{
    public SceneObject? objectToDisable;
    public List<SceneObject> spriteMask = [];
    public Task? task;

    public void OnItemPurchase(int index)
    {
        // Read before the purchase stores the new variant, so -1 on a first purchase.
        if (task!.TaskData.selectedIndex != -1)
        {
            objectToDisable?.SetActive(false);
        }
        else
        {
            spriteMask.ForEach(mask => mask.SetActive(true));
        }
    }

    public void OnTaskAnimationFinish(Task finished) => objectToDisable?.SetActive(false);

    protected override void Awake() => task ??= GetComponent<Task>();

    protected override void OnEnable()
    {
        task!.OnItemPurchasedEvent += OnItemPurchase;
        task.OnTaskAnimationFinishedEvent += OnTaskAnimationFinish;
    }

    protected override void OnDisable()
    {
        task!.OnItemPurchasedEvent -= OnItemPurchase;
        task.OnTaskAnimationFinishedEvent -= OnTaskAnimationFinish;
    }
}
