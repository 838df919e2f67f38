/*
 * Raises a decoration task's events on demand: each method invokes its event synchronously, with
 * the option or this task as argument, and does nothing while no one has subscribed.
 */
namespace TestSupport;

/// <summary>A decoration task that says what the tests tell it to.</summary>
public sealed class FakeDecorationTask : Component, IDecorationTask
{
    public event Action<int>? OnItemSelectedEvent;

    public event Action<IDecorationTask>? OnTaskAnimationFinishedEvent;

    public event Action<IDecorationTask>? OnItemRejectedEvent;

    public Vector3 taskPosition { get; set; }

    public float zoomThreshold { get; set; }

    public bool isZoomable { get; set; }

    public void Preview(int option) => OnItemSelectedEvent?.Invoke(option);

    public void FinishAnimation() => OnTaskAnimationFinishedEvent?.Invoke(this);

    public void Reject() => OnItemRejectedEvent?.Invoke(this);
}
