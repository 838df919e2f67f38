namespace PrimaryMeta;

/// <summary>The screen of a task with a single variant, which the task buys by itself while this shows.</summary>
public sealed class ItemPurchaseState : BaseState
{
    private const float Stay = 1.5f;

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        StartRoutine(ReportShown());
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        base.HidePanel(hideWithAnimation);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ReportHidden());
        }
    }

    // Unlike other panels it wires no close button and follows no screen changes of its own.
    protected override void Start()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    private IEnumerator<Wait> ReportShown()
    {
        yield return Wait.Seconds(Stay);
        OnShown();
        PopupStatus = PopupStatus.Shown;
    }

    private IEnumerator<Wait> ReportHidden()
    {
        yield return Wait.Seconds(Stay);
        OnHidden();
    }
}
