namespace PrimaryMeta;

/// <summary>What a check-list row shows of a task, current or finished.</summary>
[Serializable]
public class BaseTaskUIDetails
{
    public SceneObject? detailsParent;
    public Image? taskImage;
    public Label? taskDetail;
    public Label? flipValueText;
}

/// <summary>A finished task's row: its value flies off the dollar icon.</summary>
[Serializable]
public sealed class PreviousTaskUIDetails : BaseTaskUIDetails
{
    public Image? dollorImage;
}

/// <summary>A current task's row: its star price and the button that starts it.</summary>
[Serializable]
public sealed class TaskUIDetails : BaseTaskUIDetails
{
    public Label? taskCost;
    public Label? collectText;
    public Button? taskButton;

    /// <summary>Where the stars paid for the task land.</summary>
    public Transform? starImage;
    public Label? starDeductText;
}

/// <summary>One box of a row for a group of combined tasks.</summary>
[Serializable]
public sealed class CheckBoxUI
{
    public SceneObject? checkBoxParent;
    public SceneObject? onImage;

    public bool Active
    {
        set => checkBoxParent?.SetActive(value);
    }

    public bool IsChecked
    {
        set => onImage?.SetActive(value);
    }
}
