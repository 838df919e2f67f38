namespace Engine;

/// <summary>A slider that shows and sets the normalised position of a scroll view.</summary>
public sealed class Scrollbar : Slider
{
    public ScrollView View { get; set; } = null!;

    protected override void LateUpdate() => SetValueSilently(View.NormalizedPosition[(int)Axis]);

    protected override void OnValueChanged()
    {
        View.SetNormalizedPosition(Axis, Value);
        base.OnValueChanged();
    }
}
