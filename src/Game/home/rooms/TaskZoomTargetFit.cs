namespace PrimaryMeta;

/// <summary>Works a task's zoom target out again for the screen's shape, which decides how far the zoomed view reaches.</summary>
public sealed class TaskZoomTargetFit : Component
{
    public Task task = null!;

    [NotCloned] private Action? refit;

    protected override void OnEnable()
    {
        refit ??= Refit;
        Screen.Resized += refit;
        Refit();
    }

    protected override void OnDisable() => Screen.Resized -= refit;

    private void Refit() => task.taskPosition = RoomBuilder.ZoomTarget(Transform.LocalPosition);
}
