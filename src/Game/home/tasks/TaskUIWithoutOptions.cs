namespace PrimaryMeta;

/// <summary>A task with one fixed result: objects it puts in, or, for a cleaning task, objects it takes away.</summary>
public sealed class TaskUIWithoutOptions : TaskUI
{
    public SceneObject? atticObj;
    public SceneObject[] taskObjects = [];

    /// <summary>The task removes <see cref="taskObjects"/> instead of adding them.</summary>
    public bool isCleaning;

    public override void UpdateUIOnItemSelect(int index)
    {
        atticObj?.SetActive(false);
        var delay = (GetComponent<TaskAnimator>()?.timeDelayToAnimation ?? 0) * 0.99f;
        Game.Timer.Schedule(this, delay, () => Array.ForEach(taskObjects, shown => shown.SetActive(!isCleaning)));
    }

    public override void UpdateUIOnItemPurchase(int index)
    {
        if (!isCleaning)
        {
            UpdateUIOnItemSelect(0);
        }
    }

    public override void UpdateUI()
    {
        atticObj?.SetActive(true);
        Array.ForEach(taskObjects, shown => shown.SetActive(isCleaning));
    }
}
