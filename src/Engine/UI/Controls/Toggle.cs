/*
 * Flips a flag on each accepted click, and shows it through the checkmark before listeners hear of
 * it.
 */
namespace Engine;

public sealed class Toggle : Control, IClickHandler
{
    public event Action<bool>? ValueChanged;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Checkmark?.SetActive(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>
    /// XOR with false leaves the flag alone, so a refused click raises no event.
    /// </summary>
    void IClickHandler.OnPointerClick(PointerEvent pointerEvent) => IsOn ^= AcceptsInput;

    protected override void OnEnable()
    {
        base.OnEnable();
        Checkmark?.SetActive(IsOn);
    }
}
