namespace PrimaryMeta;

/// <summary>A task whose variants are scene objects of their own.</summary>
public sealed class TaskUIObject : TaskUI
{
    /// <summary>Stands in the task's place while no variant does.</summary>
    public SceneObject? atticObject;
    public SceneObject[] targetObjects = [];
    public int tempIndex;

    public override void UpdateUIOnItemSelect(int index)
    {
        base.UpdateUIOnItemSelect(index);
        atticObject?.SetActive(false);
        Array.ForEach(targetObjects, target => target.SetActive(false));
        targetObjects.ElementAtOrDefault(index)?.SetActive(true);
    }

    public override void UpdateUIOnItemPurchase(int index)
    {
        tempIndex = index;
        if (targetObjects.ElementAtOrDefault(index) is not { } target)
        {
            return;
        }

        if (Owner.HasDirtyAnimation)
        {
            StartRoutine(DirtySwap(target));
        }
        else if (target.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }

    public override void UpdateUIOnItemReject(Task thisTask) => UpdateUI();

    public override void UpdateUI()
    {
        atticObject?.SetActive(true);
        Array.ForEach(targetObjects, target => target.SetActive(false));
    }

    // The old object comes back for as long as the new one's animation runs, then makes way for it. The length is read
    // first: an animator on the hidden object has no state to measure.
    private IEnumerator<Wait> DirtySwap(SceneObject target)
    {
        var length = target.GetComponentInParent<Animator>()?.CurrentStateLength() ?? 0;
        target.SetActive(false);
        atticObject?.SetActive(true);
        yield return Wait.Seconds(length);
        atticObject?.SetActive(false);
        if (target.GetComponent<Animator>() is { } own)
        {
            own.Enabled = true;
        }

        yield return Wait.Seconds(length * 0.5f);
        targetObjects.ElementAtOrDefault(tempIndex)?.SetActive(true);
    }
}
